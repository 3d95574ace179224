/*
 * Turns a table of paint recipes into sprite assets that lie over character portraits. All runs
 * each recipe once to find the pixels it covers, and the asset's delegate runs it again, shifted
 * by the corner of those bounds, to paint the cropped picture. A recipe must therefore draw the
 * same thing each time, or the crop and the recorded position no longer fit.
 */
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>
/// Decals that ride on a portrait: each painted in the portrait's own pixels, then cut to what it covers, so its
/// position on the portrait is exact and recorded.
/// </summary>
public static class Decals
{
    /// <summary>
    /// On names the character whose frame the recipe is given, and whose portrait the placement
    /// text refers to. The hat is painted from a copy of Robin's look made with "with", so
    /// Cast.Robin stays bareheaded.
    /// </summary>
    private static readonly (string Name, string Purpose, CharacterLook On, Action<SKCanvas, HeadFrame> Paint, float Grain)[] recipes =
    [
        ("robin_hat", "A stetson for Robin to put on.", Cast.Robin, (c, _) => PortraitPainter.PaintHat(c, Cast.Robin with { Hat = HatStyle.Stetson, Colours = Cast.Robin.Colours with { Hat = Palette.Saddle }, HatTilt = -5f }), Picture.SpriteGrain),
        ("joseph_bandage", "A sticking plaster across Joseph's cheek.", Cast.Joseph, Bandage, Picture.SpriteGrain),
        ("robin_blush", "A blush on Robin's cheeks.", Cast.Robin, Blush, Picture.SpriteGrain),
        ("curly_wolf_scar", "A fresh scar down Curly Wolf's cheek.", Cast.CurlyWolf, Scar, Picture.SpriteGrain),
        ("robin_face_mask", "A solid white mask of Robin's face, for a sprite mask (shadow or tint on the face only).", Cast.Robin, FaceMask, 0f),
    ];

    /// <summary>Every decal asset, with its offset on its portrait.</summary>
    public static IEnumerable<SpriteAsset> All()
    {
        foreach (var recipe in recipes)
        {
            var bounds = Picture.Coverage(HeadFrame.Width, HeadFrame.Height, c => recipe.Paint(c, PortraitPainter.FrameOf(recipe.On)));
            // Offsets run from the portrait's centre to the decal's centre at 100 pixels to the
            // unit. Canvas y grows downwards, so the second is reversed: a decal centred 50 px
            // right of and 30 px above the middle gets (0.50, 0.30).
            float wx = (bounds.MidX - HeadFrame.Width / 2f) / 100f;
            float wy = (HeadFrame.Height / 2f - bounds.MidY) / 100f;
            string placement = $"on `{recipe.On.Name}_*`: x {bounds.Left}, y {bounds.Top}, {bounds.Width} x {bounds.Height} px; decalPosition ({wx:0.00}, {wy:0.00})";
            // The picture is painted only when the delegate is called; bounds and recipe belong to
            // one pass of the loop, so each asset keeps its own.
            yield return new SpriteAsset("decals/" + recipe.Name, recipe.Purpose, "Decals." + Portraits.Title(recipe.Name).Replace(" ", ""),
                () => Picture.Paint(bounds.Width, bounds.Height, c => recipe.Paint(c, PortraitPainter.FrameOf(recipe.On)), recipe.Grain, bounds.Location), Placement: placement);
        }
    }

    private static void Bandage(SKCanvas c, HeadFrame f)
    {
        var centre = f.At(0.62f, 0.3f);
        foreach (float angle in new[] { 35f, -35f })
        {
            // Without Save and Restore the rotations would add up, and the second strip would lie
            // at 35 - 35 = 0 degrees instead of crossing the first.
            c.Save();
            c.RotateDegrees(angle, centre.X, centre.Y);
            using var strip = Shapes.Rect(centre.X - 44, centre.Y - 11, centre.X + 44, centre.Y + 11, 5);
            Light.Portrait.Form(c, strip, Palette.Parchment, 0.25f, 0.4f);
            c.Restore();
        }
    }

    private static void Blush(SKCanvas c, HeadFrame f)
    {
        // Positions and radii are multiples of the frame's measures, so they follow its
        // proportions. The second glow is smaller and fainter than the first.
        c.Glow(f.FaceX - 0.5f * f.Rw, f.Cy + 0.36f * f.Rh, 0.26f * f.Rw, Palette.Rose, 0.7f, SKBlendMode.SrcOver);
        c.Glow(f.FaceX + 0.46f * f.Rw, f.Cy + 0.34f * f.Rh, 0.2f * f.Rw, Palette.Rose, 0.6f, SKBlendMode.SrcOver);
    }

    private static void Scar(SKCanvas c, HeadFrame f)
    {
        var top = f.At(0.55f, -0.02f);
        var bottom = f.At(0.82f, 0.5f);
        c.Line(top.X, top.Y, bottom.X, bottom.Y, new SKColor(0xC8, 0x8A, 0x7A), 7);
        // Drawn after the 7 px line and narrower than it, so the paler colour stays visible along
        // the edge.
        c.Line(top.X - 2, top.Y, bottom.X - 2, bottom.Y, Palette.Alpha(Palette.Brick, 0.7f), 2.5f);
        // Four stitches at 0.2, 0.4, 0.6 and 0.8 of the way down, leaving both ends of the scar
        // free.
        for (int i = 1; i < 5; i++)
        {
            float t = i / 5f;
            float x = top.X + (bottom.X - top.X) * t;
            float y = top.Y + (bottom.Y - top.Y) * t;
            c.Line(x - 10, y + 4, x + 10, y - 5, Palette.Alpha(Palette.Ink, 0.6f), 2f);
        }
    }

    private static void FaceMask(SKCanvas c, HeadFrame f)
    {
        // The outline comes from Cast.Robin and not from the frame passed in, so this recipe fits
        // only an entry whose On is Robin.
        using var head = PortraitPainter.HeadOutlineOf(Cast.Robin);
        c.Fill(head, SKColors.White);
    }
}
