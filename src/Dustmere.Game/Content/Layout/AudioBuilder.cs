using Dustmere.Engine.Audio;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the player of music and sounds.</summary>
/// <remarks>The music loops until the next change; the pool starts with one sound source and grows by copies of it.</remarks>
internal sealed class AudioBuilder(Scene scene, StoryContent content, LoadedAssets assets)
{
    public AudioPlayer Build()
    {
        var player = scene.CreateObject("Audio Player");
        var music = player.CreateChild("Music").AddComponent(new AudioSource { Loop = true });
        var sound = player.CreateChild("Sound").AddComponent<AudioSource>();
        return player.AddComponent(new AudioPlayer
        {
            musicSource = music,
            silenceClip = content.SilenceClip,
            soundSources = [sound],
            findClip = name => assets.Index.Clips.ContainsKey(name) ? assets.Clip(name) : null,
        });
    }
}
