namespace Dustmere.SoundGen.Dsp;

/// <summary>
/// A small seeded random generator (SplitMix64), so that every render is the same on every run and
/// independent of the runtime's own generator.
/// </summary>
public sealed class Rng(ulong seed)
{
    private readonly ulong origin = seed;
    private ulong state = seed;

    /// <summary>A new generator whose stream depends only on this one's seed and the salt, not on draws made so far.</summary>
    public Rng Fork(ulong salt) => new(Mix(origin ^ Mix(salt + 0x9E3779B97F4A7C15UL)));

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Noise() => (float)(NextDouble() * 2 - 1);

    private ulong Next() => Mix(state += 0x9E3779B97F4A7C15UL);

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
