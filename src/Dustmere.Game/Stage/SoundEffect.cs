namespace Dustmere.Game.Stage;

/// <summary>One sound of a <see cref="PlaySFX"/>: its clip, its weight when drawn at random, and its delay.</summary>
/// <remarks>Compared by identity, so that a drop table can hold the same clip twice as two effects.</remarks>
[SharedAsset]
public sealed class SoundEffect
{
    internal AudioClip? sound { get; init; }
    public required float randomChance { get; init; }
    internal float delay { get; init; }

    /// <summary>The clip.</summary>
    public AudioClip? Sound => sound;

    /// <summary>The weight when drawn at random; 0 or less is never drawn.</summary>
    public float RandomChance => randomChance;

    /// <summary>Seconds between the decision to play and the start of the sound.</summary>
    public float Delay => delay;

    public override string ToString() => sound?.Name ?? "no sound";
}
