namespace Dustmere.Game.Stage;

/// <summary>Gives a scene object its sounds: one-shot effects when it starts (all of them, or one drawn by weight),
/// and a stream of effects drawn at random, one after each random pause, for as long as it is active.</summary>
/// <remarks>Plays through <see cref="AudioPlayer.PlaySound"/>, so its sounds follow the sound volume and share the
/// pool of sound sources. Chances below 0 weigh as 0. The draws come from a generator of its own, seeded once from the
/// scene's when it starts, so that how long a sound plays on does not change the scene's later draws (the cards'
/// shuffle among them) as a slower or faster reading would.</remarks>
public sealed class PlaySFX : Component
{
    internal List<SoundEffect> oneShotSFX { get; init; } = new();
    public required List<SoundEffect> randomSFX { get; init; }
    internal float minRandomTime { get; init; }
    internal float maxRandomTime { get; init; }

    private EngineRandom? random;
    private DropTable<SoundEffect>? soundEffectTable;
    private bool randomStream;
    private float waitTime;

    protected override void Start()
    {
        random = new EngineRandom(LiveScene.Random.Range(0, int.MaxValue));
        PlayOneShots();
        if (randomSFX.Count == 0)
            return;
        if (maxRandomTime <= 0f)
        {
            // With no pause at all the stream would start a sound every frame and grow the pool without end.
            Log.Warning($"The random sounds of {Owner.Name} have no pause between them ({minRandomTime} to {maxRandomTime} s) and are not played.");
            return;
        }
        soundEffectTable = Table(randomSFX);
        randomStream = true;
    }

    protected override void Update()
    {
        if (waitTime > 0f)
        {
            waitTime -= LiveScene.Time.DeltaTime;
            return;
        }
        if (!randomStream)
            return;
        // A stream whose chances are all 0 or less draws nothing, but keeps its pace.
        if (HasChance(randomSFX))
            Play(soundEffectTable!.GetDrop());
        waitTime = random!.Range(minRandomTime, maxRandomTime);
    }

    private void PlayOneShots()
    {
        if (oneShotSFX.Count == 1)
            Play(oneShotSFX[0]);
        else if (HasChance(oneShotSFX))
            Play(Table(oneShotSFX).GetDrop());
        else
            foreach (var effect in oneShotSFX)
                Play(effect);
    }

    private DropTable<SoundEffect> Table(List<SoundEffect> effects)
    {
        var table = new DropTable<SoundEffect>(random!);
        table.PopulateTable(effects, effects.Select(e => Math.Max(0f, e.randomChance)).ToList());
        return table;
    }

    private static bool HasChance(List<SoundEffect> effects) => effects.Any(e => e.randomChance > 0f);

    private static void Play(SoundEffect? effect)
    {
        if (effect?.sound is { } clip)
            AudioPlayer.PlaySound(clip, effect.delay, 0f, 0f);
    }
}
