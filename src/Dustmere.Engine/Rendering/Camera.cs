using System.Numerics;

namespace Dustmere.Engine.Rendering;

/// <summary>The orthographic camera that maps the world onto the window.</summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5f;

    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            orthographicSize = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Colour of the view where no sprite is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Width over height of the view: the reference shape of 16:9.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>The world point at a viewport point, where (0, 0) is the bottom left and (1, 1) the top right.</summary>
    public Vector2 ViewportToWorld(Vector2 viewport)
    {
        var center = new Vector2(Owner.Position.X, Owner.Position.Y);
        var half = new Vector2(orthographicSize * Aspect, orthographicSize);
        return center + (viewport * 2f - Vector2.One) * half;
    }

    /// <summary>The viewport point at a world point.</summary>
    public Vector2 WorldToViewport(Vector2 world)
    {
        var center = new Vector2(Owner.Position.X, Owner.Position.Y);
        var half = new Vector2(orthographicSize * Aspect, orthographicSize);
        return ((world - center) / half + Vector2.One) / 2f;
    }
}
