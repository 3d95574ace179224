/*
 * Holds the menu bar's icons as a table of name, purpose and painter, which Interface.All turns
 * into 96 x 96 sprites. Most painters build one outline, hand it to Brass for shadow and metal,
 * then draw dark details over it; that order matters, since Brass would cover anything drawn
 * earlier. Save and load share one painter and differ only in the arrow. No state is kept between
 * painters.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>The six icons of the menu bar, 96 x 96: settings, history, save, load, language and quit, in brass.</summary>
public static class MenuIcons
{
    /// <summary>Name, purpose and painter of each icon, in the bar's order.</summary>
    public static readonly (string Name, string Purpose, Action<SKCanvas> Paint)[] All =
    [
        ("settings", "opens the settings screen (a gear)", Settings),
        ("history", "opens the dialogue history (a scroll)", History),
        ("save", "opens the save screen (an arrow down into a strongbox)", c => Strongbox(c, into: true)),
        ("load", "opens the load screen (an arrow up out of a strongbox)", c => Strongbox(c, into: false)),
        ("language", "opens the language screen (a speech balloon)", Language),
        ("quit", "asks whether to quit (an open door)", Quit),
    ];

    private static void Brass(SKCanvas c, SKPath path)
    {
        c.Fill(Shapes.Moved(path, 0, 3), Palette.Alpha(Palette.Ink, 0.6f), 2);
        c.FillVertical(path, Palette.Shade(Palette.Gold, 1.15f), Palette.Shade(Palette.Brass, 0.75f));
    }

    private static void Settings(SKCanvas c)
    {
        using var teeth = Shapes.Star(48, 48, 40, 30, 8);
        using var hole = Shapes.Ellipse(48, 48, 13, 13);
        // The hole is cut out of the outline rather than painted over, so both the metal and its
        // shadow leave it open.
        using var gear = Shapes.Minus(teeth, hole);
        Brass(c, gear);
    }

    private static void History(SKCanvas c)
    {
        using var sheet = Shapes.Rect(22, 18, 74, 78, 4);
        using var top = Shapes.Rect(16, 12, 80, 24, 6);
        using var bottom = Shapes.Rect(16, 72, 80, 84, 6);
        // Joined into one outline so that the gradient runs once down the whole scroll and no part
        // casts a shadow on another.
        using var scroll = Shapes.Or(Shapes.Or(sheet, top), bottom);
        Brass(c, scroll);
        for (int i = 0; i < 4; i++)
        {
            // Four lines of writing at y 34, 44, 54 and 64, between the rolls; odd ones end at x
            // 54 instead of 64, for a ragged edge.
            c.Line(32, 34 + i * 10, 64 - (i % 2) * 10, 34 + i * 10, Palette.Umber, 3.5f);
        }
    }

    private static void Strongbox(SKCanvas c, bool into)
    {
        using var chest = Shapes.Rect(14, 50, 82, 88, 6);
        Brass(c, chest);
        c.Line(14, 62, 82, 62, Palette.Umber, 3);
        using var lockPlate = Shapes.Rect(42, 58, 54, 72, 2);
        c.Fill(lockPlate, Palette.Umber);
        // Both arrows fill y 6 to 46, stopping 4 px above the chest; only the end that carries the
        // tip changes.
        using var arrow = into
            ? Shapes.Poly(new SKPoint(40, 6), new SKPoint(56, 6), new SKPoint(56, 26), new SKPoint(68, 26), new SKPoint(48, 46), new SKPoint(28, 26), new SKPoint(40, 26))
            : Shapes.Poly(new SKPoint(40, 46), new SKPoint(56, 46), new SKPoint(56, 26), new SKPoint(68, 26), new SKPoint(48, 6), new SKPoint(28, 26), new SKPoint(40, 26));
        c.Fill(Shapes.Moved(arrow, 0, 3), Palette.Alpha(Palette.Ink, 0.6f), 2);
        c.FillVertical(arrow, Palette.Bone, Palette.Sand);
    }

    private static void Language(SKCanvas c)
    {
        using var balloon = Shapes.Rect(10, 14, 86, 66, 18);
        // The tail starts at y 60, above the balloon's lower edge at 66, so the two overlap and
        // join without a gap.
        using var tail = Shapes.Poly(new SKPoint(26, 60), new SKPoint(46, 60), new SKPoint(20, 86));
        using var shape = Shapes.Or(balloon, tail);
        Brass(c, shape);
        SceneKitText(c, "Aa", 48, 41);
    }

    private static void SceneKitText(SKCanvas c, string text, float x, float y) =>
        Scenes.SceneKit.SignText(c, text, x, y, 30, Palette.Umber, widthScale: 1f);

    private static void Quit(SKCanvas c)
    {
        using var frame = Shapes.Rect(18, 10, 66, 88, 3);
        c.Stroke(frame, Palette.Brass, 6);
        // The hinge side starts at (21, 13), the inner edge of the 6 px frame stroke. The free
        // side stops at x 54, short of the frame's inner edge at 63, and hangs 9 px lower, which
        // makes the door look ajar.
        using var door = Shapes.Poly(new SKPoint(21, 13), new SKPoint(54, 22), new SKPoint(54, 94), new SKPoint(21, 85));
        Brass(c, door);
        using var knob = Shapes.Ellipse(47, 55, 4, 4);
        c.Fill(knob, Palette.Umber);
        // Drawn last because it crosses the right-hand post, which covers x 63 to 69.
        using var arrow = Shapes.Poly(new SKPoint(62, 44), new SKPoint(76, 44), new SKPoint(76, 34), new SKPoint(92, 50), new SKPoint(76, 66), new SKPoint(76, 56), new SKPoint(62, 56));
        c.FillVertical(arrow, Palette.Bone, Palette.Sand);
    }
}
