/*
 * Yields the interface sprites one by one as descriptions that pair a name and purpose with a
 * delegate that paints. All is a lazy iterator, so its entries are built anew on each enumeration,
 * and no pixel is drawn until an entry's delegate runs and hands the painter to Picture.Paint.
 * Panels, plates and edges come from Frames, while the small shapes are drawn by the private
 * methods below. Coordinates are pixels of each sprite's own canvas, so a size and the numbers in
 * its painter must change together.
 */
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>The interface pieces: text box frame, name plate, buttons, slider, toggle, dropdown, menu icons, prompts and the title.</summary>
public static class Interface
{
    /// <summary>
    /// Dark fill of the toggle and dropdown boxes, which carry their brass edge in the same sprite,
    /// unlike the plates meant for tinting.
    /// </summary>
    private static readonly SKColor box = new(0x14, 0x24, 0x2A);
    private static readonly SKColor plate = new(0xF4, 0xF0, 0xEA);

    /// <summary>Every interface asset.</summary>
    public static IEnumerable<SpriteAsset> All()
    {
        // The plates are near white so that the text-box palette, which tints them, decides their colour; the brass
        // edges are separate sprites drawn over them untinted.
        yield return Ui("textbox_fill", 192, 192, "The text box's plate, tinted by the palette's box colour; 9-slice with borders of 48 px on every side.", "Interface.TextboxFill",
            c => Frames.Plate(c, new SKRect(4, 4, 188, 188), plate, 30, 0.9f));
        // Uses the rectangle and radius of textbox_fill, so the two line up when stacked. The 8 px
        // edge covers 4 to 12 px from the side, over the plate's rim.
        yield return Ui("textbox_frame", 192, 192, "The text box's brass edge, drawn over its plate; 9-slice with borders of 48 px on every side.", "Interface.TextboxFrame",
            c => { Frames.Edge(c, new SKRect(4, 4, 188, 188), 30, 8); Corners(c, 192, 192); });
        yield return Ui("nameplate_fill", 420, 84, "The name plate's plate, tinted by the palette's box colour; 9-slice with borders of 30 px left and right, 26 px top and bottom.", "Interface.NameplateFill",
            c => Frames.Plate(c, new SKRect(3, 3, 417, 81), plate, 20));
        // The studs span x 13 to 23 and 397 to 407, inside the 30 px side borders, so widening the
        // plate does not stretch them.
        yield return Ui("nameplate", 420, 84, "The name plate's brass edge and studs, drawn over its plate; 9-slice with borders of 30 px left and right, 26 px top and bottom.", "Interface.Nameplate",
            c => { Frames.Edge(c, new SKRect(3, 3, 417, 81), 20, 6); Frames.Stud(c, 18, 42, 5); Frames.Stud(c, 402, 42, 5); });
        foreach (var (state, tint) in new[] { ("normal", 1f), ("hover", 1.12f), ("pressed", 0.75f) })
        {
            // Pressed moves the panel down 4 px at the same height of 76 (7 to 83 instead of 3 to
            // 79), so the button seems to sink. The lambda runs later, but each pass of the loop
            // has its own state and tint to capture.
            yield return Ui("button_" + state, 360, 84, $"A button, {state}; 9-slice with borders of 28 px.", "Interface.Button",
                c => Frames.Panel(c, new SKRect(3, state == "pressed" ? 7 : 3, 357, state == "pressed" ? 83 : 79), Palette.Shade(Palette.Leather, tint), 18, 6));
        }
        yield return Ui("slider_track", 480, 24, "Slider track; 9-slice with borders of 12 px.", "Interface.SliderTrack",
            c => Frames.Panel(c, new SKRect(2, 2, 478, 22), Palette.Ink, 10, 3));
        // Same rectangle, radius and edge as the track, so the fill covers it exactly.
        yield return Ui("slider_fill", 480, 24, "Slider fill, drawn over the track up to the value; 9-slice with borders of 12 px.", "Interface.SliderFill",
            c => Frames.Panel(c, new SKRect(2, 2, 478, 22), Palette.Ochre, 10, 3));
        yield return Ui("slider_handle", 48, 48, "Slider handle: a brass sheriff's star.", "Interface.SliderHandle", c => Handle(c));
        yield return Ui("toggle_box", 56, 56, "Toggle box.", "Interface.ToggleBox", c => Frames.Panel(c, new SKRect(3, 3, 53, 53), box, 10, 5));
        yield return Ui("toggle_check", 56, 56, "Toggle check mark, shown over the box when on.", "Interface.ToggleCheck", Check);
        yield return Ui("dropdown_box", 420, 72, "Dropdown box; 9-slice with borders of 24 px (leave room for the arrow on the right).", "Interface.DropdownBox",
            c => Frames.Panel(c, new SKRect(3, 3, 417, 69), box, 16, 5));
        yield return Ui("dropdown_arrow", 32, 32, "Dropdown arrow.", "Interface.DropdownArrow", c => Arrow(c, 32, 32, down: true));
        yield return Ui("continue_arrow", 48, 48, "The arrow that shows a line is complete and waits for a click.", "Interface.ContinueArrow", c => Arrow(c, 48, 48, down: true));
        yield return Ui("loading", 96, 96, "Loading indicator: a spur rowel to spin.", "Interface.Loading", Rowel);
        foreach (var (name, purpose, paint) in MenuIcons.All)
        {
            // The recipe capitalises the first letter, so "save" would give "MenuIcons.Save"; an
            // empty name would throw here.
            yield return Ui("icon_" + name, 96, 96, $"Menu bar icon: {purpose}.", "MenuIcons." + char.ToUpperInvariant(name[0]) + name[1..], paint);
        }
        yield return Ui("app_icon", AppIcon.Size, AppIcon.Size, "The program's icon: the window's, the desktop entry's, and (made from it) the Windows and macOS icon files.", "AppIcon.Paint", AppIcon.Paint);
        // Title.Paint centres on x 700 and limits the word to 1260 px, so this size is tied to its
        // numbers.
        yield return Ui("title", 1400, 360, "The ending title \"Dustmere\" in a painted western style (DejaVu Serif Condensed Bold, found by fc-match).", "Title.Paint", Title.Paint);
    }

