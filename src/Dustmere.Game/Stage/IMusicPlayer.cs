namespace Dustmere.Game.Stage;

/// <summary>What the story driver asks of the audio: switch to a node's clip, name the music for a save and put it
/// back, and stop the sounds of a stage a restore leaves.</summary>
public interface IMusicPlayer
{
    /// <summary>Switches the music to <paramref name="clip"/>, with fades unless <paramref name="immediate"/>.</summary>
    void PlayMusic(AudioClip clip, bool immediate);

    /// <summary>The name of the clip the music plays or is changing to; empty when none has been asked for.</summary>
    string MusicName { get; }

    /// <summary>Plays the clip of this name at once, or stops the music for an empty name; a name that matches no
    /// clip leaves the music as it is, with a line in the log.</summary>
    void RestoreMusic(string clipName);

    /// <summary>Stops every sound of the pool, also those still waiting for their delay.</summary>
    void StopSounds();
}
