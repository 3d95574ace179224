using Dustmere.Desktop.Sampler;
using Dustmere.Desktop.Window;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Content;

namespace Dustmere.Desktop;

/// <summary>The program's entry point: opens the window and runs the game until it is closed.</summary>
public static class Program
{
    public static int Main()
    {
        var folders = DataFolders.ForInstalledGame();
        Log.OpenFile(Path.Combine(folders.UserData, "log.txt"));
        var capture = TestCapture.FromEnvironment();
        var (width, height) = capture?.WindowSize ?? (GameWindow.StartWidth, GameWindow.StartHeight);
        if (!GameWindow.Open(width, height))
            return 1;
        try
        {
            using var platform = new DesktopPlatform(folders);
            var scene = new Scene(platform.Platform);
            platform.Attach(scene);
            if (!BuildScene(scene, capture?.ShowSampler == true))
                return 1;
            new FrameLoop(scene, platform) { AfterFrame = capture is null ? null : frames => capture.AfterFrame(frames, platform) }.Run();
            scene.Close();
        }
        finally
        {
            GameWindow.Close();
        }
        return 0;
    }

    /// <summary>The game when the game data folder holds a story, else (or when a test asks) the engine's sampler;
    /// false when the story has faults, which are logged: the game does not start on a broken story.</summary>
    private static bool BuildScene(Scene scene, bool sampler)
    {
        if (sampler || !StoryGame.HasStory(scene))
        {
            SamplerScene.Build(scene);
            return true;
        }
        try
        {
            StoryGame.Start(scene);
            return true;
        }
        catch (StoryRejectedException rejected)
        {
            Log.Error(rejected.Message);
            return false;
        }
    }
}
