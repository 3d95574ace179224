using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>An axis-aligned rectangle: its bottom left corner and its size, y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>The bottom left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The top right corner.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>The width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The centre.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether the point lies inside; the left and bottom edges count, the right and top do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>A rectangle from its bottom left corner and its size.</summary>
    public static UiRect FromMinSize(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);
}
