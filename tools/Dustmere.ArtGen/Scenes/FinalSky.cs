using Dustmere.ArtGen.Characters;
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// The ending: a night sky over a ridge. The background is 1920 x 1080; the sky continues in a second picture
/// above it for the camera's climb; two transparent star layers and a moon bloom animate over both; the figures
/// of Joseph and Robin sit on the ridge.
/// </summary>
public static class FinalSky
{
    private const float MoonX = 1460;
    private const float MoonY = 250;

    /// <summary>The ridge's highest point, where the figures sit: high enough that they stand clear above the story's
    /// text box, whose top lies at about pixel 729 of this picture as the camera shows it.</summary>
    private const float RidgeTop = 700;
    /// <summary>
    /// Two backgrounds of 1080 stacked: row 1080 of a star picture lies on row 0 of `final`.
    /// </summary>
    private const int StarHeight = 2160;
    /// <summary>
    /// First colour of the background's sky and last colour of the sky above it. Using one value
    /// for both keeps the seam between the pictures invisible.
    /// </summary>
    private static readonly SKColor skyTop = new(0x08, 0x14, 0x1E);
    private static readonly SKColor zenith = new(0x04, 0x0A, 0x12);

    /// <summary>The figures on the ridge, in the background's pixels; each in its two dressings, cut alike.</summary>
    public static readonly Overlay[] Figures =
    [
        .. Overlay.Alike(
            ("joseph_stand", "Joseph standing on the ridge (fades in, then out).", c => FigurePainter.Paint(c, Cast.Joseph, FigurePose.Standing, 960, 702, 340)),
            ("joseph_stand_hatless", "Joseph standing on the ridge bareheaded, his hat given to Robin.", c => FigurePainter.Paint(c, Cast.JosephHatless, FigurePose.Standing, 960, 702, 340))),
        .. Overlay.Alike(
            ("joseph_sit", "Joseph sitting on the ridge, forearms on his knees.", c => FigurePainter.Paint(c, Cast.Joseph, FigurePose.ForearmsOnKnees, 944, 700, 340)),
            ("joseph_sit_hatless", "Joseph sitting on the ridge bareheaded, forearms on his knees.", c => FigurePainter.Paint(c, Cast.JosephHatless, FigurePose.ForearmsOnKnees, 944, 700, 340))),
        .. Overlay.Alike(
            ("robin_sit", "Robin sitting beside Joseph, arms round the knees.", c => FigurePainter.Paint(c, Cast.Robin, FigurePose.HuggingKnees, 1092, 700, 300)),
            ("robin_sit_hat", "Robin sitting beside Joseph in Joseph's hat, arms round the knees.", c => FigurePainter.Paint(c, Cast.RobinInJosephsHat, FigurePose.HuggingKnees, 1092, 700, 300))),
    ];

    /// <summary>Every picture of the ending.</summary>
    public static IEnumerable<SpriteAsset> All()
    {
        yield return Backgrounds.Make("final", "The final picture: a night sky over a ridge.", "FinalSky.Ridge", Ridge);
        yield return Backgrounds.Make("final_sky_above", "The sky above the final picture, for the camera's climb; its bottom edge meets the top of `final`.", "FinalSky.Above", Above);
        // The centre of a 2160-high picture resting on the bottom of `final` lies 540 pixels above
        // the centre of `final`, written as 5.40, so 100 pixels make one world unit. The text is
        // fixed and does not follow StarHeight.
        string starPlacement = "1920 x 2160, bottom edge on the bottom of `final`; centre at world (0.00, 5.40) from `final`'s centre";
        yield return new SpriteAsset("ending/stars_a", "Fine stars, the twinkling layer (`starsA`).", "FinalSky.Stars(a)", () => Picture.Paint(SceneKit.Width, StarHeight, c => Stars(c, "stars_a", 1400, 1.6f), 0f), Placement: starPlacement);
        yield return new SpriteAsset("ending/stars_b", "Fewer, brighter stars (`starsB`).", "FinalSky.Stars(b)", () => Picture.Paint(SceneKit.Width, StarHeight, c => Stars(c, "stars_b", 260, 3.2f), 0f), Placement: starPlacement);
        // An 800 x 800 square from (1060, -150) to (1860, 650). Its top is negative because the
        // glow reaches above the background.
        var bloom = new SKRectI((int)MoonX - 400, (int)MoonY - 400, (int)MoonX + 400, (int)MoonY + 400);
        // Serves only to work out the placement text; the asset below paints with Bloom directly.
        var bloomOverlay = new Overlay("stars_bloom", "", bloom, Bloom);
        yield return new SpriteAsset("ending/stars_bloom", "A soft glow around the moon to pulse (`starsBloom`).", "FinalSky.Bloom",
            () => Picture.Paint(bloom.Width, bloom.Height, Bloom, 0f, bloom.Location), Placement: bloomOverlay.Placement(SceneKit.Width, SceneKit.Height));
        foreach (var figure in Figures)
        {
            // The loop variable is new in each pass, so the delayed delegate keeps its own figure
            // even when it runs after the loop has moved on.
            yield return new SpriteAsset("ending/" + figure.Name, figure.Purpose, "FinalSky.Figures + FigurePainter",
                () => Picture.Paint(figure.Bounds.Width, figure.Bounds.Height, figure.Paint, Picture.SpriteGrain, figure.Bounds.Location),
                Placement: figure.Placement(SceneKit.Width, SceneKit.Height) + " on `final`");
        }
    }

