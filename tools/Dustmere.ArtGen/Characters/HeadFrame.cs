using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>
/// Where a character's head sits on the portrait and where its features go. The head is turned a little to
/// the right, so the face's centre line lies right of the skull's centre.
/// </summary>
public sealed class HeadFrame
{
    /// <summary>Portrait width in pixels.</summary>
    public const int Width = 720;

    /// <summary>Portrait height in pixels.</summary>
    public const int Height = 900;

    /// <summary>Builds the frame of a look.</summary>
    public HeadFrame(CharacterLook look)
    {
        Rw = 122f * look.HeadWidth;
        Rh = 150f * look.HeadHeight;
        Cx = 372f;
        Cy = 330f;
        FaceX = Cx + 0.3f * Rw;
        EyeY = Cy + 0.06f * Rh;
        MouthY = Cy + 0.64f * Rh;
        ChinY = Cy + Rh;
    }

    /// <summary>Skull centre.</summary>
    public float Cx { get; }

    /// <summary>Skull centre.</summary>
    public float Cy { get; }

    /// <summary>Half the head's width.</summary>
    public float Rw { get; }

    /// <summary>Half the head's height.</summary>
    public float Rh { get; }

    /// <summary>The face's vertical centre line.</summary>
    public float FaceX { get; }

    /// <summary>Height of the eyes.</summary>
    public float EyeY { get; }

    /// <summary>Height of the mouth.</summary>
    public float MouthY { get; }

    /// <summary>Lowest point of the chin.</summary>
    public float ChinY { get; }

    /// <summary>Centre of the near eye (screen left) and of the far eye.</summary>
    public SKPoint Eye(bool near) => new(near ? FaceX - 0.5f * Rw : FaceX + 0.4f * Rw, EyeY);

    /// <summary>Where the shoulders begin, below the neck.</summary>
    public float ShoulderY => ChinY + 72f;

    /// <summary>A point given in head units: (0, 0) is the skull centre, (1, 1) the lower right of its box.</summary>
    public SKPoint At(float x, float y) => new(Cx + x * Rw, Cy + y * Rh);
}
