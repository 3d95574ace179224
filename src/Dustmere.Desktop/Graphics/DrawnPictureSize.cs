using System.Numerics;

namespace Dustmere.Desktop.Graphics;

/// <summary>The size a picture file is held at on the graphics card: the largest the whole picture was drawn at since
/// it was uploaded (in pixels, each side on its own), no larger than the file; the file's own size until it is known.</summary>
/// <remarks>Under software rendering a texture lives in main memory and is filtered on every frame: a 1920 x 1080
/// background drawn in a 1280 x 720 window costs more than twice the memory it shows, and a picture held at the size
/// it is drawn lays its texels on the pixels one to one, the cheapest way to draw it.</remarks>
internal readonly record struct DrawnPictureSize((int Width, int Height) File, Vector2 Drawn)
{
    /// <summary>How many pixels larger than held a picture may be drawn and still be drawn from what is held: the
    /// rounding of its corners.</summary>
    private const float Slack = 0.5f;

    /// <summary>Nothing drawn yet.</summary>
    public static DrawnPictureSize Unknown((int Width, int Height) file) => new(file, Vector2.Zero);

    /// <summary>With one more drawing at <paramref name="drawn"/> pixels.</summary>
    public DrawnPictureSize And(Vector2 drawn) => this with { Drawn = Vector2.Max(Drawn, drawn) };

    /// <summary>The size to upload at.</summary>
    public (int Width, int Height) Held => Drawn.X <= 0 || Drawn.Y <= 0
        ? File
        : (Math.Clamp((int)MathF.Round(Drawn.X), 1, File.Width), Math.Clamp((int)MathF.Round(Drawn.Y), 1, File.Height));

    /// <summary>Whether a picture held at <paramref name="held"/> is drawn at <paramref name="drawn"/> larger than it
    /// holds, and smaller than the file: it is then uploaded again at the file's own size (a picture that grows, as in a
    /// zoom, is so decoded twice, not at every step).</summary>
    public bool Outgrown((int Width, int Height) held, Vector2 drawn) =>
        (drawn.X > held.Width + Slack || drawn.Y > held.Height + Slack) && (held.Width < File.Width || held.Height < File.Height);
}
