using Dustmere.Engine.Testing;

namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>The real window driven by real presses: xdotool's clicks and keys go down and up back to back, as a
/// touchpad tap or a quick finger does, and each must move a story of plain lines on by exactly one line.</summary>
public sealed class InputSmokeTests : IDisposable
{
    private const int Lines = 12;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustmere-smoke", Guid.NewGuid().ToString("N"));

    public InputSmokeTests() => WriteStory(Path.Combine(folder, "game"));

    [DrivenDisplayFact]
    public void Instant_presses_advance_one_line_each_and_the_zone_stays_on_the_picture_after_a_resize_and_F11()
    {
        using var game = RunningGame.Start(new Dictionary<string, string>
        {
            ["DUSTMERE_REPORT_STORY"] = "1",
            ["DUSTMERE_WINDOW_SIZE"] = "1280x720",
            ["XDG_DATA_HOME"] = folder,
        }, "--game", Path.Combine(folder, "game"));
        game.StartNewGame();
        game.WaitFor("Story: Rest 1 waiting", seconds: 40);
        var line = 1;
        void Expect(Action press, bool advances)
        {
            var mark = game.LineCount;
            press();
            if (advances)
                game.WaitFor($"Story: Rest {++line} waiting", after: mark);
            else
                // A press in the menu-bar zone shows the bar under the pointer instead of moving the story on: once the
                // bar's buttons are at rest, the press has been taken.
                game.WaitFor(logged => logged.StartsWith("Button: History at ", StringComparison.Ordinal), "the bar under the pointer", after: mark);
            Assert.Equal($"Story: Rest {line} waiting", game.LinesStartingWith("Story: ").Last());
        }

        Expect(() => game.At(300f, 300f, "click", "1"), advances: true);
        Expect(() => game.At(300f, 300f, "key", "space"), advances: true);
        Expect(() => game.At(300f, 300f, "key", "Return"), advances: true);
        Expect(() => game.At(300f, 300f, "click", "5"), advances: true);

        var resized = game.LineCount;
        game.Resize(1000, 700);
        game.WaitFor("Window: 1000x700", after: resized);
        Expect(() => ClickOnPicture(game, 1800f, 1050f), advances: false);
        Expect(() => ClickOnPicture(game, 1440f, 810f), advances: true);

        var toggled = game.LineCount;
        game.At(300f, 300f, "key", "F11");
        game.WaitFor("Window: 1920x1080", after: toggled);
        Assert.Equal((1920, 1080), (game.Geometry().Width, game.Geometry().Height));
        Expect(() => ClickOnPicture(game, 1800f, 1050f), advances: false);
        Expect(() => ClickOnPicture(game, 1440f, 810f), advances: true);

        // Every line was shown in order, none skipped.
        var shown = game.LinesStartingWith("Story: ").Where(l => !l.EndsWith(" waiting", StringComparison.Ordinal)).ToArray();
        Assert.Equal(Enumerable.Range(1, line).Select(n => $"Story: Rest {n}"), shown);
    }

    /// <summary>An instant click at a point of the 1920 x 1080 picture (from its bottom left), through the letterbox of
    /// the window as it is now.</summary>
    private static void ClickOnPicture(RunningGame game, float x, float y)
    {
        var (_, _, width, height) = game.Geometry();
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var left = (width - 1920f * scale) / 2f;
        var top = (height - 1080f * scale) / 2f;
        game.At(left + x * scale, top + (1080f - y) * scale, "click", "1");
    }

    /// <summary>A story of plain short lines over one background, with the interface's pieces.</summary>
    private static void WriteStory(string root)
    {
        var nodes = string.Concat(Enumerable.Range(1, Lines).Select(n =>
            $"- asset: Rest {n}\n  words: Line {n}.\n" + (n < Lines ? $"  nextDialogue: Rest {n + 1}\n" : "") + (n == 1 ? "  bgSprite: camp\n" : "")));
        Write(root, "story/story.yaml", "startDialogue: Rest 1\nsectionStarters: [Rest 1]\n");
        Write(root, "story/nodes/camp.yaml", nodes);
        Write(root, "story/transitions.yaml", "[]\n");
        Write(root, "story/templates.yaml", "[]\n");
        Write(root, "manifest.txt", "");
        var shipped = RepositoryFolders.GameData();
        Copy(Path.Combine(shipped, "settings.yaml"), Path.Combine(root, "settings.yaml"));
        Copy(Path.Combine(shipped, "sprites/backgrounds/trail_dawn.jpg"), Path.Combine(root, "sprites/backgrounds/camp.jpg"));
        foreach (var piece in Directory.EnumerateFiles(Path.Combine(shipped, "sprites/ui")))
            Copy(piece, Path.Combine(root, "sprites/ui", Path.GetFileName(piece)));
    }

    private static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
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
