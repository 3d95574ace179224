/*
 * Checks when BlackCover.Find recognises the last entry of a draw list as a black layer over the
 * whole picture, and how Fold then darkens the entries beneath so that the layer need not be
 * drawn. Frame builds the same three-entry list each time and spoils the last entry in one way
 * named by Top, so each refused case differs from the accepted one in a single property. Colours
 * are written as RRGGBBAA.
 */
using System.Numerics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Engine.Tests.Rendering;

public sealed class BlackCoverTests
{
    private static readonly Texture Picture = new("picture", 100, 100, null);
    private static readonly PixelBox Whole = new(0, 0, 1280, 720);

    /// <summary>What the last entry of the frame below is: a see-through black cover, or something not quite one.</summary>
    public enum Top { Cover, OpaqueCover, FromAPicture, Coloured, InvertedLook, SmallerThanThePicture, ClippedSmaller, Tilted, IntoAMask, AGlyph }

    [Theory]
    [InlineData(Top.Cover, true)]
    [InlineData(Top.OpaqueCover, true)]
    [InlineData(Top.FromAPicture, false)]
    [InlineData(Top.Coloured, false)]
    [InlineData(Top.InvertedLook, false)]
    [InlineData(Top.SmallerThanThePicture, false)]
    [InlineData(Top.ClippedSmaller, false)]
    [InlineData(Top.Tilted, false)]
    [InlineData(Top.IntoAMask, false)]
    [InlineData(Top.AGlyph, false)]
    public void OnlyASeeThroughBlackQuadOverTheWholePictureCountsAsACover(Top top, bool covers)
    {
        var cover = BlackCover.Find(Frame(top, glowUnder: false));

        Assert.Equal(covers, cover is not null);
        // The cover is entry 2, and the factor is the share of light it lets through: alpha 0x40
        // is 64 of 255, leaving about 0.75, while an opaque cover leaves 0.
        if (cover is { } found)
            Assert.Equal(new BlackCover(2, top == Top.OpaqueCover ? 0f : 1f - 0x40 / 255f), found);
    }

    /// <summary>
    /// The cover itself is the accepted one and only the picture beneath it glows, so Find has to
    /// look at the entries below as well.
    /// </summary>
    [Fact]
    public void AGlowUnderTheCoverKeepsItAQuadOfItsOwn() => Assert.Null(BlackCover.Find(Frame(Top.Cover, glowUnder: true)));

    [Fact]
    public void EntriesUnderTheCoverAreDarkenedTheCoverIsLeftOutAndEntriesOverItAreDrawnAsTheyAre()
    {
        var cover = new BlackCover(1, 0.5f);
        var (under, covering, over) = (0xC8643CFFu, 0x00000080u, 0xC8643CFFu);

        // Fold returns whether the entry is still to be drawn and changes its colour in place.
        // Entry 0 lies under the cover at index 1, entry 2 over it.
        var drawn = (cover.Fold(0, ref under), cover.Fold(1, ref covering), cover.Fold(2, ref over));

        Assert.Equal((true, false, true), drawn);
        // Halving touches red, green and blue but not alpha: C8, 64, 3C become 64, 32, 1E, and FF
        // stays.
        Assert.Equal(0x64321EFFu, under);
        Assert.Equal(0xC8643CFFu, over);
        Assert.Equal(0x102030FFu, cover.Darker(0x204060FF));
    }

    /// <summary>A picture, a plain quad, then the entry <paramref name="top"/> names, on a 1280 x 720 picture.</summary>
    private static DrawList Frame(Top top, bool glowUnder)
    {
        var list = new DrawList();
        list.Begin(1280, 720, 0x000000FF);
        list.Add(Quad(Picture, QuadCorners.Rect(0, 0, 1280, 720), 0xFFFFFFFF) with { Look = glowUnder ? new Look(Glow: 0.2f) : Look.Plain });
        list.Add(Quad(null, QuadCorners.Rect(100, 500, 200, 100), 0x806040FF));
        // The usual cover reaches 10 pixels past each edge, which still counts as covering. The
        // smaller one leaves the last 20 rows bare.
        var corners = top == Top.SmallerThanThePicture ? QuadCorners.Rect(0, 0, 1280, 700) : QuadCorners.Rect(-10, -10, 1300, 740);
        // Moving one corner 40 pixels outward keeps the picture fully covered, so this case is
        // refused for its shape alone.
        if (top == Top.Tilted)
            corners = corners with { TopLeft = corners.TopLeft - new Vector2(40, 0) };
        // The coloured case adds a trace of red at the same alpha, so nearly black is not enough.
        var colour = top switch { Top.OpaqueCover => 0x000000FFu, Top.Coloured => 0x10000040u, _ => 0x00000040u };
        var cover = Quad(top == Top.FromAPicture ? Picture : null, corners, colour) with
        {
            Look = top == Top.InvertedLook ? new Look(Invert: true) : Look.Plain,
            Clip = top == Top.ClippedSmaller ? new PixelBox(0, 0, 1280, 700) : Whole,
            Kind = top switch { Top.IntoAMask => DrawKind.Mask, Top.AGlyph => DrawKind.Glyph, _ => DrawKind.Quad },
        };
        list.Add(cover);
        return list;
    }

    /// <summary>
    /// Supplies the plain defaults, with the whole texture and a clip of the whole picture, which
    /// Frame overrides for the case at hand.
    /// </summary>
    private static DrawItem Quad(Texture? texture, QuadCorners corners, uint rgba) =>
        new(DrawKind.Quad, texture, 0, corners, new Vector4(0, 0, 1, 1), rgba, Look.Plain, Whole);
}
