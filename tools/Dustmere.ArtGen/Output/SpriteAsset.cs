using SkiaSharp;

namespace Dustmere.ArtGen.Output;

/// <summary>How a sprite is stored: PNG keeps alpha; JPEG keeps large opaque pictures small.</summary>
public enum ImageFormat
{
    Png,
    Jpeg,
}

/// <summary>One file that the generator paints: where it goes, what it is for, and the recipe that paints it.</summary>
/// <param name="Path">Path below the sprites folder, with forward slashes and without extension.</param>
/// <param name="Purpose">What the game uses the picture for.</param>
/// <param name="Recipe">The recipe (class and method) that paints it.</param>
/// <param name="Paint">Paints the picture.</param>
/// <param name="Format">The file format.</param>
/// <param name="Placement">Where the sprite sits on the picture it belongs to, when that matters.</param>
public sealed record SpriteAsset(string Path, string Purpose, string Recipe, Func<SKBitmap> Paint, ImageFormat Format = ImageFormat.Png, string? Placement = null)
{
    /// <summary>The file name below the sprites folder, with its extension.</summary>
    public string FileName => Path + (Format == ImageFormat.Jpeg ? ".jpg" : ".png");

    /// <summary>The group folder the sprite lives in.</summary>
    public string Group => Path.Contains('/') ? Path[..Path.IndexOf('/')] : "";
}
