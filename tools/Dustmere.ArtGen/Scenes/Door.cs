using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// A close view of a heavy wooden door at night. The knocker sits at pixel (833, 515), world (-1.27, 0.25),
/// where the camera zooms in when the door is knocked on three times.
/// </summary>
public static class Door
{
    /// <summary>Paints the door, its frame, the adobe wall and a lantern beside it.</summary>
    public static void CloseUp(SKCanvas c)
    {
        var rng = Rng.For("door");
        var light = new Light(Palette.Lamp, Palette.PaleTeal, Palette.NightTeal, KeyFromRight: true);
        SceneKit.Plaster(c, rng, new SKRect(0, 0, SceneKit.Width, SceneKit.Height), new SKColor(0x8A, 0x66, 0x4E));
        const float cx = 833;
        var frame = new SKRect(cx - 300, 60, cx + 300, 1000);
        using var framePath = Shapes.Rect(frame.Left, frame.Top, frame.Right, frame.Bottom);
        light.Form(c, framePath, Palette.Shade(Palette.Leather, 0.8f), 0.4f, 0.7f);
        var door = new SKRect(cx - 240, 110, cx + 240, 1000);
        using var doorPath = Shapes.Rect(door.Left, door.Top, door.Right, door.Bottom);
        c.Clipped(doorPath, () => SceneKit.Planks(c, rng, door, Palette.Saddle, 80, vertical: true));
        light.Form(c, doorPath, SKColors.Transparent, 0.3f, 0.6f);
        foreach (float y in new[] { 250f, 820f })
        {
            using var strap = Shapes.Rect(door.Left - 10, y - 22, door.Right - 60, y + 22, 6);
            light.Form(c, strap, Palette.Iron, 0.4f, 0.8f);
            for (float x = door.Left + 30; x < door.Right - 70; x += 80)
            {
                using var rivet = Shapes.Ellipse(x, y, 7, 7);
                c.Fill(rivet, Palette.Shade(Palette.Iron, 1.5f));
            }
        }
        // The knocker: a plate and a ring.
        using var plate = Shapes.Ellipse(cx, 475, 40, 40);
        light.Form(c, plate, Palette.Shade(Palette.Brass, 0.8f), 0.4f, 0.7f);
        using var ring = Shapes.Ellipse(cx, 525, 48, 52);
        c.Stroke(Shapes.Moved(ring, 5, 8), Palette.Alpha(Palette.Ink, 0.5f), 14, 4);
        c.Stroke(ring, Palette.Brass, 13);
        using var ringLight = Shapes.Curve(new SKPoint(cx + 20, 478), new SKPoint(cx + 46, 510), new SKPoint(cx + 34, 560));
        c.Stroke(ringLight, Palette.Alpha(Palette.Lamp, 0.8f), 4);
        using var handle = Shapes.Rect(cx + 150, 540, cx + 180, 640, 12);
        light.Form(c, handle, Palette.Iron, 0.4f, 0.8f);
        using var step = Shapes.Rect(frame.Left - 60, 1000, frame.Right + 60, 1090, 6);
        light.Form(c, step, new SKColor(0x7A, 0x6A, 0x5E), 0.4f, 0.5f);
        // A lantern on the wall to the right.
        float lx = 1380;
        // A wall plate and a curled iron arm holding the lantern out from the wall.
        using var wallPlate = Shapes.Rect(lx - 78, 356, lx - 58, 430, 5);
        light.Form(c, wallPlate, Palette.Iron, 0.4f, 0.7f);
        using var arm = Shapes.Curve(new SKPoint(lx - 60, 396), new SKPoint(lx - 30, 388), new SKPoint(lx, 392));
        c.Stroke(arm, Palette.Iron, 8);
        using var scroll = Shapes.Curve(new SKPoint(lx - 58, 420), new SKPoint(lx - 36, 416), new SKPoint(lx - 26, 398));
        c.Stroke(scroll, Palette.Iron, 5);
        SceneKit.HangingLamp(c, lx, 460, 1.2f, chainTop: 392);
        c.Glow(lx, 460, 900, Palette.Lamp, 0.28f, SKBlendMode.SoftLight);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.75f);
    }
}
