/*
 * Paints one street scene in a daylight and a dusk version through a single routine, with a flag
 * choosing the colours and the late steps. Positions are given as x across, y up and z away from
 * the viewer, and the shared view turns them into pixels, so ground marks, buildings and props
 * agree in perspective. Painting runs from back to front: sky and mesas, ground, lots, foreground
 * props, then at dusk the wash and lights, and last the vignette. Painting the lots also yields
 * their windows, which the dusk step needs. One random generator passes through the steps, so
 * their order affects the result.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// Dustmere's main street seen from the middle of the road, in one-point perspective: false fronts on both sides
/// running away to the town hall across the far end, the mesas beyond, the dirt street between.
/// </summary>
public static class MainStreet
{
    private const float Horizon = 560;
    private static readonly OnePointView view = new(960, Horizon, 900, 170);

    /// <summary>
    /// The table is grouped by side for reading, not for painting; Paint sorts it by distance, so a
    /// lot may be added anywhere in it.
    /// </summary>
    private static readonly StreetLot[] lots =
    [
        new(new(0, 600, 430, new SKColor(0xD2, 0xC0, 0x98), "TOWN HALL", Roofline.Gable), StreetSide.Across, 5400),
        new(new(0, 560, 400, new SKColor(0xA8, 0x5E, 0x3A), "SALOON", Roofline.Stepped, Batwings: true), StreetSide.Left, 620, "SALOON"),
        new(new(0, 500, 360, new SKColor(0xC8, 0xB0, 0x84), "GENERAL STORE", Roofline.FalseFront), StreetSide.Left, 1700, "DRY GOODS"),
        new(new(0, 620, 450, new SKColor(0xB8, 0x8A, 0x5A), "HOTEL", Roofline.FalseFront), StreetSide.Left, 2680),
        new(new(0, 420, 330, new SKColor(0x7A, 0x6E, 0x5E), "BARBER", Roofline.Stepped), StreetSide.Left, 3860),
        new(new(0, 430, 340, new SKColor(0x8A, 0x6A, 0x4A), "SHERIFF", Roofline.FalseFront), StreetSide.Right, 620, "SHERIFF"),
        new(new(0, 460, 380, new SKColor(0x9A, 0x4A, 0x36), "BANK", Roofline.FalseFront, Brick: true), StreetSide.Right, 1460, "BANK"),
        new(new(0, 420, 350, new SKColor(0xB0, 0x9A, 0x78), "ASSAY OFFICE", Roofline.Stepped), StreetSide.Right, 2360),
        new(new(0, 600, 440, new SKColor(0x94, 0x62, 0x44), "LIVERY", Roofline.Gable), StreetSide.Right, 3180),
    ];

    /// <summary>The street in the light of day.</summary>
    public static void Day(SKCanvas c) => Paint(c, dusk: false);

    /// <summary>The street at dusk: rose sky, lit windows and lamps.</summary>
    public static void Dusk(SKCanvas c) => Paint(c, dusk: true);

    private static void Paint(SKCanvas c, bool dusk)
    {
        var rng = Rng.For("main_street");
        // By day the sun disc stands at x 1540, so the key comes from the right, the right-hand
        // lots are painted in shade and Street lays a strip of shade along that side. Move the sun
        // across and all of these must change together.
        var light = dusk
            ? new Light(Palette.Rose, Palette.PaleTeal, Palette.NightTeal, KeyFromRight: false)
            : new Light(Palette.Lamp, Palette.PaleTeal, Palette.DuskTeal, KeyFromRight: true);
        // Distance haze has to match the sky behind it, so each branch sets its own colour, and
        // every lot receives it.
        SKColor haze;
        if (dusk)
        {
            SceneKit.Sky(c, [new(0x18, 0x2C, 0x3C), new(0x4A, 0x48, 0x64), new(0xC8, 0x6E, 0x5A), new(0xF2, 0xAA, 0x5C)], [0f, 0.4f, 0.8f, 1f], Horizon + 20);
            SceneKit.Stars(c, rng, new SKRect(0, 0, SceneKit.Width, 260), 60, 1.6f, Palette.Bone);
            SceneKit.Disc(c, 1096, 520, 40, Palette.Ember, 7f);
            haze = new SKColor(0xD8, 0x8A, 0x6A);
        }
        else
        {
            SceneKit.Sky(c, [new(0x3A, 0x7A, 0x8C), new(0x7E, 0xB4, 0xB4), new(0xE6, 0xD0, 0xA4)], [0f, 0.6f, 1f], Horizon + 20);
            SceneKit.Disc(c, 1540, 120, 46, new SKColor(0xFF, 0xF0, 0xC8), 5f);
            SceneKit.Clouds(c, rng, 6, 90, 330, t => (Palette.Alpha(Palette.Bone, 0.9f), Palette.Mix(new SKColor(0xB8, 0xC8, 0xC0), Palette.Sand, t)));
            haze = new SKColor(0xD8, 0xCC, 0xB0);
        }
        // Sky and mesas run 20 and 30 pixels below the horizon; the opaque street band painted
        // next starts at the horizon and covers the surplus, so no gap can show at the join.
        SceneKit.Range(c, rng, Horizon + 4, 70, dusk ? new SKColor(0x6A, 0x46, 0x5E) : new SKColor(0xB0, 0x96, 0x92),
            dusk ? new SKColor(0x8A, 0x56, 0x56) : new SKColor(0xC8, 0xA6, 0x8C), mesa: true, bottom: Horizon + 30);
        Street(c, rng, dusk);
        var windows = new List<StreetWindow>();
        // Farthest first, so that nearer buildings cover those behind them. The sort is stable:
        // lots with an equal Near keep their table order.
        foreach (var lot in lots.OrderByDescending(l => l.Near))
        {
            // Windows are gathered by day as well, but are used only at dusk. The lot across the
            // end is not on the right, so it stays out of the shade.
            windows.AddRange(lot.Paint(c, view, light, dusk, haze, inShade: !dusk && lot.Side == StreetSide.Right));
        }
        // The foreground must come before Nightfall, whose wash has to darken these props along
        // with the street.
        Foreground(c, light, rng, dusk);
        if (dusk)
        {
            Nightfall(c, light, windows);
        }
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, dusk ? 0.6f : 0.35f);
    }

    /// <summary>The dirt street: paler with distance, wheel ruts running to the far end, stones and hoof marks.</summary>
    private static void Street(SKCanvas c, Rng rng, bool dusk)
    {
        c.FillBand(new SKRect(0, Horizon, SceneKit.Width, SceneKit.Height),
            dusk ? [new(0xB8, 0x86, 0x70), new(0xA0, 0x6A, 0x52), new(0x7A, 0x4C, 0x3A)] : [new(0xE2, 0xC8, 0x9E), new(0xD8, 0xB0, 0x7E), new(0xC0, 0x86, 0x54)], [0f, 0.3f, 1f]);
        // Each rut is a curve through four depths, 300, 900, 2200 and 5200, nudged 20 to the right
        // and then 10 to the left so that it is not ruler-straight.
        foreach (float x in new[] { -260f, -110f, 120f, 270f })
        {
            var near = view.Project(x, 0, 300);
            var far = view.Project(x, 0, 5200);
            using var rut = Shapes.Curve(near, view.Project(x + 20, 0, 900), view.Project(x - 10, 0, 2200), far);
            c.Stroke(rut, Palette.Alpha(Palette.Umber, 0.22f), 14, 4);
        }
        if (!dusk)
        {
            // The afternoon sun stands over the right-hand roofs: their shade lies out across the edge of the street.
            using var shade = Shapes.Poly(view.Project(Edge, 0, 300), view.Project(Edge - 330, 0, 300), view.Project(Edge - 330, 0, 4300), view.Project(Edge, 0, 4300));
            c.Fill(shade, Palette.Alpha(Palette.DuskTeal, 0.18f), 10);
        }
        for (int i = 0; i < 260; i++)
        {
            // Squaring the draw crowds the stones towards the viewer: a draw of 0.5 gives z = 300
            // + 4000 * 0.25 = 1300, a quarter of the way along instead of half.
            float z = 300 + 4000 * MathF.Pow(rng.Next(), 2f);
            var at = view.Project(rng.Range(-Edge, Edge), 0, z);
            float s = view.Scale(z);
            using var clod = Shapes.Ellipse(at.X, at.Y, 5 * s, 1.8f * s);
            c.Fill(clod, Palette.Alpha(Palette.Umber, 0.28f));
        }
    }

    /// <summary>
    /// Taken from StreetLot so that stones and shade end where the lots begin; as a const it needs
    /// StreetLot.Edge to be a compile-time constant too.
    /// </summary>
    private const float Edge = StreetLot.Edge;

    /// <summary>A hitching rail on the right, a trough and barrels on the left, a shrub at the roadside.</summary>
    private static void Foreground(SKCanvas c, Light light, Rng rng, bool dusk)
    {
        var wood = dusk ? Palette.Leather : Palette.Saddle;
        // Two posts 115 high and a rail between heights 96 and 108. The rail is one unit proud of
        // the posts on each side and runs 8 past them at both ends, so their faces never coincide.
        Cuboid.PaintAll(c, view, light, wood,
        [
            new(693, 707, 0, 115, 700, 714), new(693, 707, 0, 115, 1080, 1094), new(692, 708, 96, 108, 692, 1102, 1.1f),
        ]);
        var trough = new Cuboid(-770, -690, 0, 62, 560, 780);
        SceneKit.GroundShadow(c, view.Project(-730, 0, 680).X, view.Project(-730, 0, 680).Y, 150, 16);
        trough.Paint(c, view, light, wood);
        // The water is a thin slab inset 6 from the trough on all four sides, its top at 58
        // against the rim's 62. The trough is a solid block, so the water must be painted after it
        // to be seen.
        new Cuboid(-764, -696, 55, 58, 566, 774).Paint(c, view, light, dusk ? new SKColor(0xC8, 0x8A, 0x7A) : new SKColor(0x7C, 0xB8, 0xB4));
        foreach (var (x, z) in new[] { (-960f, 1100f), (-900f, 1180f) })
        {
            // Height 45 is the level of the boardwalk, where the lamp poles in Nightfall also
            // start.
            var foot = view.Project(x, 45, z);
            float s = view.Scale(z);
            SceneKit.GroundShadow(c, foot.X, foot.Y, 34 * s, 6 * s);
            Props.Barrel(c, light, foot.X, foot.Y, 56 * s, 86 * s, wood);
        }
        var shrub = view.Project(-560, 0, 420);
        Props.Shrub(c, shrub.X, shrub.Y, 90, Palette.Sage, rng);
    }

    /// <summary>Dusk: the cool wash of evening, the windows' glow, and lamps on both boardwalks.</summary>
    private static void Nightfall(SKCanvas c, Light light, List<StreetWindow> windows)
    {
        using var wash = Shapes.Rect(0, 0, SceneKit.Width, SceneKit.Height);
        using var paint = Brush.NewPaint(SKColors.White, 0f);
        paint.BlendMode = SKBlendMode.Multiply;
        // Multiplying by white changes nothing, and Clamp holds the white above y = 200, so the
        // upper sky keeps its colours while the ground darkens most. The glows below come after
        // this wash, or it would dull them.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 200), new SKPoint(0, SceneKit.Height),
            [SKColors.White, new SKColor(0xB8, 0xA4, 0xBE), new SKColor(0x86, 0x92, 0xA8)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(wash, paint);
        foreach (var window in windows)
        {
            var quad = window.Outline;
            float cx = quad.Average(p => p.X), cy = quad.Average(p => p.Y);
            // Relies on the corner order: 0 to 1 runs along the width, 0 to 3 down the height.
            // Half the height sets a floor for windows seen nearly edge-on: 20 wide and 120 high
            // gives 60, hence a glow radius of 132.
            float size = MathF.Max(MathF.Abs(quad[1].X - quad[0].X), MathF.Abs(quad[3].Y - quad[0].Y) * 0.5f);
            c.Glow(cx, cy, size * 2.2f, Palette.Lamp, 0.4f);
            // The light the window throws out across the boardwalk onto the street.
            var spill = view.Project(window.GroundX, 0, window.GroundZ);
            c.Glow(spill.X, spill.Y, 260 * view.Scale(window.GroundZ), Palette.Lamp, 0.22f);
        }
        foreach (var (x, z) in new[] { (-830f, 1640f), (830f, 1420f), (-830f, 2620f), (830f, 2300f) })
        {
            var pole = new Cuboid(x - 6, x + 6, 45, 330, z, z + 12, 0.9f);
            pole.Paint(c, view, light, Palette.Iron);
            float s = view.Scale(z);
            // Subtracting the sign of x moves a point towards the road on either side: a pole at
            // -830 hangs its lamp at -800, one at 830 at 800. The lamp is 40 below the arm, and
            // its chain is drawn up to the arm.
            var lamp = view.Project(x - MathF.Sign(x) * 30, 290, z);
            var arm = view.Project(x, 330, z);
            c.Line(arm.X, arm.Y, lamp.X, arm.Y, Palette.Iron, 4 * s);
            SceneKit.HangingLamp(c, lamp.X, lamp.Y, 0.9f * s, chainTop: arm.Y);
            var ground = view.Project(x - MathF.Sign(x) * 60, 0, z);
            c.Glow(ground.X, ground.Y, 160 * s, Palette.Lamp, 0.25f);
        }
    }
}
