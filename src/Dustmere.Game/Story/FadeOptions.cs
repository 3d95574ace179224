using Dustmere.Engine.Tweens;

namespace Dustmere.Game.Story;

/// <summary>One fade of the modal image: the colour and opacity it ends at, how long it takes and its curve.</summary>
[SharedAsset]
public sealed class FadeOptions
{
    internal Color fadeColour { get; init; } = Color.Black;
    internal float fadeAlpha { get; init; }
    internal float fadeTime { get; init; }
    internal Ease tweenType { get; init; } = Easing.Default;

    /// <summary>The colour the fade ends at: the red, green and blue of the authored colour with the fade's alpha.</summary>
    public Color FadeColour => fadeColour.WithAlpha(fadeAlpha);

    /// <summary>The opacity the fade ends at.</summary>
    public float FadeAlpha => fadeAlpha;

    /// <summary>Seconds the fade takes.</summary>
    public float FadeTime => fadeTime;

    /// <summary>The easing curve of the fade.</summary>
    public Ease TweenType => tweenType;

    /// <summary>A new fade; all four channels of <paramref name="colour"/> are stored, only its hue is used.</summary>
    public static FadeOptions CreateFade(Color colour, float alpha, float time, Ease tween) => new()
    {
        fadeColour = colour,
        fadeAlpha = alpha,
        fadeTime = time,
        tweenType = tween,
    };
}
