/*
 * Paints the parts that make an interior, in an order the caller must keep. Shell goes first
 * because it covers the wall and floor; furniture and posters follow, and Lamplight comes last,
 * since it tints and darkens what is already on the canvas. Poster can be used on its own and
 * leaves the canvas transform as it found it.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The shell of an interior: a back wall of planks or plaster, a wainscot, a plank floor and ceiling beams.</summary>
public static class Room
{
    /// <summary>Paints the room's shell; the floor starts at <paramref name="floorTop"/>.</summary>
    public static void Shell(SKCanvas c, Rng rng, SKColor wall, SKColor wood, float floorTop, bool plaster)
    {
        var area = new SKRect(0, 0, SceneKit.Width, floorTop);
        if (plaster)
        {
            SceneKit.Plaster(c, rng, area, wall);
        }
        else
        {
            SceneKit.Planks(c, rng, area, wall, 58, vertical: true);
        }
        // The wainscot is laid over the lowest 170 px of the wall. With floorTop at 760 it starts
        // at 590, and the rail from 578 to 594 hides its upper edge.
        SceneKit.Planks(c, rng, new SKRect(0, floorTop - 170, SceneKit.Width, floorTop), Palette.Shade(wood, 0.85f), 24, vertical: false);
        using var rail = Shapes.Rect(0, floorTop - 182, SceneKit.Width, floorTop - 166);
        c.FillVertical(rail, Palette.Shade(wood, 1.1f), Palette.Shade(wood, 0.6f));
        SceneKit.Floor(c, rng, floorTop - 300, SceneKit.Width / 2f, floorTop, wood, 26);
        // Reaches from 14 px above the floor line to 4 px below it and is painted after both, so
        // it hides the seam between wall and floor.
        using var skirting = Shapes.Rect(0, floorTop - 14, SceneKit.Width, floorTop + 4);
        c.Fill(skirting, Palette.Shade(wood, 0.45f));
        c.FillBand(new SKRect(0, 0, SceneKit.Width, 120), [Palette.Alpha(Palette.DeepNight, 0.6f), Palette.Alpha(Palette.DeepNight, 0f)]);
        // Gives uprights at x 120, 680, 1240 and 1800, ending where the rail begins. They come
        // after the ceiling shade and so are not darkened by it; the lintel then crosses them.
        for (float x = 120; x < SceneKit.Width; x += 560)
        {
            using var beam = Shapes.Rect(x - 20, -10, x + 20, floorTop - 182);
            c.FillLinear(beam, new SKPoint(x - 20, 0), new SKPoint(x + 20, 0), [Palette.Shade(wood, 0.5f), Palette.Shade(wood, 0.8f), Palette.Shade(wood, 0.45f)]);
        }
        using var lintel = Shapes.Rect(0, 30, SceneKit.Width, 62);
        c.FillVertical(lintel, Palette.Shade(wood, 0.6f), Palette.Shade(wood, 0.4f));
    }

    /// <summary>Warm lamplight over a room: light pools around the lamps and the corners sinking into teal dark.</summary>
    public static void Lamplight(SKCanvas c, params SKPoint[] lamps)
    {
        foreach (var lamp in lamps)
        {
            // SoftLight changes the colours already there, so this has no furniture to light if
            // called too early. With no lamps only the vignette is painted.
            c.Glow(lamp.X, lamp.Y, 700, Palette.Lamp, 0.22f, SKBlendMode.SoftLight);
        }
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.7f);
    }

    /// <summary>A paper pinned to a wall: a poster, a notice, a map.</summary>
    public static void Poster(SKCanvas c, Light light, SKRect r, string heading, float tilt, bool portrait)
    {
        // Everything up to Restore is placed as if the paper were upright and turns with it about
        // its centre, shadow included; without Restore the tilt would carry over to later
        // painting.
        c.Save();
        c.RotateDegrees(tilt, r.MidX, r.MidY);
        using var paper = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom);
        c.Fill(Shapes.Moved(paper, 6, 8), Palette.Alpha(Palette.Ink, 0.35f), 6);
        light.Form(c, paper, Palette.Parchment, 0.2f, 0.3f);
        SceneKit.SignText(c, heading, r.MidX, r.Top + r.Height * 0.13f, r.Width * 0.2f, Palette.Ink, maxWidth: r.Width * 0.85f);
        if (portrait)
        {
            using var head = Shapes.Ellipse(r.MidX, r.Top + r.Height * 0.42f, r.Width * 0.16f, r.Width * 0.19f);
            c.Fill(head, Palette.Alpha(Palette.Umber, 0.75f));
            using var hat = Shapes.Rect(r.MidX - r.Width * 0.3f, r.Top + r.Height * 0.27f, r.MidX + r.Width * 0.3f, r.Top + r.Height * 0.3f, 4);
            c.Fill(hat, Palette.Alpha(Palette.Umber, 0.85f));
            using var crown = Shapes.Rect(r.MidX - r.Width * 0.16f, r.Top + r.Height * 0.2f, r.MidX + r.Width * 0.16f, r.Top + r.Height * 0.29f, 6);
            c.Fill(crown, Palette.Alpha(Palette.Umber, 0.85f));
            SceneKit.SignText(c, "$500", r.MidX, r.Top + r.Height * 0.72f, r.Width * 0.2f, Palette.Brick);
        }
        for (int i = 0; i < 3; i++)
        {
            // Text lines start at 84 % of the height below a portrait and its sum, or at 35 %
            // under the heading alone, then step by 6 %.
            float y = r.Top + r.Height * (portrait ? 0.84f : 0.35f) + i * r.Height * 0.06f;
            c.Line(r.Left + r.Width * 0.15f, y, r.Right - r.Width * 0.15f, y, Palette.Alpha(Palette.Ink, 0.4f), 2f);
        }
        using var pin = Shapes.Ellipse(r.MidX, r.Top + 8, 5, 5);
        c.Fill(pin, Palette.Brick);
        c.Restore();
    }
}
