using Dustmere.Game.Persistence;

namespace Dustmere.Game.Settings;

/// <summary>The screen reader's own speech: on or off and its rate, kept in the speech file, which is read with the
/// settings file and written with it when the screen closes. The reader is told at start and at each change.</summary>
public sealed partial class Settings
{
    private SpeechData speechData = new();

    /// <summary>Lets the screen reader speak or silences it.</summary>
    public Toggle? SpeechToggle { get; init; }

    /// <summary>The screen reader's rate, from -1 (slowest) to 1 (fastest).</summary>
    public Slider? SpeechRateSlider { get; init; }

    /// <summary>Whether the player lets the screen reader speak.</summary>
    public bool SpeechEnabled => speechData.speech;

    /// <summary>The screen reader's rate, from -1 to 1; 0 is the reader's default.</summary>
    public float SpeechRate => speechData.speechRate;

    /// <summary>Reads the speech file (a rate outside -1 to 1 becomes the default, logged), tells the reader, and sets
    /// the two controls before binding them.</summary>
    private void SetUpSpeech()
    {
        speechData = SaveLoadMachine.ReadSpeech();
        speechData.speechRate = InRange("speech file's speechRate", speechData.speechRate, -1f, 1f, 0f);
        TellScreenReader();
        if (SpeechToggle is not null)
        {
            SpeechToggle.SetIsOnWithoutNotify(speechData.speech);
            SpeechToggle.OnValueChanged.AddListener(SpeechChanged);
        }
        Bind(SpeechRateSlider, speechData.speechRate, SpeechRateChanged);
    }

    /// <summary>The speech switch changed.</summary>
    public void SpeechChanged(bool newBool)
    {
        speechData.speech = newBool;
        TellScreenReader();
    }

    /// <summary>The speech rate slider moved.</summary>
    public void SpeechRateChanged(float newRate)
    {
        speechData.speechRate = newRate;
        TellScreenReader();
    }

    private void TellScreenReader() => LiveScene.Platform.ScreenReader.SetSpeech(speechData.speech, speechData.speechRate);

    private void WriteSpeechFile()
    {
        try
        {
            SaveLoadMachine.WriteSpeech(speechData);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not write the speech file; speech stays as it is until the next try: " + exception.Message);
        }
    }
}
