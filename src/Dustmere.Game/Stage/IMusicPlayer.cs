using Dustmere.Engine.Platform;

namespace Dustmere.Game.Stage;

/// <summary>What the story driver asks of the music: switch to a node's clip.</summary>
public interface IMusicPlayer
{
    /// <summary>Switches the music to <paramref name="clip"/>, with fades unless <paramref name="immediate"/>.</summary>
    void PlayMusic(AudioClip clip, bool immediate);
}
