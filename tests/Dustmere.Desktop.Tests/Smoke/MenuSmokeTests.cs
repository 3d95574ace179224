using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>Plays with the menu bar in the real window, through xdotool: the pointer brings the bar in, its history
/// button opens and closes the log, Escape closes it too, and the quit question ends the program.</summary>
/// <remarks>The window fills a 1920 x 1080 screen, so window pixels are the interface's reference pixels: the bar's
/// history icon is centred at (1645, 41) from the top left, its quit icon at (1869, 41), and the prompt's yes button
/// at (760, 644). Buttons are held for a few frames, as a hand would.</remarks>
public sealed class MenuSmokeTests : IDisposable
{
    private const string Script = """
        set -eu
        shot() { import -window root "$OUT/$1.png"; }
        click() { xdotool mousemove "$1" "$2"; sleep 0.3; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 1; }
        "$PROGRAM" &
        game=$!
        # The story opens by fading in from black; the bar opens nothing while a transition runs.
        sleep 10
        click 300 600; sleep 0.6; shot bar-away
        xdotool mousemove 1700 45; sleep 1; shot bar-in
        click 1645 41; shot history-clicked-open
        click 1645 41; shot history-clicked-closed
        click 1645 41; xdotool key Escape; sleep 1; shot history-escaped
        click 1869 41; shot quit-question
        click 760 644
        wait $game
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustmere-smoke", Guid.NewGuid().ToString("N"));

    public MenuSmokeTests() => Directory.CreateDirectory(folder);

    [DrivenDisplayFact]
    public void The_pointer_opens_the_bar_and_the_history_and_the_quit_question_ends_the_program()
    {
        var (exitCode, log) = Run();

        Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{log}");
        var bar = new Region(1560, 12, 1900, 70);
        var middle = new Region(500, 250, 1400, 450);
        Assert.True(BrassShare("bar-away", bar) < 0.02, "The bar did not slide away after a click on the story.");
        Assert.True(BrassShare("bar-in", bar) > 0.1, "The bar did not slide in under the pointer.");
        Assert.True(Brightness("history-clicked-open", middle) < 40, "The history did not open.");
        Assert.True(Brightness("history-clicked-closed", middle) > 60, "The history button did not close the history.");
        Assert.True(Brightness("history-escaped", middle) > 60, "Escape did not close the history.");
        Assert.True(Brightness("quit-question", middle) < Brightness("history-escaped", middle), "The quit question did not show.");
    }

    private readonly record struct Region(int Left, int Top, int Right, int Bottom);

    /// <summary>The mean brightness (0 to 255) of a region of a screenshot, in pixels from the top left.</summary>
    private double Brightness(string shot, Region region) =>
        Pixels(shot, region).Average(p => 0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B);

    /// <summary>The share of a region's pixels that are the bar's brass (warm and bright), which the sky never is.</summary>
    private double BrassShare(string shot, Region region) =>
        Pixels(shot, region).Average(p => p.R > 150 && p.G > 100 && p.B < 110 && p.R > p.B + 60 ? 1.0 : 0.0);

    private IEnumerable<(byte R, byte G, byte B)> Pixels(string shot, Region region)
    {
        var picture = new SkiaImageCodec().Decode(File.ReadAllBytes(Path.Combine(folder, shot + ".png")));
        Assert.NotNull(picture);
        for (var y = region.Top; y < region.Bottom; y += 2)
            for (var x = region.Left; x < region.Right; x += 2)
            {
                var i = (y * picture.Width + x) * 4;
                yield return (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
            }
    }

    private (int ExitCode, string Log) Run()
    {
        var start = VirtualScreen.Start("bash", "-c", Script);
        start.Environment["PROGRAM"] = Path.Combine(AppContext.BaseDirectory, "Dustmere");
        start.Environment["OUT"] = folder;
        start.Environment["DUSTMERE_WINDOW_SIZE"] = "1920x1080";
        start.Environment["XDG_DATA_HOME"] = folder;
        return VirtualScreen.Run(start, TimeSpan.FromSeconds(120));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary folder clean-up.
        }
    }
}
