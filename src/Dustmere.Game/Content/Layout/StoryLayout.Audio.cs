using Dustmere.Engine.Audio;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>The player of music and sounds.</summary>
    public AudioPlayer Audio { get; private set; } = null!;

    /// <remarks>The music loops until the next change; the pool starts with one sound source and grows by copies of it.</remarks>
    private void BuildAudio()
    {
        var player = scene.CreateObject("Audio Player");
        var music = player.CreateChild("Music").AddComponent(new AudioSource { Loop = true });
        var sound = player.CreateChild("Sound").AddComponent<AudioSource>();
        Audio = player.AddComponent(new AudioPlayer
        {
            musicSource = music,
            silenceClip = content.SilenceClip,
            soundSources = [sound],
            findClip = name => assets.Index.Clips.ContainsKey(name) ? assets.Clip(name) : null,
        });
    }
}
