/*
 * Paints a building front in layers: the wall material clipped to the roofline's outline, shading,
 * trim, sign, upper windows and finally the storefront. Paint drives the private helpers and
 * passes them positions worked out from Left, Width, Height and the ground line, with y growing
 * downwards. Upper and street-level windows go into one list, which Paint returns in the same
 * coordinates it drew in. The lit flag only changes colours, never the layout or the list. Wall
 * painting draws from the caller's random source, so the order in which buildings are painted
 * affects their look.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The shape of a building's top edge.</summary>
public enum Roofline
{
    /// <summary>A square false front with a cornice.</summary>
    FalseFront,
    /// <summary>A false front stepped up in the middle.</summary>
    Stepped,
    /// <summary>A pointed gable, as a hall or a church.</summary>
    Gable,
}

/// <summary>
/// The front of one building of the main street, painted flat in its own pixels: size, colour, sign and top. The
/// street lays it onto a wall in perspective and builds the boardwalk and awning before it.
/// </summary>
public sealed record Facade(float Left, float Width, float Height, SKColor Colour, string Sign, Roofline Top, bool Brick = false, bool Batwings = false)
{
    /// <summary>How high the storefront's awning meets the wall; the upper windows stay above it.</summary>
    public const float AwningHeight = 200;

    /// <summary>Paints the building standing on the ground line; returns the window panes so night can light them.</summary>
    public List<SKRect> Paint(SKCanvas c, Light light, float ground, Rng rng, bool lit)
    {
        float right = Left + Width;
        float top = ground - Height;
        var panes = new List<SKRect>();
        using var outline = Outline(top, right);
        // The wall material fills a plain rectangle and the clip cuts it to the roofline. It
        // starts 80 pixels above top because a gable's peak rises 70 above it.
        c.Clipped(outline, () =>
        {
            if (Brick)
            {
                // A brick wall ignores Colour and uses its own reds; Colour still tints the
                // cornice and the door.
                Bricks(c, rng, new SKRect(Left, top - 80, right, ground));
            }
            else
            {
                SceneKit.Planks(c, rng, new SKRect(Left, top - 80, right, ground), Colour, 16, vertical: false);
            }
            c.FillBand(new SKRect(Left, top - 80, right, ground), [Palette.Alpha(light.Key, 0.12f), Palette.Alpha(light.Shadow, 0.2f)]);
        });
        light.Form(c, outline, SKColors.Transparent, 0.25f, 0.7f);
        Cornice(c, top, right);
        SignBoard(c, top);
        if (Height > 330)
        {
            int count = Width > 300 ? 3 : 2;
            for (int i = 0; i < count; i++)
            {
                // Centres each window in an equal share of the front: with Left 0, Width 360 and
                // three windows they fall at 60, 180 and 300.
                float wx = Left + Width * (i + 0.5f) / count;
                var pane = new SKRect(wx - 28, ground - Height + 150, wx + 28, ground - Height + 250);
                // Keeps windows at least 30 pixels clear of the awning line. The pane's bottom is
                // Height - 250 above the ground and must exceed 230, so only fronts taller than
                // 480 get upper windows.
                if (pane.Bottom < ground - AwningHeight - 30)
                {
                    Pane(c, pane, lit);
                    panes.Add(pane);
                }
            }
        }
        Storefront(c, ground, right, lit, panes);
        return panes;
    }

    /// <summary>
    /// The side walls end at top + Height, which is the ground line. A gable's eaves sit 60 below
    /// top; a stepped front keeps its middle half at top and drops the outer quarters by 40. The
    /// caller disposes the path.
    /// </summary>
    private SKPath Outline(float top, float right) => Top switch
    {
        Roofline.Gable => Shapes.Poly(new SKPoint(Left, Height > 0 ? top + 60 : top), new SKPoint(Left + Width / 2, top - 70), new SKPoint(right, top + 60),
            new SKPoint(right, top + Height), new SKPoint(Left, top + Height)),
        Roofline.Stepped => Shapes.Poly(new SKPoint(Left, top + 40), new SKPoint(Left + Width * 0.25f, top + 40), new SKPoint(Left + Width * 0.25f, top),
            new SKPoint(right - Width * 0.25f, top), new SKPoint(right - Width * 0.25f, top + 40), new SKPoint(right, top + 40),
            new SKPoint(right, top + Height), new SKPoint(Left, top + Height)),
        _ => Shapes.Rect(Left, top, right, top + Height),
    };

    private void Cornice(SKCanvas c, float top, float right)
    {
        var trim = Palette.Shade(Colour, 0.55f);
        if (Top == Roofline.Gable)
        {
            // A chevron overhanging each side by 14 pixels; at the peak it spans top - 82 to top -
            // 66, covering the wall's tip at top - 70.
            using var eave = Shapes.Poly(new SKPoint(Left - 14, top + 66), new SKPoint(Left + Width / 2, top - 82), new SKPoint(right + 14, top + 66),
                new SKPoint(right + 14, top + 80), new SKPoint(Left + Width / 2, top - 66), new SKPoint(Left - 14, top + 80));
            c.Fill(eave, trim);
            return;
        }
        float y = top;
        // A stepped front gets its cornice on the raised middle only: from 100 to 300 for Left 0
        // and Width 400.
        float l = Top == Roofline.Stepped ? Left + Width * 0.25f : Left;
        float r = Top == Roofline.Stepped ? right - Width * 0.25f : right;
        using var cornice = Shapes.Rect(l - 10, y - 6, r + 10, y + 16);
        c.FillVertical(cornice, Palette.Shade(trim, 1.3f), trim);
        // The last bracket starts before r - 8 and is 10 wide, so it ends under the cornice, which
        // overhangs by 10.
        for (float bx = l + 12; bx < r - 8; bx += 34)
        {
            using var bracket = Shapes.Rect(bx, y + 16, bx + 10, y + 30);
            c.Fill(bracket, trim);
        }
    }

    private void SignBoard(SKCanvas c, float top)
    {
        float cx = Left + Width / 2;
        float cy = top + (Top == Roofline.Gable ? 80 : 78);
        // The board grows with the text but stays within 84% of the front: six letters ask for 240
        // pixels, yet a 260-wide building allows about 218.
        float w = MathF.Min(Width * 0.84f, Sign.Length * 30 + 60);
        using var board = Shapes.Rect(cx - w / 2, cy - 30, cx + w / 2, cy + 30, 4);
        c.FillVertical(board, Palette.Shade(Palette.Parchment, 0.95f), Palette.Shade(Palette.Sand, 0.85f));
        c.Stroke(board, Palette.Umber, 5);
        SceneKit.SignText(c, Sign, cx, cy, 36, Palette.Brick, maxWidth: w - 34);
    }

    private void Storefront(SKCanvas c, float ground, float right, bool lit, List<SKRect> panes)
    {
        float cx = Left + Width / 2;
        float doorTop = ground - 150;
        if (Batwings)
        {
            // This opening is not added to panes, so the returned list holds no rectangle for a
            // batwing entrance.
            using var opening = Shapes.Rect(cx - 44, doorTop, cx + 44, ground);
            c.Fill(opening, lit ? Palette.Shade(Palette.Ochre, 0.7f) : Palette.Umber);
            foreach (int side in new[] { -1, 1 })
            {
                // Each wing is 40 wide with a 4-pixel gap between them, and hangs 40 above the
                // ground so the opening shows below and above.
                using var wing = Shapes.Rect(cx + (side < 0 ? -42 : 2), ground - 110, cx + (side < 0 ? -2 : 42), ground - 40, 6);
                c.FillVertical(wing, Palette.Saddle, Palette.Leather);
                c.Stroke(wing, Palette.Umber, 3);
            }
        }
        else
        {
            using var door = Shapes.Rect(cx - 34, doorTop, cx + 34, ground);
            c.FillVertical(door, Palette.Shade(Colour, 0.5f), Palette.Shade(Colour, 0.35f));
            var pane = new SKRect(cx - 24, doorTop + 12, cx + 24, doorTop + 70);
            Pane(c, pane, lit);
            panes.Add(pane);
        }
        foreach (int side in new[] { -1, 1 })
        {
            float wx = cx + side * Width * 0.28f;
            // Fronts narrower than about 286 pixels get no shop windows. From there on a window's
            // inner edge lies 0.17 of Width from the centre, at least 48 pixels, clear of the
            // 44-pixel half opening.
            if (MathF.Abs(wx - cx) < 80)
            {
                continue;
            }
            var pane = new SKRect(wx - Width * 0.11f, ground - 140, wx + Width * 0.11f, ground - 40);
            Pane(c, pane, lit);
            panes.Add(pane);
        }
    }

    private static void Pane(SKCanvas c, SKRect pane, bool lit)
    {
        var glassTop = lit ? Palette.Lamp : new SKColor(0x3A, 0x5E, 0x66);
        var glassBottom = lit ? Palette.Ochre : new SKColor(0x1E, 0x34, 0x3C);
        SceneKit.Window(c, pane, glassTop, glassBottom, Palette.Shade(Palette.Bone, 0.8f));
    }

    private static void Bricks(SKCanvas c, Rng rng, SKRect area)
    {
        c.FillBand(area, [new(0x9A, 0x4A, 0x36), new(0x80, 0x3C, 0x2C)]);
        for (float y = area.Top; y < area.Bottom; y += 16)
        {
            // Odd rows start half a brick to the left, giving a running bond; the bricks that
            // stick out past the wall are cut by the clip set in Paint.
            float offset = ((int)((y - area.Top) / 16) % 2) * 18;
            for (float x = area.Left - offset; x < area.Right; x += 36)
            {
                // Each brick is inset by 2 pixels, so the base colour shows as 4-pixel mortar
                // joints.
                using var brick = Shapes.Rect(x + 2, y + 2, x + 34, y + 14, 2);
                c.Fill(brick, Palette.Shade(new SKColor(0xA4, 0x52, 0x3A), 1f + rng.Jitter(0.12f)));
            }
        }
    }
}
