/*
 * Works the speech switch and the rate slider by keyboard, then compares them with what the
 * recording reader received and what a restart restores from speech.dat. Reader is taken from the
 * current session, so Start has to run before it is used, and a restart changes which reader it
 * returns. Damaged speech files are fed in through Start, just as valid ones are.
 */
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Settings;

/// <summary>The screen reader's own speech: the switch and the rate reach the reader, and the speech file keeps them
/// for the next start.</summary>
public sealed partial class SettingsScreenTests
{
    private RecordingScreenReader Reader => session.Runner.Headless.ScreenReader;

    [Fact]
    public void Speech_switched_off_silences_the_reader_for_the_screen_and_the_story_and_on_again_speaks()
    {
        Start();
        Reader.IsActive = true;
        session.Runner.Frames(5);
        Assert.Contains(Reader.Spoken, u => u.Text.Contains("coffee"));
        Open();

        Keys(Settings.SpeechToggle!, Key.Enter);
        // Cleared after the toggle, so that its own announcement does not count; the slider move,
        // the closing and the next story line must all stay silent.
        Reader.Spoken.Clear();
        Keys(Settings.MusicSlider!, Key.Right);
        session.Runner.Press(Key.Escape);
        session.Runner.Frames(2);
        session.Next();
        session.Runner.Frames(5);

        Assert.False(Settings.SpeechEnabled);
        Assert.Empty(Reader.Spoken);

        Open();
        Keys(Settings.SpeechToggle!, Key.Enter);
        Assert.Contains(Reader.Spoken, u => u.Text == "Screen reader speech, on");
    }

    [Fact]
    public void The_speech_rate_reaches_the_reader_and_both_choices_come_back_from_the_file_on_the_next_start()
    {
        Start();
        Open();
        Keys(Settings.SpeechRateSlider!, Key.Right, Key.Right);
        Keys(Settings.SpeechToggle!, Key.Space);
        // The step size is left open: the rate need only be above 0, and the same value is
        // expected after the restart.
        var rate = Settings.SpeechRate;
        Assert.True(rate > 0f);
        Assert.Equal((false, rate), (Reader.SpeechEnabled, Reader.Rate));

        session.Runner.Press(Key.Escape);
        var written = File.ReadAllText(Path.Combine(session.Runner.UserData, "speech.dat"));
        session.Dispose();
        Start(speechFile: written.TrimStart('\uFEFF').TrimEnd('\n'));

        Assert.Equal((false, rate), (Reader.SpeechEnabled, Reader.Rate));
        Assert.Equal((false, rate), (Settings.SpeechToggle!.IsOn, Settings.SpeechRateSlider!.Value));
    }

    [Theory]
    [InlineData("{\"speech\":fals")]
    [InlineData("[1, 2]")]
    [InlineData("{\"speech\":false,\"speechRate\":7}")]
    public void A_broken_speech_file_or_rate_falls_back_to_the_default_with_one_line_in_the_log(string file)
    {
        using var log = new LogRecorder();
        Start(speechFile: file);

        Assert.Equal(0f, Reader.Rate);
        // Only the third case contains speechRate. It parses, so its false is kept while the rate
        // of 7 falls back to 0; the other two give no usable settings and leave speech on.
        Assert.Equal(!file.Contains("speechRate"), Reader.SpeechEnabled);
        Assert.Single(log.Lines, line => line.Contains("speech"));
    }
}