    /// <summary>The background: sky, moon, distant hills, and the ridge where the figures sit.</summary>
    public static void Ridge(SKCanvas c)
    {
        var rng = Rng.For("final");
        SceneKit.Sky(c, [skyTop, .. Outdoors.NightSky[1..]], [0f, 0.45f, 0.8f, 1f], RidgeTop + 48);
        c.Glow(960, RidgeTop + 48, 900, new SKColor(0x6A, 0x5A, 0x6A), 0.35f);
        SceneKit.Disc(c, MoonX, MoonY, 52, Palette.Bone, 4f);
        SceneKit.Range(c, rng, RidgeTop + 48, 120, new SKColor(0x1A, 0x2E, 0x38), new SKColor(0x1E, 0x30, 0x36), mesa: true, bottom: RidgeTop + 148);
        SceneKit.Haze(c, RidgeTop - 52, RidgeTop + 148, Palette.PaleTeal, 0.12f);
        using var ridge = Shapes.Blob(0.7f, new SKPoint(-60, RidgeTop + 88), new SKPoint(400, RidgeTop + 48), new SKPoint(800, RidgeTop + 4), new SKPoint(1200, RidgeTop),
            new SKPoint(1600, RidgeTop + 48), new SKPoint(2000, RidgeTop + 88), new SKPoint(2000, 1120), new SKPoint(-60, 1120));
        c.FillVertical(ridge, new SKColor(0x14, 0x22, 0x28), new SKColor(0x0A, 0x12, 0x16));
        c.Clipped(ridge, () => c.Stroke(ridge, Palette.Alpha(Palette.PaleTeal, 0.5f), 5, 2));
        var tree = new Light(Palette.PaleTeal, Palette.PaleTeal, Palette.DeepNight, KeyFromRight: false);
        DeadTree(c, tree, 1640, RidgeTop + 56);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.5f);
    }

    /// <summary>The sky that continues above the background, darkening towards the zenith.</summary>
    public static void Above(SKCanvas c) => SceneKit.Sky(c, [zenith, skyTop]);

    private static void Stars(SKCanvas c, string seed, int count, float size)
    {
        var rng = Rng.For(seed);
        // Stars stop 300 pixels above the bottom: row 1860 here is row 780 of `final`, a little
        // above the crest at 812, so none fall on the ridge where the figures sit.
        SceneKit.Stars(c, rng, new SKRect(0, 0, SceneKit.Width, StarHeight - 300), count, size, Palette.Bone);
    }

    /// <summary>
    /// The radius equals half the side of the bloom's rectangle, so change both together. SrcOver
    /// on an empty canvas keeps the glow's own colour and alpha.
    /// </summary>
    private static void Bloom(SKCanvas c) => c.Glow(MoonX, MoonY, 400, new SKColor(0xD8, 0xF0, 0xE8), 0.55f, SKBlendMode.SrcOver);

    private static void DeadTree(SKCanvas c, Light light, float x, float ground)
    {
        using var trunk = Shapes.Poly(new SKPoint(x - 14, ground), new SKPoint(x + 14, ground), new SKPoint(x + 5, ground - 220), new SKPoint(x - 4, ground - 220));
        light.Form(c, trunk, new SKColor(0x1A, 0x22, 0x26), 0.4f, 0.8f);
        // A generator of its own keeps the branches independent of what Ridge draws from its
        // generator.
        var rng = Rng.For("tree");
        for (int i = 0; i < 6; i++)
        {
            // Branches leave the trunk from 80 up to 210 above the ground (80 + 5 * 26), just
            // below the trunk's top at 220, on alternating sides and thinning from 9 to 4.
            float y = ground - 80 - i * 26;
            float side = i % 2 == 0 ? 1 : -1;
            using var branch = Shapes.Curve(new SKPoint(x, y), new SKPoint(x + side * 40, y - 30), new SKPoint(x + side * rng.Range(70, 120), y - rng.Range(50, 90)));
            c.Stroke(branch, new SKColor(0x1A, 0x22, 0x26), 9 - i);
            c.Stroke(branch, Palette.Alpha(Palette.PaleTeal, 0.3f), 2);
        }
    }
}
