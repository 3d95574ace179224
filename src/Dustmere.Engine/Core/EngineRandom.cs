namespace Dustmere.Engine;

/// <summary>The engine's one random number generator.</summary>
/// <remarks>The game never seeds it; tests do, through the constructor, to make draws repeatable.</remarks>
public sealed class EngineRandom
{
    private readonly Random random;

    public EngineRandom() => random = new Random();

    public EngineRandom(int seed) => random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>;
    /// <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public float Value => (float)(random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
