namespace Dustmere.Game.Stage;

/// <summary>The player's volume settings, as the audio follows them.</summary>
public interface IVolumeSettings
{
    /// <summary>The music's volume, 0 to 1.</summary>
    float MusicVolume { get; }

    /// <summary>The sounds' volume, 0 to 1.</summary>
    float SoundVolume { get; }

    /// <summary>Calls <paramref name="music"/> or <paramref name="sound"/> with the new volume each time the player
    /// changes one.</summary>
    void FollowVolumes(Action<float> music, Action<float> sound);
}
