using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>A sprite that lies over a background at a fixed place: a clickable object, an ending figure.</summary>
/// <param name="Name">File name of the sprite without extension.</param>
/// <param name="Purpose">What it is.</param>
/// <param name="Bounds">Its rectangle in the background's pixels; the sprite is exactly this size.</param>
/// <param name="Paint">Paints it in the background's coordinates.</param>
public sealed record Overlay(string Name, string Purpose, SKRectI Bounds, Action<SKCanvas> Paint)
{
    /// <summary>An overlay cut to exactly what its recipe paints on a background, so a changed recipe never clips it.</summary>
    public static Overlay Fitted(string name, string purpose, Action<SKCanvas> paint) =>
        new(name, purpose, Picture.Coverage(SceneKit.Width, SceneKit.Height, paint), paint);

    /// <summary>Overlays of one figure in several dressings, each cut to what any of them paints, so that all lie at
    /// the same place and one can stand in for another (a figure with a hat and without).</summary>
    public static Overlay[] Alike(params (string Name, string Purpose, Action<SKCanvas> Paint)[] dressings)
    {
        var bounds = dressings.Select(d => Picture.Coverage(SceneKit.Width, SceneKit.Height, d.Paint))
            .Aggregate((a, b) => SKRectI.Union(a, b));
        return dressings.Select(d => new Overlay(d.Name, d.Purpose, bounds, d.Paint)).ToArray();
    }

    /// <summary>Placement text for ASSETS.md: pixel rectangle and the world offset of its centre from the background's centre.</summary>
    public string Placement(int backgroundWidth, int backgroundHeight)
    {
        float wx = (Bounds.MidX - backgroundWidth / 2f) / 100f;
        float wy = (backgroundHeight / 2f - Bounds.MidY) / 100f;
        return $"x {Bounds.Left}, y {Bounds.Top}, {Bounds.Width} x {Bounds.Height} px; centre at world ({wx:0.00}, {wy:0.00})";
    }
}
