using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Settings;

/// <summary>Settings files whose values pass the file's check but cannot be shown by the controls, or would open a
/// window larger than the screen: the game takes the nearest value the controls show, says so once, and the settings
/// screen shows what the game does.</summary>
public class SettingsShownTests
{
    public static TheoryData<string, string, string, float, float, string> Cases => new()
    {
        // stored resolution, text speed, auto-forward wait; then the window applied, the slider positions, the wait shown
        { "16384 x 16384", "1", "5", 1f, 5f, "2560 x 1440" },
        { "3840 x 2160", "1", "5", 1f, 5f, "2560 x 1440" },
        { "1700 x 950", "1", "5", 1f, 5f, "1600 x 900" },
        { "640 x 480", "1", "5", 1f, 5f, "1280 x 720" },
        { "1600 x 900", "1.5", "45", 1f, 20f, "1600 x 900" },
        { "1600 x 900", "2", "7.5", 2f, 8f, "1600 x 900" },
        { "1600 x 900", "0", "0", 0f, 1f, "1600 x 900" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stored_value_the_controls_cannot_show_becomes_the_one_they_show(string resolution, string textSpeed, string wait,
        float speedShown, float waitShown, string applied)
    {
        using var log = new LogRecorder();
        using var session = new StorySession(configure: runner => OneLineFile.Write(Path.Combine(runner.UserData, "settings.dat"),
            $$"""{"resolution":"{{resolution}}","textSpeed":{{textSpeed}},"autoForwardTime":{{wait}}}"""));
        var settings = session.Layout.Settings;
        var display = session.Runner.Headless.Display;

        Assert.Equal(applied, display.CurrentResolution.ToString());
        Assert.Equal(applied, settings.ResolutionDropdown!.CaptionText!.Text);
        Assert.Equal(speedShown, settings.TextSpeedSlider!.Value);
        Assert.Equal(settings.TextSpeedOptions[(int)speedShown], settings.TextSpeedMultiplier);
        Assert.Equal(waitShown, settings.AutoForwardTimeSlider!.Value);
        Assert.Equal(waitShown, settings.AutoForwardTime);
        Assert.Equal(waitShown == 1f ? "1 sec" : $"{waitShown} secs", settings.AutoForwardTimeDisplay!.Text);
        var changed = (resolution != applied ? 1 : 0) + (textSpeed != $"{speedShown}" ? 1 : 0) + (wait != $"{waitShown}" ? 1 : 0);
        Assert.Equal(changed, log.Lines.Count(line => line.StartsWith("Warning: The settings file's", StringComparison.Ordinal)));
    }
}
