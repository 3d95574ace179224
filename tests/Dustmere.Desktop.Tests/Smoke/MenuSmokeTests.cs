namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>Plays with the menu bar in the real window, through xdotool: the pointer brings the bar in, its history
/// button opens and closes the log, Escape closes it too, and the quit question ends the program.</summary>
/// <remarks>The test clicks where the program reports its buttons to be and waits for the screens it reports, so
/// that a slow machine only makes it slower; pictures of the screen show that what was reported was drawn.</remarks>
public sealed class MenuSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustmere-smoke", Guid.NewGuid().ToString("N"));

    public MenuSmokeTests() => Directory.CreateDirectory(folder);

    [DrivenDisplayFact]
    public void The_pointer_opens_the_bar_and_the_history_and_the_quit_question_ends_the_program()
    {
        using var game = RunningGame.Start(new Dictionary<string, string>
        {
            ["DUSTMERE_REPORT_STORY"] = "1",
            ["DUSTMERE_WINDOW_SIZE"] = "1920x1080",
            ["XDG_DATA_HOME"] = folder,
        });
        // The story opens by fading in from black; the bar opens nothing while a transition runs.
        game.StartNewGame();
        game.WaitFor(line => line.StartsWith("Story: ", StringComparison.Ordinal) && line.EndsWith(" waiting", StringComparison.Ordinal),
            "the first line waiting for the player", seconds: 60);

        // The title kept the bar out of sight, and the story starts without it until the pointer comes.
        AssertEventually(game, picture => BrassShare(picture, Bar) < 0.02, "The bar shows over the story's first line.");

        var mark = game.LineCount;
        var barShown = mark;
        game.At(1700f, 45f);
        var history = Place(game.WaitFor(line => line.StartsWith("Button: History at ", StringComparison.Ordinal), "the bar under the pointer", after: mark));
        AssertEventually(game, picture => BrassShare(picture, Bar) > 0.1, "The bar did not slide in under the pointer.");

        ClickAndWaitFor(game, history, "Screen: History");
        AssertEventually(game, picture => Brightness(picture, Middle) < 40, "The history was not drawn.");
        ClickAndWaitFor(game, history, "Screen: None");
        AssertEventually(game, picture => Brightness(picture, Middle) > 60, "The history button did not close the history.");
        ClickAndWaitFor(game, history, "Screen: History");
        mark = game.LineCount;
        game.At(history.X, history.Y, "key", "Escape");
        game.WaitFor("Screen: None", after: mark);

        var quit = Place(game.WaitFor(line => line.StartsWith("Button: Quit at ", StringComparison.Ordinal), "the quit button", after: barShown));
        mark = game.LineCount;
        game.At(quit.X, quit.Y, "click", "1");
        var yes = Place(game.WaitFor(line => line.StartsWith("Button: Yes at ", StringComparison.Ordinal), "the quit question", after: mark));
        AssertEventually(game, picture => Brightness(picture, Middle) < 60, "The quit question was not drawn.");
        game.At(yes.X, yes.Y, "click", "1");
        Assert.Equal(0, game.WaitForExit());
    }

    private static readonly Region Bar = new(1560, 12, 1900, 70);
    private static readonly Region Middle = new(500, 250, 1400, 450);

    private readonly record struct Region(int Left, int Top, int Right, int Bottom);

    private static void ClickAndWaitFor(RunningGame game, (int X, int Y) at, string line)
    {
        var mark = game.LineCount;
        game.At(at.X, at.Y, "click", "1");
        game.WaitFor(line, after: mark);
    }

    /// <summary>The window pixel a "Button: {name} at {x},{y}" line names.</summary>
    private static (int X, int Y) Place(string line)
    {
        var numbers = line[(line.LastIndexOf(' ') + 1)..].Split(',');
        return (int.Parse(numbers[0]), int.Parse(numbers[1]));
    }

    /// <summary>Takes pictures of the screen until one shows what <paramref name="shows"/> looks for; a slide or a fade
    /// may still be on its way when the program reports the state it leads to.</summary>
    private static void AssertEventually(RunningGame game, Func<(byte[] Rgba, int Width), bool> shows, string failure)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        do
        {
            if (shows(game.Screenshot()))
                return;
        }
        while (DateTime.UtcNow < until);
        Assert.Fail(failure);
    }

    /// <summary>The mean brightness (0 to 255) of a region of a screenshot, in pixels from the top left.</summary>
    private static double Brightness((byte[] Rgba, int Width) picture, Region region) =>
        Pixels(picture, region).Average(p => 0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B);

    /// <summary>The share of a region's pixels that are the bar's brass (warm and bright), which the sky never is.</summary>
    private static double BrassShare((byte[] Rgba, int Width) picture, Region region) =>
        Pixels(picture, region).Average(p => p.R > 150 && p.G > 100 && p.B < 110 && p.R > p.B + 60 ? 1.0 : 0.0);

    private static IEnumerable<(byte R, byte G, byte B)> Pixels((byte[] Rgba, int Width) picture, Region region)
    {
        for (var y = region.Top; y < region.Bottom; y += 2)
            for (var x = region.Left; x < region.Right; x += 2)
            {
                var i = (y * picture.Width + x) * 4;
                yield return (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
            }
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
