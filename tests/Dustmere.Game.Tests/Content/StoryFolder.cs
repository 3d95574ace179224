using Dustmere.Engine.Testing;

namespace Dustmere.Game.Tests.Content;

/// <summary>A small game data folder in a temporary place: a sound story of two nodes, one transition, a pause
/// and a sound template, one decal library, two backgrounds, an overlay, two portraits of Robin with a hat and a
/// blush for them, a music clip and a sound, which a test then breaks one field at a time.</summary>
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
          speakers:
            - name: Robin
              speakerSprite: robin
              applyDecalLibrary: Hat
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
        - name: Crickets
          component: PlaySFX
          oneShotSFX:
            - sound: chirp
              delay: 0.5
          randomSFX:
            - sound: chirp
              randomChance: 1
          minRandomTime: 2
          maxRandomTime: 3
        """;

    public const string Decals = """
        - libraryName: Hat
          defaultDecal:
            decalInfos:
              - decalSprite: hat
                decalPosition: [0.2, 2.4]
          overrideDecals:
            - decalTarget: robin_glad
              decalInfos:
                - decalSprite: blush
                  decalPosition: [0.4, 0.7]
                - decalSprite: hat
                  decalPosition: [0.25, 2.4]
        """;

    public StoryFolder(string driver = Driver, string nodes = Nodes, string transitions = Transitions, string templates = Templates,
        string decals = Decals)
    {
        Root = Path.Combine(Path.GetTempPath(), "dustmere-tests", Guid.NewGuid().ToString("N"));
        Write("story/story.yaml", driver);
        Write("story/nodes/camp.yaml", nodes);
        Write("story/transitions.yaml", transitions);
        Write("story/templates.yaml", templates);
        Write("story/decals.yaml", decals);
        var shipped = RepositoryFolders.GameData();
        Copy(Path.Combine(shipped, "sprites/backgrounds/trail_dawn.jpg"), "sprites/backgrounds/camp.jpg");
        Copy(Path.Combine(shipped, "sprites/backgrounds/street_day.jpg"), "sprites/backgrounds/town.jpg");
        Copy(Path.Combine(shipped, "sprites/overlays/dust.png"), "sprites/overlays/haze.png");
        Copy(Path.Combine(shipped, "sprites/portraits/robin_neutral.png"), "sprites/portraits/robin.png");
        Copy(Path.Combine(shipped, "sprites/portraits/robin_happy.png"), "sprites/portraits/robin_glad.png");
        Copy(Path.Combine(shipped, "sprites/decals/robin_hat.png"), "sprites/decals/hat.png");
        Copy(Path.Combine(shipped, "sprites/decals/robin_blush.png"), "sprites/decals/blush.png");
        Copy(Path.Combine(shipped, "audio/music/silence.ogg"), "audio/music/theme.ogg");
        Copy(Path.Combine(shipped, "audio/sfx/crickets.ogg"), "audio/sfx/chirp.ogg");
        Copy(Path.Combine(shipped, "settings.yaml"), "settings.yaml");
        // The interface pieces that the scene layout draws with.
        foreach (var piece in Directory.EnumerateFiles(Path.Combine(shipped, "sprites/ui")))
            Copy(piece, "sprites/ui/" + Path.GetFileName(piece));
    }

    /// <summary>The game data folder.</summary>
    public string Root { get; }

    /// <summary>Copies a folder of the shipped game data (such as the card sprites) into this one.</summary>
    public void CopyShipped(string relativeFolder)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryFolders.GameData(), relativeFolder)))
            Copy(file, Path.Combine(relativeFolder, Path.GetFileName(file)));
    }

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
