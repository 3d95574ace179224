/*
 * Checks how FrameDamage.Compare turns two draw lists into the part of the picture to draw again:
 * Full, None or a few Boxes. Frame makes the same base frame with at most one change, so a
 * difference between two lists comes from that change alone. The theory compares an unchanged
 * frame with a changed one, while the facts add quads to the newer list themselves.
 */
using System.Numerics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Engine.Tests.Rendering;

public sealed class FrameDamageTests
{
    /// <summary>
    /// Held in one static field so that the items of both frames refer to the same texture object.
    /// </summary>
    private static readonly Texture Picture = new("picture", 100, 100, null);
    private readonly FrameDamage damage = new();

    public enum Change { Nothing, Recoloured, Moved, Added, Removed, ChangedTexture, Clipped, Looked, ManyApart, MostOfThePicture, Resized, Cleared }

    /// <summary>
    /// A null box expects Full and an empty one None; four numbers are x, y, width and height. For
    /// Moved, the quad spans 100 to 150 and then 110 to 160, so with a pixel on either side the box
    /// runs from 99 to 161, which is 62 wide.
    /// </summary>
    [Theory]
    [InlineData(Change.Nothing, new int[0])]
    // The quad at 100, 100, 50 x 50 reaches a pixel round it.
    [InlineData(Change.Recoloured, new[] { 99, 99, 52, 52 })]
    [InlineData(Change.ChangedTexture, new[] { 99, 99, 52, 52 })]
    [InlineData(Change.Looked, new[] { 99, 99, 52, 52 })]
    // Where it was and where it is.
    [InlineData(Change.Moved, new[] { 99, 99, 62, 52 })]
    [InlineData(Change.Added, new[] { 299, 299, 12, 12 })]
    [InlineData(Change.Removed, new[] { 99, 99, 52, 52 })]
    // What the old clip let through and the new one does not.
    [InlineData(Change.Clipped, new[] { 99, 99, 52, 52 })]
    // More rectangles than are drawn apart: one round them all.
    [InlineData(Change.ManyApart, new[] { 0, 0, 406, 206 })]
    [InlineData(Change.MostOfThePicture, null)]
    [InlineData(Change.Resized, null)]
    [InlineData(Change.Cleared, null)]
    public void OnlyWhatAnEntryOnlyOneFrameHoldsReachesIsDrawnAgain(Change change, int[]? box)
    {
        var last = Frame(Change.Nothing);

        damage.Compare(last, Frame(change));

        if (box is null)
            Assert.True(damage.Full);
        else if (box.Length == 0)
            Assert.True(damage.None);
        else
        {
            Assert.False(damage.Full);
            Assert.Equal([new PixelBox(box[0], box[1], box[2], box[3])], damage.Boxes);
        }
    }

    [Fact]
    public void RectanglesApartStayApartAndOnesThatMeetAreJoined()
    {
        var last = Frame(Change.Nothing);
        var next = Frame(Change.Nothing);
        // These overlap: 600 to 610 and 605 to 615 join into 599 to 616, 17 wide with the extra
        // pixel.
        next.Add(Quad(600f, 100f, 10f, 10f));
        next.Add(Quad(605f, 105f, 10f, 10f));

        damage.Compare(last, next);

        Assert.Equal([new PixelBox(599, 99, 17, 17)], damage.Boxes);
        next.Add(Quad(900f, 600f, 10f, 10f));
        // The same object compares again and its earlier result is replaced: the count is 2, the
        // joined box and the new one.
        damage.Compare(last, next);
        Assert.Equal(2, damage.Boxes.Count);
    }

    [Fact]
    public void WithNoFrameBeforeTheWholePictureIsDrawn()
    {
        damage.Compare(null, Frame(Change.Nothing));

        Assert.True(damage.Full);
    }

    /// <summary>A 1280 x 720 frame: a picture over all of it, a quad at 100, 100 and one at 700, 400, each 50 x 50,
    /// then a glyph, with <paramref name="change"/> made.</summary>
    private static DrawList Frame(Change change)
    {
        var list = new DrawList();
        list.Begin(change == Change.Resized ? 1920 : 1280, change == Change.Resized ? 1080 : 720, change == Change.Cleared ? 0x102030FFu : 0x000000FFu);
        list.Add(Quad(0f, 0f, 1280f, 720f));
        var first = Quad(change == Change.Moved ? 110f : 100f, 100f, 50f, 50f);
        first = change switch
        {
            Change.Recoloured => first with { Rgba = 0x808080FF },
            Change.ChangedTexture => first with { TextureVersion = 1 },
            Change.Looked => first with { Look = new Look(Glow: 0.5f) },
            Change.Clipped => first with { Clip = new PixelBox(0, 0, 120, 720) },
            _ => first,
        };
        if (change != Change.Removed)
            list.Add(first);
        list.Add(Quad(700f, 400f, 50f, 50f));
        if (change == Change.Added)
            list.Add(Quad(300f, 300f, 10f, 10f));
        if (change == Change.ManyApart)
        {
            // The loop runs to MostBoxes inclusive, one quad more than may stay apart. The joined
            // box starts at 0, not -1, because it ends at the picture's edge.
            for (var index = 0; index <= FrameDamage.MostBoxes; index++)
                list.Add(Quad(index * 100f, index * 50f, 5f, 5f));
        }
        // Covers 600,000 of 921,600 pixels, about 65 percent, which is enough for a full redraw.
        if (change == Change.MostOfThePicture)
            list.Add(Quad(0f, 0f, 1000f, 600f) with { Rgba = 0x80808080 });
        return list;
    }

    private static DrawItem Quad(float x, float y, float width, float height) =>
        new(DrawKind.Quad, Picture, 0, QuadCorners.Rect(x, y, width, height), new Vector4(0, 0, 1, 1), 0xFFFFFFFF, Look.Plain,
            new PixelBox(0, 0, 1280, 720));
}
