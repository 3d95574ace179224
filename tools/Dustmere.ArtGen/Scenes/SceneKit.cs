/*
 * Paints the reusable parts of a background straight onto the canvas the caller passes in; the
 * class keeps no state of its own, so the order of calls decides what covers what. Sizes and
 * positions are picture pixels, measured against the shared Width and Height. The scattered parts
 * take all their variation from the caller's Rng, so adding, removing or reordering a draw changes
 * everything painted later from that same generator. Plaster is the one compound piece: it hands
 * its holes to BarePatch and its cracks to Crack, which calls itself for side branches.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The pieces that backgrounds are built from: skies, land, wood, windows, lamps and haze.</summary>
public static class SceneKit
{
    /// <summary>Width of every background.</summary>
    public const int Width = 1920;

    /// <summary>Height of every background.</summary>
    public const int Height = 1080;

    /// <summary>A sky or wall as a vertical gradient over the whole picture.</summary>
    public static void Sky(SKCanvas canvas, SKColor[] colours, float[]? stops = null, float bottom = Height) =>
        canvas.FillBand(new SKRect(0, 0, Width, bottom), colours, stops);

    /// <summary>A sun or moon: a soft halo and a disc.</summary>
    public static void Disc(SKCanvas canvas, float cx, float cy, float radius, SKColor colour, float halo)
    {
        // The wide glow goes down first, the tighter one brightens its middle, and the disc covers
        // both. With radius 50 and halo 6 the glows reach 300 and 110 pixels.
        canvas.Glow(cx, cy, radius * halo, colour, 0.55f);
        canvas.Glow(cx, cy, radius * 2.2f, colour, 0.6f);
        using var disc = Shapes.Ellipse(cx, cy, radius, radius);
        canvas.Fill(disc, Palette.Shade(colour, 1.25f), 1.5f);
    }

    /// <summary>Stars scattered over an area, a few of them larger with a small glow.</summary>
    public static void Stars(SKCanvas canvas, Rng rng, SKRect area, int count, float maxSize, SKColor colour)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right);
            float y = rng.Range(area.Top, area.Bottom);
            // Cubing the draw makes small stars common and large ones rare: with maxSize 3, a draw
            // of 0.5 gives about 0.98 and a draw of 0.9 about 2.79. The added 0.6 keeps the
            // faintest from vanishing.
            float size = maxSize * MathF.Pow(rng.Next(), 3f) + 0.6f;
            // Stars thin out towards the horizon glow.
            float fade = 1f - 0.75f * (y - area.Top) / area.Height;
            // The fade runs from 1 at the top of the area to 0.25 at its foot, and it divides by
            // the area's height, so the area must not be flat.
            var c = Palette.Alpha(colour, rng.Range(0.45f, 1f) * fade);
            // With maxSize 3 the limit is 1.8, which takes a draw above roughly 0.74. Because of
            // the 0.6 floor, a maxSize of 1 or less puts practically every star over the limit.
            if (size > maxSize * 0.6f)
            {
                canvas.Glow(x, y, size * 6f, colour, 0.35f * fade);
            }
            using var dot = Shapes.Ellipse(x, y, size, size);
            canvas.Fill(dot, c, size * 0.3f);
        }
    }

    /// <summary>
    /// Flat-bottomed drifts of cloud between two heights, each a few overlapping puffs; <paramref name="colours"/>
    /// gives the tops' and undersides' colours for a height from 0 (highest) to 1 (lowest).
    /// </summary>
    public static void Clouds(SKCanvas canvas, Rng rng, int count, float top, float bottom, Func<float, (SKColor Top, SKColor Under)> colours)
    {
        for (int i = 0; i < count; i++)
        {
            // Starting up to 100 pixels left of the picture lets some clouds be cut by its edge
            // instead of all beginning inside it.
            float x = rng.Range(-100, Width);
            float y = rng.Range(top, bottom);
            float w = rng.Range(220, 520);
            float h = rng.Range(12, 26);
            // One colour pair serves the whole cloud, chosen by its height: between 100 and 300, a
            // cloud at 150 asks for 0.25. Top and bottom must differ, since their distance is the
            // divisor.
            var (high, under) = colours((y - top) / (bottom - top));
            for (int k = 0; k < 4; k++)
            {
                // A puff starts within the first 60% of the cloud's width and is 30 to 60% as
                // wide, so neighbours overlap and the cloud may reach 1.2 times w.
                float kx = x + rng.Range(0, w * 0.6f);
                float kw = w * rng.Range(0.3f, 0.6f);
                float ky = y + rng.Jitter(h);
                // The crests rise 1.2 and 0.8 of h above the base line while the underside dips
                // only 0.35 of h, which gives the flat-bottomed look.
                using var puff = Shapes.Blob(new SKPoint(kx, ky), new SKPoint(kx + kw * 0.35f, ky - h * 1.2f), new SKPoint(kx + kw * 0.75f, ky - h * 0.8f),
                    new SKPoint(kx + kw, ky), new SKPoint(kx + kw * 0.5f, ky + h * 0.35f));
                canvas.FillVertical(puff, high, under);
            }
        }
    }

    /// <summary>A range of hills or mesas, shaded from its top colour to its foot colour.</summary>
    public static void Range(SKCanvas canvas, Rng rng, float baseY, float height, SKColor top, SKColor foot, bool mesa, float bottom = Height, int segments = 18)
    {
        // The ridge runs 40 pixels past both sides so that its ends stay out of the picture.
        using var ridge = Shapes.Ridge(rng, -40, Width + 40, baseY, height, bottom, mesa, segments);
        // Both points share x = 0, so the gradient is vertical. It reaches the foot colour halfway
        // from baseY to bottom: for baseY 600, height 200 and bottom 1080 it spans 400 to 840.
        canvas.FillLinear(ridge, new SKPoint(0, baseY - height), new SKPoint(0, baseY + (bottom - baseY) * 0.5f), [top, foot]);
    }

    /// <summary>A band of haze that softens whatever lies behind it.</summary>
    public static void Haze(SKCanvas canvas, float top, float bottom, SKColor colour, float strength)
    {
        // The outer colours are the haze colour at zero alpha, so the band fades out at both edges
        // without a visible border or a shift in hue.
        canvas.FillBand(new SKRect(0, top, Width, bottom), [Palette.Alpha(colour, 0f), Palette.Alpha(colour, strength), Palette.Alpha(colour, 0f)]);
    }

    /// <summary>Wooden planks across a rectangle, each a little different in tone, with seams and a few knots.</summary>
    public static void Planks(SKCanvas canvas, Rng rng, SKRect area, SKColor wood, float plankSize, bool vertical)
    {
        // Vertical planks are counted across the width, horizontal ones down the height.
        float length = vertical ? area.Width : area.Height;
        // Rounding up covers a remainder with a narrower last plank, cut off by the Min below: 100
        // pixels of 30-pixel planks gives four, the last 10 wide. The plank size must be above
        // zero.
        int count = (int)MathF.Ceiling(length / plankSize);
        for (int i = 0; i < count; i++)
        {
            float a = (vertical ? area.Left : area.Top) + i * plankSize;
            float b = MathF.Min(a + plankSize, vertical ? area.Right : area.Bottom);
            SKRect r = vertical ? new SKRect(a, area.Top, b, area.Bottom) : new SKRect(area.Left, a, area.Right, b);
            var tone = Palette.Shade(wood, 1f + rng.Jitter(0.12f));
            using var plank = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom);
            if (vertical)
            {
                // The shading follows the length of the plank, here downwards and in the other
                // branch from left to right.
                canvas.FillLinear(plank, new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Palette.Shade(tone, 1.04f), Palette.Shade(tone, 0.9f)]);
            }
            else
            {
                canvas.FillLinear(plank, new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [Palette.Shade(tone, 0.94f), Palette.Shade(tone, 1.04f), Palette.Shade(tone, 0.92f)]);
            }
            var seam = Palette.Shade(wood, 0.55f);
            if (vertical)
            {
                // Each plank draws only its leading edge, left or top, so a joint is painted once
                // and the far edge of the area gets no seam. The 1.5 minimum applies to planks
                // under 25 pixels.
                canvas.Line(r.Left, r.Top, r.Left, r.Bottom, seam, MathF.Max(plankSize * 0.06f, 1.5f));
            }
            else
            {
                canvas.Line(r.Left, r.Top, r.Right, r.Top, seam, MathF.Max(plankSize * 0.06f, 1.5f));
            }
            if (rng.Next() < 0.35f)
            {
                // A knot may sit anywhere along the plank's length but stays near the middle of
                // its width, clear of the seams.
                float kx = vertical ? (r.Left + r.Right) / 2 + rng.Jitter(plankSize * 0.2f) : rng.Range(r.Left, r.Right);
                float ky = vertical ? rng.Range(r.Top, r.Bottom) : (r.Top + r.Bottom) / 2;
                using var knot = Shapes.Ellipse(kx, ky, plankSize * 0.09f, plankSize * 0.16f);
                canvas.Fill(knot, Palette.Alpha(seam, 0.5f), 1f);
            }
        }
    }

    /// <summary>
    /// Old lime plaster over adobe: a soft gradient with damp mottling and streaks from above, patches where the
    /// plaster has fallen away to show the bricks beneath, and fine cracks.
    /// </summary>
    public static void Plaster(SKCanvas canvas, Rng rng, SKRect area, SKColor wall)
    {
        canvas.FillBand(area, [Palette.Shade(wall, 0.72f), wall, Palette.Shade(wall, 0.88f)], [0f, 0.5f, 1f]);
        using var clip = Shapes.Rect(area.Left, area.Top, area.Right, area.Bottom);
        // Mottles, patches and cracks are placed by a point inside the area and spread from there,
        // so without the clip they would spill over whatever adjoins the wall.
        canvas.Clipped(clip, () =>
        {
            for (int i = 0; i < 50; i++)
            {
                using var mottle = Shapes.Ellipse(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(40, 160), rng.Range(20, 80));
                // About half the mottles darken the wall and half lighten it; the low alpha lets
                // overlapping ones build up gradually.
                canvas.Fill(mottle, Palette.Alpha(Palette.Shade(wall, rng.Next() < 0.5f ? 0.8f : 1.12f), 0.22f), 30);
            }
            for (int i = 0; i < 9; i++)
            {
                float x = rng.Range(area.Left, area.Right);
                // Streaks begin at the wall's top edge and run down 20 to 55% of its height.
                using var streak = Shapes.Rect(x, area.Top, x + rng.Range(14, 40), area.Top + area.Height * rng.Range(0.2f, 0.55f), 10);
                canvas.Fill(streak, Palette.Alpha(Palette.Shade(wall, 0.7f), 0.14f), 12);
            }
            for (int i = 0; i < 5; i++)
            {
                // Centres keep 40 pixels from the top and bottom, so the area should be more than
                // 80 pixels tall for the range to run upwards.
                BarePatch(canvas, rng, new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top + 40, area.Bottom - 40)), rng.Range(30, 75), wall);
            }
            for (int i = 0; i < 8; i++)
            {
                Crack(canvas, rng, new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom)), wall, 2);
            }
        });
    }

    /// <summary>
    /// Builds one hole from the back forwards: adobe ground, bricks, the shadow inside the edge,
    /// then a light rim. The ground stays visible between the bricks as mortar.
    /// </summary>
    private static void BarePatch(SKCanvas canvas, Rng rng, SKPoint centre, float size, SKColor wall)
    {
        var points = new SKPoint[9];
        for (int k = 0; k < points.Length; k++)
        {
            // Nine points, 40 degrees apart, each at its own distance from the centre, give a
            // ragged outline; the 0.6 on the vertical part makes it wider than tall.
            double a = k * Math.PI * 2 / points.Length;
            float r = size * rng.Range(0.55f, 1.05f);
            points[k] = new SKPoint(centre.X + (float)Math.Cos(a) * r, centre.Y + (float)Math.Sin(a) * r * 0.6f);
        }
        using var patch = Shapes.Blob(0.4f, points);
        var adobe = Palette.Mix(Palette.Shade(wall, 0.62f), Palette.Rust, 0.25f);
        canvas.Fill(patch, adobe);
        canvas.Clipped(patch, () =>
        {
            SKRect b = patch.Bounds;
            for (float y = b.Top; y < b.Bottom; y += 22)
            {
                // Odd rows shift by 26, half the 52-pixel brick pitch, to form a running bond. The
                // shift goes left, so the row still begins at or before the patch's left edge.
                float offset = ((int)((y - b.Top) / 22) % 2) * 26;
                for (float x = b.Left - offset; x < b.Right; x += 52)
                {
                    // Each brick is 48 by 18 in a cell of 52 by 22, leaving 4 pixels of mortar
                    // between neighbours.
                    using var brick = Shapes.Rect(x + 2, y + 2, x + 50, y + 20, 3);
                    canvas.Fill(brick, Palette.Shade(adobe, 1f + rng.Jitter(0.14f)));
                }
            }
            // The plaster's broken edge casts a thin shadow into the hole.
            using var lip = Shapes.Moved(patch, 4, 5);
            // Taking the outline moved right and down away from the patch leaves a sliver along
            // its upper left edge, where the shadow falls.
            using var shadowRing = Shapes.Minus(patch, lip);
            canvas.Fill(shadowRing, Palette.Alpha(Palette.Ink, 0.45f), 2);
        });
        // The rim is stroked after the clip has ended; inside it, the part lying beyond the hole
        // would be cut away.
        using var edge = Shapes.Moved(patch, -1.5f, -1.5f);
        canvas.Stroke(edge, Palette.Alpha(Palette.Shade(wall, 1.2f), 0.5f), 2.5f);
    }

    /// <summary>
    /// Draws one wandering line and, while branches is above 1, another from a point along it. Each
    /// call passes on one less, so a value of 2 paints two lines and then stops.
    /// </summary>
    private static void Crack(SKCanvas canvas, Rng rng, SKPoint start, SKColor wall, int branches)
    {
        var points = new List<SKPoint> { start };
        float angle = rng.Range(0, MathF.PI * 2);
        for (int k = 0; k < 7; k++)
        {
            // The turn is added to the previous angle, so the crack bends gradually. Its seven
            // steps of 12 to 30 pixels make a path of 84 to 210 pixels.
            angle += rng.Jitter(0.9f);
            var last = points[^1];
            float step = rng.Range(12, 30);
            points.Add(new SKPoint(last.X + MathF.Cos(angle) * step, last.Y + MathF.Sin(angle) * step));
        }
        var builder = new SKPathBuilder();
        builder.AddPoly(points.ToArray(), false);
        using var line = builder.Detach();
        // The light copy, one pixel right and down, goes under the dark line and reads as the lit
        // lip of the crack.
        canvas.Stroke(Shapes.Moved(line, 1, 1), Palette.Alpha(Palette.Shade(wall, 1.25f), 0.3f), 1.4f);
        canvas.Stroke(line, Palette.Alpha(Palette.Shade(wall, 0.5f), 0.45f), 1.5f);
        if (branches > 1)
        {
            // Starting at index 2 or later makes the branch leave the line some way along instead
            // of at its beginning.
            Crack(canvas, rng, points[rng.Int(2, points.Count)], wall, branches - 1);
        }
    }

    /// <summary>A floor of boards running towards a vanishing point.</summary>
    public static void Floor(SKCanvas canvas, Rng rng, float horizonY, float vanishX, float top, SKColor wood, int boards)
    {
        using var floor = Shapes.Rect(-10, top, Width + 10, Height + 10);
        canvas.FillVertical(floor, Palette.Shade(wood, 0.7f), Palette.Shade(wood, 1.05f));
        // The joints spread over 3.2 picture widths at the bottom edge because they draw together
        // towards the top; a narrower span would leave the upper corners bare.
        float span = Width * 3.2f;
        for (int i = 0; i <= boards; i++)
        {
            float bx = vanishX - span / 2 + span * i / boards;
            // This is the share of the way from the horizon down to the picture's foot at which
            // the floor begins. With the horizon at 400 and top at 740 it is 0.5, so a joint
            // ending 600 pixels left of vanishX starts 300 left of it. The horizon must not equal
            // Height, and boards must be at least 1.
            float t = (top - horizonY) / (Height - horizonY);
            float tx = vanishX + (bx - vanishX) * t;
            var tone = Palette.Alpha(Palette.Shade(wood, 0.5f), 0.55f + rng.Jitter(0.1f));
            canvas.Line(tx, top, bx, Height, tone, 2.5f);
        }
        for (int i = 1; i < 7; i++)
        {
            // Board ends, spaced as they would be in depth.
            float y = top + (Height - top) * MathF.Pow(i / 7f, 1.7f);
            // The six lines fall at about 0.04 to 0.77 of the floor's height, with gaps that widen
            // towards the viewer.
            canvas.Line(-10, y, Width + 10, y, Palette.Alpha(Palette.Shade(wood, 0.55f), 0.18f), 1.5f);
        }
    }

    /// <summary>A window with a frame and crossbars; the glass shows the given outside colours.</summary>
    public static void Window(SKCanvas canvas, SKRect r, SKColor glassTop, SKColor glassBottom, SKColor frame, int columns = 2, int rows = 2)
    {
        // The rectangle passed in is the glass; the frame is added outside it, so the window takes
        // up more room than r. The lower side is 1.6 times as thick, like a sill.
        float f = MathF.Max(r.Width * 0.06f, 5f);
        using var outer = Shapes.Rect(r.Left - f, r.Top - f, r.Right + f, r.Bottom + f * 1.6f);
        canvas.FillVertical(outer, Palette.Shade(frame, 1.1f), Palette.Shade(frame, 0.8f));
        using var glass = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom);
        canvas.FillVertical(glass, glassTop, glassBottom);
        // Counting from 1 draws bars only between panes: two columns give one bar in the middle,
        // and one column gives none.
        for (int c = 1; c < columns; c++)
        {
            float x = r.Left + r.Width * c / columns;
            canvas.Line(x, r.Top, x, r.Bottom, frame, f * 0.6f);
        }
        for (int w = 1; w < rows; w++)
        {
            float y = r.Top + r.Height * w / rows;
            canvas.Line(r.Left, y, r.Right, y, frame, f * 0.6f);
        }
        // A diagonal sheen across the glass.
        using var sheen = Shapes.Poly(new SKPoint(r.Left + r.Width * 0.15f, r.Top), new SKPoint(r.Left + r.Width * 0.4f, r.Top),
            new SKPoint(r.Left + r.Width * 0.1f, r.Bottom), new SKPoint(r.Left - r.Width * 0.15f, r.Bottom));
        // The sheen leans out past the left edge by 15% of the width, so it has to be clipped to
        // the glass.
        canvas.Clipped(glass, () => canvas.Fill(sheen, Palette.Alpha(SKColors.White, 0.08f), 4f));
    }

    /// <summary>An oil lamp hanging from a chain; with <paramref name="halo"/> also the pool of warm light around it.</summary>
    public static void HangingLamp(SKCanvas canvas, float x, float y, float scale, float chainTop = 0f, bool halo = true)
    {
        // The point x, y is the middle of the flame, and the chain stops 40 units above it, behind
        // the cap, whose top is at 44. Drawn first, the chain also lies under the halo.
        canvas.Line(x, chainTop, x, y - 40 * scale, Palette.Alpha(Palette.Ink, 0.8f), 3f * scale);
        if (halo)
        {
            canvas.Glow(x, y, 420 * scale, Palette.Lamp, 0.32f);
            canvas.Glow(x, y, 120 * scale, Palette.Lamp, 0.6f);
        }
        using var cap = Shapes.Poly(new SKPoint(x - 30 * scale, y - 24 * scale), new SKPoint(x + 30 * scale, y - 24 * scale), new SKPoint(x + 14 * scale, y - 44 * scale), new SKPoint(x - 14 * scale, y - 44 * scale));
        canvas.Fill(cap, Palette.Shade(Palette.Brass, 0.7f));
        using var chimney = Shapes.Blob(new SKPoint(x, y - 28 * scale), new SKPoint(x + 22 * scale, y), new SKPoint(x, y + 30 * scale), new SKPoint(x - 22 * scale, y));
        canvas.Fill(chimney, Palette.Alpha(Palette.Lamp, 0.9f), 2f);
        // The white core is painted even without the halo, so the lamp still looks lit.
        canvas.Glow(x, y + 2 * scale, 26 * scale, SKColors.White, 0.8f);
        // This ellipse spans 24 to 48 units below the flame and hides the foot of the glass, which
        // ends at 30.
        using var font = Shapes.Ellipse(x, y + 36 * scale, 28 * scale, 12 * scale);
        canvas.Fill(font, Palette.Brass);
    }

    /// <summary>Wooden furniture and beams: a rectangle painted as a lit form.</summary>
    public static void Block(SKCanvas canvas, Light light, SKRect r, SKColor colour, float radius = 4f)
    {
        using var path = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom, radius);
        light.Form(canvas, path, colour, 0.3f, 0.5f);
    }

    /// <summary>A soft dark shape on the ground under an object.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float strength = 0.4f)
    {
        using var shadow = Shapes.Ellipse(cx, cy, rx, ry);
        // The softness follows ry, so small and large shadows blur in proportion.
        canvas.Fill(shadow, Palette.Alpha(Palette.DeepNight, strength), ry * 0.8f);
    }

    /// <summary>Letters painted on a sign, centred on a point, in the game's serif face.</summary>
    public static void SignText(SKCanvas canvas, string text, float cx, float cy, float size, SKColor colour, float widthScale = 1.15f, float maxWidth = float.MaxValue)
    {
        using var font = new SKFont(Fonts.SerifBold, size) { ScaleX = widthScale, Edging = SKFontEdging.Antialias };
        using var paint = Brush.NewPaint(colour, 0f);
        float w = font.MeasureText(text);
        if (w > maxWidth)
        {
            // Only the letters' width shrinks, not their height: a scale of 1.15 that measures 230
            // against a limit of 200 becomes 1.0. The width is then set to the limit so that the
            // centring below still holds.
            font.ScaleX = widthScale * maxWidth / w;
            w = maxWidth;
        }
        SKRect bounds = default;
        // Measuring a capital H instead of the text gives every sign of one size the same
        // baseline, whatever tails its letters have. The bounds are relative to the baseline with
        // up as negative, so subtracting MidY moves the baseline below cy.
        font.MeasureText("H", out bounds);
        canvas.DrawText(text, cx - w / 2, cy - bounds.MidY, SKTextAlign.Left, font, paint);
    }
}
