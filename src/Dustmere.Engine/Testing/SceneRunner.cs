using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Testing;

/// <summary>A headless scene stepped with a fixed frame time, for tests that read like a player's session:
/// build the scene, step frames or seconds, click at a point, press a key, and look at what the scene shows.</summary>
/// <remarks>The per-user data folder is a fresh temporary folder, removed on dispose; the game data folder is the
/// repository's <c>game</c> folder unless another is given. A runner is used on one thread, which its scene's
/// singletons belong to, so runners on different threads run side by side.</remarks>
public sealed class SceneRunner : IDisposable
{
    /// <summary>The fixed frame time: sixty frames a second.</summary>
    public const float FrameTime = 1f / 60f;

    public SceneRunner(int seed = 1, string? gameData = null, int width = 1920, int height = 1080, IFontLibrary? fonts = null)
    {
        UserData = Path.Combine(Path.GetTempPath(), "dustmere-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(UserData);
        Headless = new HeadlessPlatform(new DataFolders(UserData, gameData ?? RepositoryFolders.GameData()), width, height, fonts);
        Scene = new Scene(Headless.Platform, new EngineRandom(seed));
        Headless.Audio.Clock = () => Scene.Time.Time;
    }

    public HeadlessPlatform Headless { get; }
    public Scene Scene { get; }
    public HeadlessInput Input => Headless.Input;

    /// <summary>The temporary per-user data folder.</summary>
    public string UserData { get; }

    /// <summary>Steps <paramref name="count"/> frames.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Scene.Step(FrameTime);
    }

    /// <summary>Steps as many whole frames as <paramref name="seconds"/> of game time take (rounded up).</summary>
    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 60f, string? what = null)
    {
        var limit = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < limit && !condition(); i++)
            Scene.Step(FrameTime);
        if (!condition())
            throw new TimeoutException($"Waited {maxSeconds} s of game time for {what ?? "a condition"}.");
    }

    /// <summary>Clicks at a point in window pixels from the bottom left, and steps the frame that sees it.</summary>
    public void ClickAt(float x, float y)
    {
        Input.Click(x, y);
        Frames();
    }

    /// <summary>Clicks at a point and steps the two frames that see the button go down and come up again: an
    /// interface click (a button's listeners) lands in the second.</summary>
    public void ClickAndRelease(float x, float y)
    {
        ClickAt(x, y);
        Frames();
    }

    /// <summary>Clicks the middle of a widget, where the last frame laid it out, as <see cref="ClickAndRelease"/> does.</summary>
    public void ClickOn(Component widget)
    {
        var at = CentreOf(widget);
        ClickAndRelease(at.X, at.Y);
    }

    /// <summary>The middle of a widget in window pixels from the bottom left, where the last frame laid it out.</summary>
    /// <exception cref="InvalidOperationException">The widget has no rectangle, or none laid out yet.</exception>
    public static Vector2 CentreOf(Component widget) =>
        widget.GetComponent<RectTransform>()?.WindowRect?.Center
        ?? throw new InvalidOperationException($"{widget} has no rectangle laid out in the window.");

    /// <summary>Presses a key and steps the frame that sees it.</summary>
    public void Press(Key key)
    {
        Input.Press(key);
        Frames();
    }

    /// <summary>Types characters and steps the frame that sees them.</summary>
    public void Type(string text)
    {
        Input.Type(text);
        Frames();
    }

    /// <summary>Unloads the scene (every destruction call runs, singletons let go) and removes the user data folder.</summary>
    public void Dispose()
    {
        Scene.Unload();
        try
        {
            Directory.Delete(UserData, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by the game; the temporary folder is left for the system to clean.
        }
    }
}
