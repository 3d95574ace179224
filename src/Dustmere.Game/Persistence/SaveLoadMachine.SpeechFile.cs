namespace Dustmere.Game.Persistence;

public static partial class SaveLoadMachine
{
    /// <summary>The speech file: the per-user data folder joined with "speech.dat".</summary>
    private static string SPEECH_FILEPATH => UserDataPath("speech.dat");

    /// <summary>Writes the speech file as one line of plain JSON; a failure is thrown to the caller and leaves the old
    /// file as it was.</summary>
    public static void WriteSpeech(SpeechData speech) => OneLineFile.Write(SPEECH_FILEPATH, JsonRecord.ToJson(speech, RecordJson.Records.SpeechData));

    /// <summary>The speech file's record; the defaults when there is no file or it does not hold the record (logged).</summary>
    public static SpeechData ReadSpeech() =>
        File.Exists(SPEECH_FILEPATH) && ReadRecord(SPEECH_FILEPATH, RecordJson.Records.SpeechData, scrambled: false) is { } record ? record : new SpeechData();
}
