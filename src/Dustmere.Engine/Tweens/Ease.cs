namespace Dustmere.Engine.Tweens;

/// <summary>The easing curves of the tween service; story files name them by these names.</summary>
/// <remarks>Every curve runs from 0 at the start to 1 at the end; elastic and back swing past 1 on the way.
/// A tween that names none uses <see cref="Easing.Default"/>.</remarks>
public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseOutElastic,
    EaseOutBack,
    EaseOutBounce,
}
