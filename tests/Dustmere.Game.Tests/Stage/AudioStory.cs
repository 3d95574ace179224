using Dustmere.Engine.Audio;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Stage;

/// <summary>A story of two lines whose music changes from "theme" to "ride", with the clips "old" and "new" to play
/// by hand, "hush" as the clip of no music and the sound "knock"; the player's music volume is 0.7 and their sound
/// volume 0.6, as a first start has them.</summary>
internal static class AudioStory
{
    public const float MusicVolume = 0.7f;
    public const float SoundVolume = 0.6f;

    private const string Driver = """
        startDialogue: Rest 1
        sectionStarters: [Rest 1]
        silenceClip: hush
        """;

    private const string Nodes = """
        - asset: Rest 1
          words: The fire is out.
          nextDialogue: Rest 2
        - asset: Rest 2
          words: They ride.
          bgMusic: ride
        """;

    public static StorySession Start(string nodes = Nodes, string templates = StoryFolder.Templates)
    {
        var folder = new StoryFolder(driver: Driver, nodes: nodes, templates: templates);
        folder.CopyShipped("audio/music/trail_ride.ogg", "audio/music/ride.ogg");
        folder.CopyShipped("audio/music/trail_ride.ogg", "audio/music/old.ogg");
        folder.CopyShipped("audio/music/tension.ogg", "audio/music/new.ogg");
        folder.CopyShipped("audio/music/silence.ogg", "audio/music/hush.ogg");
        folder.CopyShipped("audio/sfx/knock.ogg", "audio/sfx/knock.ogg");
        return new StorySession(folder);
    }

    public static AudioClip Clip(this StorySession session, string name) => session.Layout.Assets.Clip(name);

    public static AudioSource Music(this StorySession session) => session.Layout.Audio.musicSource;

    /// <summary>The platform's source under the music: it counts how often playing was asked for.</summary>
    public static HeadlessAudioSource MusicDevice(this StorySession session) =>
        session.Runner.Headless.Audio.Sources.Single(s => s.Loop);
}
