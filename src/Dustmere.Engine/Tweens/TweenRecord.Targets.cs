/*
 * Connects a tween's packed Vector4 values to what it animates: a scene object's transform, a
 * canvas group or a callback. TweenService calls CaptureStart once, after the delay and the start
 * callback, then passes each sampled value to Apply. Both switch on Target and must pack values
 * alike: a single number sits in X, whichever axis it drives.
 */
using System.Numerics;

namespace Dustmere.Engine.Tweens;

internal sealed partial class TweenRecord
{
    /// <summary>Takes the start value from what the tween animates, unless the start was given.</summary>
    /// <remarks>A single-axis tween animates that axis alone, as a float.</remarks>
    public void CaptureStart()
    {
        // Value tweens and colour tweens made with an explicit start colour already hold their
        // start in From.
        if (HasFrom)
            return;
        // If a read throws, TweenService.Start logs it and cancels the tween, so Apply never runs
        // with a half-made start.
        From = Target switch
        {
            TweenTarget.Color => ReadStartColor is null ? From : FromColor(ReadStartColor()),
            TweenTarget.LocalPosition => new Vector4(Owner.LocalPosition, 0f),
            TweenTarget.LocalPositionX => Scalar(Owner.LocalPosition.X),
            TweenTarget.LocalPositionY => Scalar(Owner.LocalPosition.Y),
            TweenTarget.LocalPositionZ => Scalar(Owner.LocalPosition.Z),
            TweenTarget.Position => new Vector4(Owner.Position, 0f),
            TweenTarget.PositionX => Scalar(Owner.Position.X),
            TweenTarget.PositionY => Scalar(Owner.Position.Y),
            TweenTarget.PositionZ => Scalar(Owner.Position.Z),
            TweenTarget.Rotation => Scalar(Owner.Rotation),
            TweenTarget.LocalRotation => Scalar(Owner.LocalRotation),
            TweenTarget.ScaleX => Scalar(Owner.LocalScale.X),
            TweenTarget.CanvasGroupAlpha => Scalar(CanvasGroup!.Alpha),
            _ => From,
        };
    }

    /// <summary>Shows a value: sets what the tween animates, or hands the value to its update callback.</summary>
    /// <remarks>A single-axis tween writes only its own axis, so another tween may move the other axes meanwhile.</remarks>
    public void Apply(Vector4 value)
    {
        // An exception from a setter or callback reaches TweenService.Step, which logs it and
        // cancels the tween.
        switch (Target)
        {
            case TweenTarget.Value:
                OnValue?.Invoke(value.X);
                break;
            case TweenTarget.Color:
                OnColor?.Invoke(new Color(value.X, value.Y, value.Z, value.W));
                break;
            case TweenTarget.LocalPosition:
                Owner.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenTarget.LocalPositionX:
                Owner.LocalPosition = Owner.LocalPosition with { X = value.X };
                break;
            case TweenTarget.LocalPositionY:
                // The number comes from X although it lands in Y: position (1, 2, 3) with value.X
                // = 9 becomes (1, 9, 3).
                Owner.LocalPosition = Owner.LocalPosition with { Y = value.X };
                break;
            case TweenTarget.LocalPositionZ:
                Owner.LocalPosition = Owner.LocalPosition with { Z = value.X };
                break;
            case TweenTarget.Position:
                Owner.Position = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenTarget.PositionX:
                Owner.Position = Owner.Position with { X = value.X };
                break;
            case TweenTarget.PositionY:
                Owner.Position = Owner.Position with { Y = value.X };
                break;
            case TweenTarget.PositionZ:
                Owner.Position = Owner.Position with { Z = value.X };
                break;
            case TweenTarget.Rotation:
                // The number is interpolated plainly, so a start of 350 and an end of 10 sweeps
                // back through 340 degrees.
                Owner.Rotation = value.X;
                break;
            case TweenTarget.LocalRotation:
                Owner.LocalRotation = value.X;
                break;
            case TweenTarget.ScaleX:
                Owner.LocalScale = Owner.LocalScale with { X = value.X };
                break;
            case TweenTarget.CanvasGroupAlpha:
                // Not null here, because TweenService.Alpha sets the group right after creating
                // the record.
                CanvasGroup!.Alpha = value.X;
                break;
        }
    }

    /// <summary>
    /// The channel order must match the one Apply unpacks.
    /// </summary>
    public static Vector4 FromColor(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// The unused components are zero at both start and end, so interpolating and retargeting leave
    /// them at zero.
    /// </summary>
    public static Vector4 Scalar(float value) => new(value, 0f, 0f, 0f);
}