    /// <summary>
    /// The recipe is plain text that the compiler does not check against the painter; renaming a
    /// method means editing its string too.
    /// </summary>
    private static SpriteAsset Ui(string name, int width, int height, string purpose, string recipe, Action<SKCanvas> paint) =>
        new("ui/" + name, purpose, recipe, () => Picture.Paint(width, height, paint, 0f));

    /// <summary>
    /// Each star's centre lies 22 px in from two sides and its radius is 11, so it ends at 33 px,
    /// within the 48 px slice border, and keeps its shape when the frame is stretched.
    /// </summary>
    private static void Corners(SKCanvas c, int w, int h)
    {
        foreach (var (x, y) in new[] { (22f, 22f), (w - 22f, 22f), (22f, h - 22f), (w - 22f, h - 22f) })
        {
            using var star = Shapes.Star(x, y, 11, 5, 4);
            c.Fill(star, Palette.Gold);
        }
    }

    private static void Handle(SKCanvas c)
    {
        using var star = Shapes.Star(24, 25, 22, 10, 5);
        c.Fill(Shapes.Moved(star, 0, 2), Palette.Alpha(Palette.Ink, 0.6f), 2);
        c.FillVertical(star, Palette.Shade(Palette.Gold, 1.2f), Palette.Shade(Palette.Brass, 0.7f));
        Frames.Stud(c, 24, 25, 5);
    }

    /// <summary>
    /// Strokes one path twice: 9 px dark, then 6 px gold, which leaves a dark rim of 1.5 px on
    /// either side.
    /// </summary>
    private static void Check(SKCanvas c)
    {
        using var tick = Shapes.Curve(new SKPoint(13, 29), new SKPoint(24, 41), new SKPoint(44, 13));
        c.Stroke(tick, Palette.Alpha(Palette.Ink, 0.6f), 9);
        c.Stroke(tick, Palette.Gold, 6);
    }

    /// <summary>
    /// Corners are fractions of the size, so one shape serves both arrows: at 32 px the tip lies at
    /// (16, 25.6), at 48 px at (24, 38.4). When down is false the tip points right.
    /// </summary>
    private static void Arrow(SKCanvas c, float w, float h, bool down)
    {
        using var arrow = down
            ? Shapes.Poly(new SKPoint(w * 0.15f, h * 0.3f), new SKPoint(w * 0.85f, h * 0.3f), new SKPoint(w * 0.5f, h * 0.8f))
            : Shapes.Poly(new SKPoint(w * 0.3f, h * 0.15f), new SKPoint(w * 0.8f, h * 0.5f), new SKPoint(w * 0.3f, h * 0.85f));
        c.Fill(Shapes.Moved(arrow, 0, 2), Palette.Alpha(Palette.Ink, 0.6f), 2);
        c.FillVertical(arrow, Palette.Shade(Palette.Gold, 1.2f), Palette.Shade(Palette.Brass, 0.7f));
    }

    private static void Rowel(SKCanvas c)
    {
        using var star = Shapes.Star(48, 48, 44, 14, 10);
        c.FillVertical(star, Palette.Shade(Palette.Gold, 1.1f), Palette.Shade(Palette.Brass, 0.7f));
        using var hub = Shapes.Ellipse(48, 48, 12, 12);
        c.Fill(hub, Palette.Umber);
        Frames.Stud(c, 48, 48, 6);
        // The only part off the centre: without it the evenly spaced points would look alike after
        // each small turn, and the spin would be hard to see.
        using var marker = Shapes.Ellipse(48, 12, 6, 6);
        c.Fill(marker, Palette.Bone);
    }
}
