/*
 * Paints shared props straight onto the caller's canvas and keeps no state between calls.
 * Positions are in canvas pixels with y growing downwards, so heights are subtracted from a ground
 * or shelf line. Each method builds paths with Shapes and paints them back to front, so the order
 * of calls decides what covers what. Solid things are shaded by Light.Form, while shrubs, bottles
 * and fires are coloured directly. Variation comes from the caller's rng, so changing how many
 * values a prop draws also changes whatever the caller draws from it afterwards.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>Outdoor and indoor things that several backgrounds share: cacti, rocks, posts, barrels, bottles, fire.</summary>
public static class Props
{
    /// <summary>A saguaro with up to two arms, standing on the ground at its foot.</summary>
    public static void Cactus(SKCanvas canvas, Light light, float x, float groundY, float height, SKColor colour, Rng rng)
    {
        // All widths follow from the height: a cactus 200 px tall has a trunk 26 px wide, and the
        // corner radius of half that width rounds its top fully.
        float w = height * 0.13f;
        using var trunk = Shapes.Rect(x - w / 2, groundY - height, x + w / 2, groundY + w * 0.2f, w / 2);
        // Works on a copy because body is replaced by each union and so cannot be a using
        // variable; trunk keeps its own disposal, and body is disposed by hand at the end.
        var body = new SKPath(trunk);
        foreach (int side in new[] { -1, 1 })
        {
            // A skipped side also skips its three draws below, which shifts the values that
            // everything later gets.
            if (rng.Next() < 0.25f)
            {
                continue;
            }
            // The elbow sits 35 to 60 % up the trunk and the arm adds 25 to 40 % of the height, so
            // an arm ends at most level with the trunk's top.
            float armY = groundY - height * rng.Range(0.35f, 0.6f);
            float armH = height * rng.Range(0.25f, 0.4f);
            float reach = w * rng.Range(1.3f, 1.8f);
            // The reach of at least 1.3 w keeps a gap: the trunk's edge is at 0.5 w and the arm's
            // inner edge at 1.3 - 0.36 = 0.94 w.
            float ax = x + side * reach;
            // Min and Max keep the rectangle's left edge on the left for both sides, since ax is
            // smaller than x for the left arm.
            using var elbow = Shapes.Rect(MathF.Min(x, ax) - w * 0.35f, armY - w * 0.35f, MathF.Max(x, ax) + w * 0.35f, armY + w * 0.35f, w * 0.35f);
            using var arm = Shapes.Rect(ax - w * 0.36f, armY - armH, ax + w * 0.36f, armY + w * 0.3f, w * 0.36f);
            // Joining the parts into one outline lets the light shade the cactus as a single body,
            // without edges where the arms meet the trunk.
            body = Shapes.Or(Shapes.Or(body, elbow), arm);
        }
        light.Form(canvas, body, colour, 0.45f, 0.7f);
        // Ribs along the trunk.
        for (int i = -1; i <= 1; i++)
        {
            canvas.Line(x + i * w * 0.25f, groundY - height + w * 0.5f, x + i * w * 0.25f, groundY, Palette.Alpha(Palette.Shade(colour, 0.6f), 0.35f), 1.5f);
        }
        body.Dispose();
    }

    /// <summary>A boulder: a lumpy blob lit from the scene's key side.</summary>
    public static void Rock(SKCanvas canvas, Light light, float cx, float baseY, float width, float height, SKColor colour, Rng rng)
    {
        var points = new List<SKPoint>();
        for (int i = 0; i < 9; i++)
        {
            // Nine angles run from pi to two pi in steps of 22.5 degrees. The sine is zero or
            // negative there, so the points arch over the base from left to right; i = 4 gives the
            // top, at 0.8 to 1.1 times the height.
            double a = Math.PI + i * Math.PI / 8;
            float r = rng.Range(0.8f, 1.1f);
            points.Add(new SKPoint(cx + (float)Math.Cos(a) * width / 2 * r, baseY + (float)Math.Sin(a) * height * r));
        }
        // The arc ends on the right, so the two base points go right then left to close the
        // outline without crossing it. They lie 8 % of the height below baseY, which sinks the
        // rock into the ground a little.
        points.Add(new SKPoint(cx + width * 0.45f, baseY + height * 0.08f));
        points.Add(new SKPoint(cx - width * 0.45f, baseY + height * 0.08f));
        using var rock = Shapes.Blob(0.8f, points.ToArray());
        light.Form(canvas, rock, colour, 0.5f, 0.6f);
    }

    /// <summary>A low desert shrub: a tuft of thin blades and a few soft leaves.</summary>
    public static void Shrub(SKCanvas canvas, float cx, float baseY, float size, SKColor colour, Rng rng)
    {
        SceneKit.GroundShadow(canvas, cx - size * 0.3f, baseY + 2, size * 0.8f, size * 0.12f, 0.25f);
        for (int i = 0; i < 16; i++)
        {
            float angle = rng.Range(-1.2f, 1.2f);
            // The angle is measured in radians from upright, and leaning blades are shortened. At
            // size 100 with a draw of 1, an upright blade is 100 px long and one at 1.2 is 64 px,
            // its tip about 60 px out and 23 px up.
            float length = size * rng.Range(0.5f, 1f) * (1f - MathF.Abs(angle) * 0.3f);
            float tipX = cx + MathF.Sin(angle) * length;
            float tipY = baseY - MathF.Cos(angle) * length;
            // The middle point is lifted above the straight line from root to tip, which makes the
            // blade arch.
            using var blade = Shapes.Curve(new SKPoint(cx + rng.Jitter(size * 0.1f), baseY), new SKPoint((cx + tipX) / 2, (baseY + tipY) / 2 - size * 0.05f), new SKPoint(tipX, tipY));
            // The floor of 1.2 px keeps small shrubs visible: it takes over below a size of about
            // 27.
            canvas.Stroke(blade, Palette.Shade(colour, rng.Range(0.7f, 1.2f)), MathF.Max(size * 0.045f, 1.2f));
        }
    }

    /// <summary>
    /// A log, or with <paramref name="spiral"/> a rolled blanket, lying across the ground from <paramref name="left"/> to
    /// <paramref name="right"/>: a lit cylinder whose right end faces the eye, showing rings or the roll.
    /// </summary>
    public static void Log(SKCanvas canvas, Light light, float left, float right, float ground, float radius, SKColor colour, bool spiral = false)
    {
        float cy = ground - radius;
        using var body = Shapes.Rect(left, ground - radius * 2, right, ground, radius);
        light.Form(canvas, body, colour, 0.5f, 0.6f);
        if (!spiral)
        {
            canvas.Clipped(body, () =>
            {
                for (int i = 0; i < 4; i++)
                {
                    // Grain lines sit at 0.4, 0.8, 1.2 and 1.6 radii above the ground, inside the
                    // body's height of two radii, and slope 2 px down and up in turn.
                    float y = ground - radius * (0.4f + i * 0.4f);
                    canvas.Line(left + radius, y, right - radius * 1.6f, y + (i % 2 == 0 ? 2 : -2), Palette.Alpha(Palette.Shade(colour, 0.55f), 0.5f), 2.5f);
                }
            });
        }
        // The end's centre is set in by its own half-width, so it touches right exactly. It covers
        // the body from right - 1.1 radius, and the grain stops at 1.6 radii, short of it.
        using var end = Shapes.Ellipse(right - radius * 0.55f, cy, radius * 0.55f, radius * 0.98f);
        light.Form(canvas, end, Palette.Shade(colour, spiral ? 1.1f : 1.35f), 0.3f, 0.5f);
        var line = Palette.Alpha(Palette.Shade(colour, 0.55f), 0.7f);
        if (spiral)
        {
            using var roll = Shapes.Curve(new SKPoint(right - radius * 0.55f, cy), new SKPoint(right - radius * 0.4f, cy - radius * 0.3f), new SKPoint(right - radius * 0.25f, cy),
                new SKPoint(right - radius * 0.5f, cy + radius * 0.55f), new SKPoint(right - radius * 0.9f, cy), new SKPoint(right - radius * 0.55f, cy - radius * 0.8f));
            canvas.Stroke(roll, line, 2.5f);
            return;
        }
        // Rings scale both half-axes by the same factor, so they keep the shape of the end face.
        foreach (float k in new[] { 0.3f, 0.62f })
        {
            using var ring = Shapes.Ellipse(right - radius * 0.55f, cy, radius * 0.55f * k, radius * 0.98f * k);
            canvas.Stroke(ring, line, 1.8f);
        }
    }

    /// <summary>A weathered fence post, slightly leaning.</summary>
    public static void Post(SKCanvas canvas, Light light, float x, float groundY, float height, float lean, SKColor wood)
    {
        float w = height * 0.08f;
        // Lean is added to the top corners only, so the foot stays put and a positive lean tips
        // the post right. The left top corner stops at 97 % of the height, which cuts the top at a
        // slant.
        using var post = Shapes.Poly(new SKPoint(x - w / 2, groundY), new SKPoint(x + w / 2, groundY),
            new SKPoint(x + w / 2 + lean, groundY - height), new SKPoint(x - w / 2 + lean, groundY - height * 0.97f));
        light.Form(canvas, post, wood, 0.4f, 0.6f);
    }

    /// <summary>A wooden barrel with iron hoops; (x, bottom) is the middle of its foot.</summary>
    public static void Barrel(SKCanvas canvas, Light light, float x, float bottom, float width, float height, SKColor wood)
    {
        float bulge = width * 0.07f;
        // The points go clockwise from the top left. The two at half height stand out by the
        // bulge, so a barrel 100 px wide measures about 114 px at its middle.
        using var body = Shapes.Blob(0.6f,
            new SKPoint(x - width / 2, bottom - height), new SKPoint(x, bottom - height - width * 0.04f), new SKPoint(x + width / 2, bottom - height),
            new SKPoint(x + width / 2 + bulge, bottom - height / 2), new SKPoint(x + width / 2, bottom), new SKPoint(x, bottom + width * 0.05f),
            new SKPoint(x - width / 2, bottom), new SKPoint(x - width / 2 - bulge, bottom - height / 2));
        light.Form(canvas, body, wood, 0.45f, 0.6f);
        canvas.Clipped(body, () =>
        {
            for (int i = -2; i <= 2; i++)
            {
                // Stave lines spread slightly downwards: for a width of 100 the outer ones are 40
                // px from the middle at the top and 44 px at the foot.
                canvas.Line(x + i * width * 0.2f, bottom - height, x + i * width * 0.22f, bottom, Palette.Alpha(Palette.Shade(wood, 0.55f), 0.5f), 2f);
            }
            foreach (float t in new[] { 0.14f, 0.36f, 0.64f, 0.86f })
            {
                float y = bottom - height * t;
                // The hoop runs a full width to each side, well past the body, so the clip trims
                // its ends to the barrel's outline; the lower middle point makes it curve round
                // the front.
                using var hoop = Shapes.Curve(new SKPoint(x - width, y - 4), new SKPoint(x, y + 8), new SKPoint(x + width, y - 4));
                canvas.Stroke(hoop, Palette.Iron, height * 0.045f);
            }
        });
        // Painted after the clip has ended because the lid rises above the body, and last so that
        // it covers the upper ends of the staves.
        using var lid = Shapes.Ellipse(x, bottom - height, width / 2, width * 0.1f);
        canvas.Fill(lid, Palette.Shade(wood, 0.75f));
    }

    /// <summary>A panelled wooden counter: its top from <paramref name="left"/> to <paramref name="right"/> at <paramref name="top"/>, its front down to <paramref name="bottom"/>.</summary>
    public static void Counter(SKCanvas canvas, Light light, float left, float right, float top, float bottom)
    {
        using var board = Shapes.Rect(left, top, right, top + 30, 6);
        light.Form(canvas, board, Palette.Saddle, 0.3f, 0.6f);
        using var front = Shapes.Rect(left + 20, top + 30, right - 20, bottom);
        light.Form(canvas, front, Palette.Shade(Palette.Leather, 0.92f), 0.35f, 0.5f);
        for (float x = left + 50; x < right - 60; x += 200)
        {
            // Panels are 170 px wide at a pitch of 200, leaving gaps of 30. They need bottom to be
            // more than 90 px below top, or the inset leaves no height.
            using var panel = Shapes.Rect(x, top + 60, x + 170, bottom - 30, 6);
            canvas.Stroke(panel, Palette.Alpha(Palette.Ink, 0.42f), 5);
        }
    }

    /// <summary>A row of bottles standing on a shelf line.</summary>
    public static void Bottles(SKCanvas canvas, Rng rng, float left, float right, float shelfY, float height)
    {
        SKColor[] glass = [new(0x3E, 0x6A, 0x3A), new(0x7A, 0x3E, 0x1E), new(0x9A, 0x6A, 0x2A), new(0x2A, 0x4A, 0x5A), new(0x6A, 0x2A, 0x2A)];
        float x = left;
        // Only the left edge is tested, so the last bottle may pass right by up to 0.32 of the
        // height. The number of values drawn depends on the row's length; an empty range draws
        // none.
        while (x < right)
        {
            float w = height * rng.Range(0.22f, 0.32f);
            float h = height * rng.Range(0.7f, 1f);
            // Indexing with this draw relies on the upper bound being exclusive.
            var colour = glass[rng.Int(0, glass.Length)];
            using var bottle = Shapes.Blob(0.5f,
                new SKPoint(x, shelfY), new SKPoint(x, shelfY - h * 0.6f), new SKPoint(x + w * 0.35f, shelfY - h * 0.78f),
                new SKPoint(x + w * 0.38f, shelfY - h), new SKPoint(x + w * 0.62f, shelfY - h), new SKPoint(x + w * 0.65f, shelfY - h * 0.78f),
                new SKPoint(x + w, shelfY - h * 0.6f), new SKPoint(x + w, shelfY));
            canvas.FillVertical(bottle, Palette.Shade(colour, 1.2f), Palette.Shade(colour, 0.7f));
            canvas.Line(x + w * 0.25f, shelfY - h * 0.55f, x + w * 0.25f, shelfY - h * 0.1f, Palette.Alpha(Palette.Lamp, 0.55f), w * 0.12f);
            if (rng.Next() < 0.5f)
            {
                using var label = Shapes.Rect(x + w * 0.1f, shelfY - h * 0.45f, x + w * 0.9f, shelfY - h * 0.2f);
                canvas.Fill(label, Palette.Alpha(Palette.Parchment, 0.85f));
            }
            x += w + rng.Range(2f, 10f);
        }
    }

    /// <summary>A campfire: logs, layered flames and the light it throws.</summary>
    public static void Campfire(SKCanvas canvas, Rng rng, float x, float groundY, float size)
    {
        // Both glows come first so that stones, logs and flames stay crisp on top of them.
        canvas.Glow(x, groundY - size * 0.3f, size * 6f, Palette.Ember, 0.55f);
        canvas.Glow(x, groundY - size * 0.3f, size * 2.5f, Palette.Lamp, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            // Eight stones stand 45 degrees apart on a flattened ring, 0.75 of the size across and
            // 0.22 deep to each side, as a circle looks from a low eye.
            double a = i * Math.PI / 4 + 0.3;
            float sx = x + (float)Math.Cos(a) * size * 0.75f;
            float sy = groundY + (float)Math.Sin(a) * size * 0.22f;
            using var stone = Shapes.Ellipse(sx, sy, size * 0.17f, size * 0.1f);
            canvas.Fill(stone, Palette.Shade(Palette.Umber, 0.9f + rng.Jitter(0.2f)));
            using var lit = Shapes.Ellipse(sx, sy - size * 0.04f, size * 0.12f, size * 0.05f);
            canvas.Fill(lit, Palette.Alpha(Palette.Ember, 0.5f), 2f);
        }
        foreach (float tilt in new[] { -0.35f, 0.35f, 0f })
        {
            // Tilt changes a log's length, not its slope: at size 100 the three span about 59, 141
            // and 100 px, and each rises 16 px from left to right.
            float dx = MathF.Sin(tilt) * size * 0.6f;
            canvas.Line(x - dx - size * 0.5f, groundY + 4, x + dx + size * 0.5f, groundY - size * 0.12f, Palette.Shade(Palette.Leather, 0.6f), size * 0.14f);
        }
        (float Scale, SKColor Colour)[] layers = [(1f, Palette.Rust), (0.75f, Palette.Ember), (0.5f, Palette.Gold), (0.28f, Palette.Bone)];
        foreach (var (scale, colour) in layers)
        {
            // Layers run from largest to smallest, as a larger one painted later would hide those
            // before it. At size 100 the flames are 150, 112.5, 75 and 42 px high and share one
            // base.
            float h = size * 1.5f * scale;
            float w = size * 0.55f * scale;
            using var flame = Shapes.Blob(
                new SKPoint(x - w, groundY), new SKPoint(x - w * 0.7f, groundY - h * 0.45f), new SKPoint(x - w * 0.15f + rng.Jitter(w * 0.2f), groundY - h),
                new SKPoint(x + w * 0.25f, groundY - h * 0.55f), new SKPoint(x + w * 0.5f + rng.Jitter(w * 0.2f), groundY - h * 0.8f),
                new SKPoint(x + w, groundY - h * 0.2f), new SKPoint(x, groundY + size * 0.05f));
            canvas.Fill(flame, colour, 2f);
        }
        for (int i = 0; i < 14; i++)
        {
            float sx = x + rng.Jitter(size * 0.9f);
            // Sparks start at 1.2 sizes up, below the outer flame's height of 1.5, so some glow
            // within its tip and others float above.
            float sy = groundY - size * rng.Range(1.2f, 3.6f);
            canvas.Glow(sx, sy, rng.Range(3f, 7f), Palette.Gold, 0.9f);
        }
    }
}
