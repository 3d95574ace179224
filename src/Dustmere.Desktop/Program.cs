using Dustmere.Desktop.Sampler;
using Dustmere.Desktop.Text;
using Dustmere.Desktop.Window;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Menus;

namespace Dustmere.Desktop;

/// <summary>The program's entry point: opens the window and runs the game until it is closed.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (AuthorOptions.Parse(args) is not { } author)
            return 2;
        Graphics.FreedMemory.ReturnLargeBlocksAtOnce();
        var folders = DataFolders.ForInstalledGame();
        if (author.GameData is { } gameData)
            folders = folders with { GameData = gameData };
        Log.OpenFile(Path.Combine(folders.UserData, "log.txt"));
        // Authors see the log over the game as it runs.
        if (author.ReloadKey)
            Log.LineLogged += DebugGUI.Log;
        var capture = TestCapture.FromEnvironment();
        // The story's files are read and checked, and the default font is found, while the window opens, which takes the
        // graphics system a while.
        var reading = capture?.ShowSampler != true && StoryLoader.Exists(folders.GameData)
            ? Task.Run(() => StoryReading.Read(folders.GameData))
            : null;
        var fonts = new SystemFontLibrary();
        var defaultFont = Task.Run(() => fonts.Default);
        var (width, height) = capture?.WindowSize ?? (GameWindow.StartWidth, GameWindow.StartHeight);
        if (!GameWindow.Open(width, height))
            return 1;
        WindowIcon.Set(folders.GameData);
        try
        {
            // The font library is the main thread's again once its first font is in.
            defaultFont.Wait();
            using var platform = new DesktopPlatform(folders, fonts);
            // Where an author starts part-way is looked up in the story as read for playing it.
            var start = author.StartNode is { } node
                ? reading is null ? NoStoryToStartIn(node) : StoryStart.At(reading.GetAwaiter().GetResult().Document, node)
                : null;
            if (author.StartNode is not null && start is null)
                return 1;
            // An author's F5 ends the scene and builds it again from the story files as they are now.
            while (true)
            {
                var scene = new Scene(platform.Platform);
                platform.Attach(scene);
                if (!BuildScene(scene, capture?.ShowSampler == true, start, reading?.GetAwaiter().GetResult(), out var layout))
                    return 1;
                if (author.ReloadKey)
                    layout?.AddDebugOverlay();
                var reload = false;
                new FrameLoop(scene, platform)
                {
                    AfterFrame = _ =>
                    {
                        if (author.ReloadKey && layout is not null && platform.Platform.Input.IsKeyPressed(Key.F5)
                            && SoundStoryFiles(folders.GameData) is { } again)
                        {
                            // Read and checked once: the rebuild takes the same reading.
                            reading = Task.FromResult(again);
                            reload = true;
                        }
                        return !reload && (capture is null || capture.AfterFrame(scene, platform));
                    },
                }.Run();
                if (!reload)
                {
                    scene.Close();
                    break;
                }
                start = StoryStart.From(layout!.Driver.GetSave());
                scene.Unload();
                Log.Info($"Story files read again; starting at \"{start.Node}\".");
            }
        }
        finally
        {
            GameWindow.Close();
        }
        return 0;
    }

    private static StoryStart? NoStoryToStartIn(string node)
    {
        Log.Error($"There is no story to start at \"{node}\" in.");
        return null;
    }

    /// <summary>The game when the game data folder holds a story (already read in <paramref name="reading"/>, when it
    /// was), else (or when a test asks) the engine's sampler (without a layout); false when the story has faults, which
    /// are logged: the game does not start on a broken story.</summary>
    private static bool BuildScene(Scene scene, bool sampler, StoryStart? start, StoryReading? reading, out StoryLayout? layout)
    {
        layout = null;
        if (sampler || !StoryGame.HasStory(scene))
        {
            SamplerScene.Build(scene);
            return true;
        }
        try
        {
            layout = StoryGame.Start(scene, start, reading, title: start is null);
            return true;
        }
        catch (StoryRejectedException rejected)
        {
            Log.Error(rejected.Message);
            return false;
        }
    }

    /// <summary>The story files as they are now, read and checked once for the rebuild; none when they cannot be
    /// played, with their problems logged, and the game goes on with the story as it was read.</summary>
    private static StoryReading? SoundStoryFiles(string gameData)
    {
        var reading = StoryReading.Read(gameData);
        foreach (var problem in reading.Problems)
            Log.Warning(problem.ToString());
        if (reading.Problems.Count == 0)
            return reading;
        Log.Warning("The story files have problems; the game goes on with the story as it was.");
        return null;
    }
}
