using System.Numerics;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tweens;

public sealed partial class TweenService
{
    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/>
    /// seconds, handing every value to <paramref name="onUpdate"/>; the tween belongs to <paramref name="owner"/>.</summary>
    public Tween Value(SceneObject owner, float from, float to, float time, Action<float> onUpdate)
    {
        var record = Create(TweenTarget.Value, owner, time, TweenRecord.Scalar(to), TweenRecord.Scalar(from));
        record.OnValue = onUpdate;
        return new Tween(record);
    }

    /// <summary>Tweens a colour from <paramref name="from"/> to <paramref name="to"/> (every channel) over
    /// <paramref name="time"/> seconds, handing every colour to <paramref name="onUpdate"/>.</summary>
    public Tween Color(SceneObject owner, Color from, Color to, float time, Action<Color> onUpdate)
    {
        var record = Create(TweenTarget.Color, owner, time, TweenRecord.FromColor(to), TweenRecord.FromColor(from));
        record.OnColor = onUpdate;
        return new Tween(record);
    }

    /// <summary>Tweens a colour from the one <paramref name="readCurrent"/> gives when the tween starts (after its
    /// delay) to <paramref name="to"/>, handing every colour to <paramref name="onUpdate"/>.</summary>
    public Tween Color(SceneObject owner, Func<Color> readCurrent, Color to, float time, Action<Color> onUpdate)
    {
        var record = Create(TweenTarget.Color, owner, time, TweenRecord.FromColor(to));
        record.ReadStartColor = readCurrent;
        record.OnColor = onUpdate;
        return new Tween(record);
    }

    /// <summary>Moves <paramref name="target"/> to a local position (relative to its parent).</summary>
    /// <remarks>Like every tween of an object, it runs from where the object is when the tween starts.</remarks>
    public Tween MoveLocal(SceneObject target, Vector3 to, float time) =>
        new(Create(TweenTarget.LocalPosition, target, time, new Vector4(to, 0f)));

    /// <summary>Moves <paramref name="target"/> along its local x axis only.</summary>
    public Tween MoveLocalX(SceneObject target, float to, float time) => Scalar(TweenTarget.LocalPositionX, target, to, time);

    /// <summary>Moves <paramref name="target"/> along its local y axis only.</summary>
    public Tween MoveLocalY(SceneObject target, float to, float time) => Scalar(TweenTarget.LocalPositionY, target, to, time);

    /// <summary>Moves <paramref name="target"/> along its local z axis only.</summary>
    public Tween MoveLocalZ(SceneObject target, float to, float time) => Scalar(TweenTarget.LocalPositionZ, target, to, time);

    /// <summary>Moves <paramref name="target"/> to a world position.</summary>
    public Tween Move(SceneObject target, Vector3 to, float time) =>
        new(Create(TweenTarget.Position, target, time, new Vector4(to, 0f)));

    /// <summary>Moves <paramref name="target"/> along the world x axis only.</summary>
    public Tween MoveX(SceneObject target, float to, float time) => Scalar(TweenTarget.PositionX, target, to, time);

    /// <summary>Moves <paramref name="target"/> along the world y axis only.</summary>
    public Tween MoveY(SceneObject target, float to, float time) => Scalar(TweenTarget.PositionY, target, to, time);

    /// <summary>Moves <paramref name="target"/> along the world z axis only.</summary>
    public Tween MoveZ(SceneObject target, float to, float time) => Scalar(TweenTarget.PositionZ, target, to, time);

    /// <summary>Turns <paramref name="target"/> to a world rotation in degrees (counter-clockwise; no wrapping,
    /// so 0 to 360 is a whole turn).</summary>
    public Tween Rotate(SceneObject target, float degrees, float time) => Scalar(TweenTarget.Rotation, target, degrees, time);

    /// <summary>Turns <paramref name="target"/> to a rotation in degrees relative to its parent.</summary>
    public Tween RotateLocal(SceneObject target, float degrees, float time) =>
        Scalar(TweenTarget.LocalRotation, target, degrees, time);

    /// <summary>Scales <paramref name="target"/> along its local x axis only.</summary>
    public Tween ScaleX(SceneObject target, float to, float time) => Scalar(TweenTarget.ScaleX, target, to, time);

    /// <summary>Fades a canvas group's alpha; the tween belongs to the group's object.</summary>
    public Tween Alpha(CanvasGroup group, float to, float time)
    {
        var record = Create(TweenTarget.CanvasGroupAlpha, group.Owner, time, TweenRecord.Scalar(to));
        record.CanvasGroup = group;
        return new Tween(record);
    }

    private Tween Scalar(TweenTarget target, SceneObject owner, float to, float time) =>
        new(Create(target, owner, time, TweenRecord.Scalar(to)));

    /// <summary>A fresh tween; without <paramref name="from"/> it takes its start value when it starts.</summary>
    private TweenRecord Create(TweenTarget target, SceneObject owner, float time, Vector4 to, Vector4? from = null)
    {
        var record = pool.Count > 0 ? pool.Pop() : new TweenRecord();
        record.Reset(++lastId, target, owner, time);
        record.To = to;
        record.From = from ?? Vector4.Zero;
        record.HasFrom = from is not null;
        active.Add(record);
        byId.Add(record.Id, record);
        return record;
    }
}
