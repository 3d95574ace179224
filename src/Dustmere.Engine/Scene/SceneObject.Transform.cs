using System.Numerics;

namespace Dustmere.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    /// <summary>Position relative to the parent, in world units (z is kept but not used for drawing).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Rotation about the view axis relative to the parent, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null)
                return localPosition;
            var point = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), Parent.WorldMatrix);
            return new Vector3(point, Parent.Position.Z + localPosition.Z);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var toLocal);
            var point = Vector2.Transform(new Vector2(value.X, value.Y), toLocal);
            LocalPosition = new Vector3(point, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>Rotation in the world, in degrees.</summary>
    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The product of the scales of this object and its ancestors.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The transform from this object's space to the world's, in two dimensions.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }
}
