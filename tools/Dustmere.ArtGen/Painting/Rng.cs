namespace Dustmere.ArtGen.Painting;

/// <summary>A small seeded random source (SplitMix64), so every picture comes out the same on every run.</summary>
public sealed class Rng
{
    private ulong state;

    /// <summary>Starts a sequence from a numeric seed.</summary>
    public Rng(ulong seed) => state = seed;

    /// <summary>Starts a sequence seeded from a name, so each recipe has its own stable stream.</summary>
    public static Rng For(string name, int salt = 0)
    {
        // FNV-1a: string.GetHashCode is randomised per process and would break determinism.
        ulong hash = 14695981039346656037UL;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return new Rng(hash ^ (ulong)(salt * 7919 + 1));
    }

    /// <summary>Next value in [0, 1).</summary>
    public float Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    /// <summary>Next value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Next integer in [min, max).</summary>
    public int Int(int min, int max) => min + (int)(Next() * (max - min));

    /// <summary>A value around zero, roughly bell-shaped, within [-spread, spread].</summary>
    public float Jitter(float spread) => (Next() + Next() - 1f) * spread;
}
