using Dustmere.Engine.Testing;

namespace Dustmere.Game.Tests.Content;

/// <summary>A small game data folder in a temporary place: a sound story of two nodes, one transition, one
/// template, two backgrounds, an overlay and a clip, which a test then breaks one field at a time.</summary>
internal sealed class StoryFolder : IDisposable
{
    public const string Driver = """
        startDialogue: Rest 1
        sectionStarters: [Rest 1]
        """;

    public const string Nodes = """
        - asset: Rest 1
          words: The fire is out.
          bgSprite: camp
          bgMusic: theme
          customTransition: Slow
          createAtStart: [Pause]
          nextDialogue: Rest 2
        - asset: Rest 2
          speakerName: Robin
          words: Let's ride.
          choiceList:
            - name: Ride on.
              nextChoice: Rest 1
        """;

    public const string Transitions = """
        - asset: Slow
          fadeIn: { fadeColour: [0, 0, 0, 1], fadeAlpha: 1, fadeTime: 1, tweenType: EaseOutCubic }
          fadeOut: { fadeColour: [0, 0, 0, 1], fadeAlpha: 0, fadeTime: 1 }
        """;

    public const string Templates = """
        - name: Pause
          component: PauseForClick
          waitTime: 1
        """;

    public StoryFolder(string driver = Driver, string nodes = Nodes, string transitions = Transitions, string templates = Templates)
    {
        Root = Path.Combine(Path.GetTempPath(), "dustmere-tests", Guid.NewGuid().ToString("N"));
        Write("story/story.yaml", driver);
        Write("story/nodes/camp.yaml", nodes);
        Write("story/transitions.yaml", transitions);
        Write("story/templates.yaml", templates);
        var shipped = RepositoryFolders.GameData();
        Copy(Path.Combine(shipped, "sprites/backgrounds/trail_dawn.jpg"), "sprites/backgrounds/camp.jpg");
        Copy(Path.Combine(shipped, "sprites/backgrounds/street_day.jpg"), "sprites/backgrounds/town.jpg");
        Copy(Path.Combine(shipped, "sprites/overlays/dust.png"), "sprites/overlays/haze.png");
        Copy(Path.Combine(shipped, "audio/music/silence.ogg"), "audio/music/theme.ogg");
        Copy(Path.Combine(shipped, "settings.yaml"), "settings.yaml");
        // The interface pieces that the scene layout draws with.
        foreach (var piece in Directory.EnumerateFiles(Path.Combine(shipped, "sprites/ui")))
            Copy(piece, "sprites/ui/" + Path.GetFileName(piece));
    }

    /// <summary>The game data folder.</summary>
    public string Root { get; }

    public void Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Copies a file of the shipped game data folder into this one.</summary>
    public void CopyShipped(string shippedPath, string relativePath) =>
        Copy(Path.Combine(RepositoryFolders.GameData(), shippedPath), relativePath);

    /// <summary>Copies files of the shipped game data folder into the same places here.</summary>
    public void CopyShippedAsIs(params string[] relativePaths)
    {
        foreach (var relativePath in relativePaths)
            CopyShipped(relativePath, relativePath);
    }

    private void Copy(string from, string relativePath)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(from, path);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
