/*
 * Checks how a black quad over the whole target is found in a recorded frame, and how it is then
 * folded into the colours of what lies beneath it. The first tests record a three-quad frame
 * through the static frame record and ask it for a cover. The folding test needs no recorded
 * frame: it starts a cover by hand, passes colours through in drawing order and stops it again.
 */
using System.Numerics;
using Dustmere.Desktop.Rendering;

namespace Dustmere.Desktop.Tests.Rendering;

/// <remarks>The frame record is one for the program: the tests that use it run one after the other.</remarks>
[Collection(nameof(FrameRecord))]
public sealed class BlackCoverTests
{
    private const long Plain = 7, Picture = 8;
    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    /// <summary>What the last quad of the frame below is: a see-through black cover, or something not quite one.</summary>
    public enum Top { Cover, OpaqueCover, FromAPicture, Coloured, InvertedLook, SmallerThanTheTarget, ClippedSmaller, Tilted, IntoAMask }

    /// <summary>
    /// Each false case breaks one condition and leaves the others as in the plain cover, so a
    /// failing row points at the condition that was lost.
    /// </summary>
    [Theory]
    [InlineData(Top.Cover, true)]
    [InlineData(Top.OpaqueCover, true)]
    [InlineData(Top.FromAPicture, false)]
    [InlineData(Top.Coloured, false)]
    [InlineData(Top.InvertedLook, false)]
    [InlineData(Top.SmallerThanTheTarget, false)]
    [InlineData(Top.ClippedSmaller, false)]
    [InlineData(Top.Tilted, false)]
    [InlineData(Top.IntoAMask, false)]
    public void OnlyASeeThroughBlackQuadOverTheWholeTargetCountsAsACover(Top top, bool covers)
    {
        RecordFrame(top, glowUnder: false);

        var cover = FrameRecord.CoverOfBlack(Plain);

        Assert.Equal(covers, cover is not null);
        // The cover is the third quad, hence index 2. The number beside it is the share of light
        // let through: alpha 0x40 gives 1 - 64 / 255, about 0.749, and an opaque cover gives 0.
        if (cover is { } found)
            Assert.Equal(new BlackCover(2, top == Top.OpaqueCover ? 0f : 1f - 0x40 / 255f), found);
    }

    [Fact]
    public void AGlowUnderTheCoverKeepsItAQuadOfItsOwn()
    {
        RecordFrame(Top.Cover, glowUnder: true);

        Assert.Null(FrameRecord.CoverOfBlack(Plain));
    }

    [Fact]
    public void QuadsUnderTheCoverAreDarkenedTheCoverIsLeftOutAndQuadsOverItAreDrawnAsTheyAre()
    {
        // The cover is quad 1 and halves what is under it. Fold counts its calls, so the three
        // calls below stand for quads 0, 1 and 2 and must stay in that order.
        BlackCover.Start(new BlackCover(1, 0.5f));
        var under = 0xC8643CFFu;
        var cover = 0x00000080u;
        var over = 0xC8643CFFu;

        var drawn = (BlackCover.Fold(ref under), BlackCover.Fold(ref cover), BlackCover.Fold(ref over));
        var clear = BlackCover.FoldClear(0x204060FF);
        BlackCover.Stop();

        Assert.Equal((true, false, true), drawn);
        // Halved by channel with alpha kept: C8 to 64, 64 to 32, 3C to 1E.
        Assert.Equal(0x64321EFFu, under);
        Assert.Equal(0xC8643CFFu, over);
        Assert.Equal(0x102030FFu, clear);
        // Once stopped, the clear colour comes back unchanged.
        Assert.Equal(0x204060FFu, BlackCover.FoldClear(0x204060FF));
    }

    /// <summary>Records a picture, a plain quad, then the quad <paramref name="top"/> names, on a 1280 x 720 target.</summary>
    private static void RecordFrame(Top top, bool glowUnder)
    {
        FrameRecord.Begin();
        FrameRecord.Clear(1280, 720, 0x000000FF);
        FrameRecord.Clip = (0, 0, 1280, 720);
        // The look applies to quads added after it is set, so only the picture glows.
        FrameRecord.Look = glowUnder ? new Look(Glow: 0.2f) : Look.Plain;
        FrameRecord.Add(Picture, Rectangle(0, 0, 1280, 720), WholeTexture, 0xFFFFFFFF);
        FrameRecord.Look = Look.Plain;
        FrameRecord.Add(Plain, Rectangle(100, 500, 200, 100), WholeTexture, 0x806040FF);

        FrameRecord.Look = top == Top.InvertedLook ? new Look(Invert: true) : Look.Plain;
        FrameRecord.Clip = top == Top.ClippedSmaller ? (0, 0, 1280, 700) : (0, 0, 1280, 720);
        FrameRecord.Target = top == Top.IntoAMask ? 1 : 0;
        // The full quad overhangs the target by 10 on every side, so a cover need not match its
        // edges exactly.
        var corners = top == Top.SmallerThanTheTarget ? Rectangle(0, 0, 1280, 700) : Rectangle(-10, -10, 1300, 740);
        // Moves only the top left corner outwards. The quad still reaches over the whole target,
        // so it is the slanted edge alone that rules it out.
        if (top == Top.Tilted)
            corners[0].X -= 40;
        var colour = top switch { Top.OpaqueCover => 0x000000FFu, Top.Coloured => 0x10000040u, _ => 0x00000040u };
        FrameRecord.Add(top == Top.FromAPicture ? Picture : Plain, corners, WholeTexture, colour);
        FrameRecord.Target = 0;
        FrameRecord.End();
    }

    private static Vector2[] Rectangle(float x, float y, float width, float height) =>
        [new(x, y), new(x, y + height), new(x + width, y + height), new(x + width, y)];
}
