/*
 * Tells tweens apart by the property they drive, numbered from 0 in order, so Value is the
 * default.
 */
namespace Dustmere.Engine.Tweens;

/// <summary>What a tween animates.</summary>
internal enum TweenTarget
{
    Value,
    Color,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    Position,
    PositionX,
    PositionY,
    PositionZ,
    Rotation,
    LocalRotation,
    ScaleX,
    CanvasGroupAlpha,
}
