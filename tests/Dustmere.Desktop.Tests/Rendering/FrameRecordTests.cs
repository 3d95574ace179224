/*
 * Checks how the frame record decides whether a frame must be drawn, by comparing it with the last
 * one marked as drawn. Each test first forgets what earlier tests left in the static record, then
 * records a standard frame and marks it drawn. The helper records the frame again with at most one
 * thing changed and hands back the answer from ending it.
 */
using System.Numerics;
using Dustmere.Desktop.Rendering;

namespace Dustmere.Desktop.Tests.Rendering;

/// <remarks>The frame record is one for the program: the tests that use it run one after the other.</remarks>
[Collection(nameof(FrameRecord))]
public sealed class FrameRecordTests
{
    private static readonly Vector2[] Corners = [new(10, 20), new(10, 120), new(210, 120), new(210, 20)];
    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    /// <summary>One way a frame can differ from the standard one below.</summary>
    public enum Change { None, Size, ClearColour, TextureContents, Corner, TextureRegion, Colour, Look, Clip, Target, Cutoff, QuadAdded }

    /// <summary>
    /// Every kind of change has its own row, so a value left out of the comparison shows up as one
    /// failing case.
    /// </summary>
    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.Size, true)]
    [InlineData(Change.ClearColour, true)]
    [InlineData(Change.TextureContents, true)]
    [InlineData(Change.Corner, true)]
    [InlineData(Change.TextureRegion, true)]
    [InlineData(Change.Colour, true)]
    [InlineData(Change.Look, true)]
    [InlineData(Change.Clip, true)]
    [InlineData(Change.Target, true)]
    [InlineData(Change.Cutoff, true)]
    [InlineData(Change.QuadAdded, true)]
    public void AFrameIsDrawnOnlyWhenSomethingItDrawsDiffersFromTheLastFrameDrawn(Change change, bool differs)
    {
        FrameRecord.Forget();
        // With nothing remembered there is no frame to match, so even the standard one counts as
        // different.
        Assert.True(Record(Change.None));
        FrameRecord.Drawn();

        Assert.Equal(differs, Record(change));
    }

    [Fact]
    public void AFrameLeftUndrawnIsNotWhatLaterFramesAreComparedWith()
    {
        FrameRecord.Forget();
        Record(Change.None);
        FrameRecord.Drawn();

        // Ending a frame only compares it; Drawn is what makes it the reference. Without that call
        // the standard frame still matches afterwards, and the changed one differs a second time.
        Assert.True(Record(Change.Colour));
        // Not drawn: the screen still shows the standard frame.
        Assert.False(Record(Change.None));
        Assert.True(Record(Change.Colour));
    }

    [Fact]
    public void AfterTheWindowLostItsPictureTheSameFrameIsDrawnAgain()
    {
        FrameRecord.Forget();
        Record(Change.None);
        FrameRecord.Drawn();

        // Without this the next, identical frame would match the one marked drawn and be skipped.
        FrameRecord.Forget();

        Assert.True(Record(Change.None));
    }

    /// <summary>Records a frame of two quads, standard but for <paramref name="change"/>; whether it differs.</summary>
    private static bool Record(Change change)
    {
        FrameRecord.Begin();
        FrameRecord.Clear(change == Change.Size ? 1920 : 1280, 720, change == Change.ClearColour ? 0x000000FFu : 0x102030FFu);
        FrameRecord.Clip = change == Change.Clip ? (0, 0, 640, 720) : (0, 0, 1280, 720);
        FrameRecord.Add(1, Corners, WholeTexture, 0xFFFFFFFF);
        // Look, target and cutoff are set after the first quad, so these changes touch only the
        // quads that follow, while the clip above is set before both.
        FrameRecord.Look = change == Change.Look ? new Look(Invert: true) : Look.Plain;
        FrameRecord.Target = change == Change.Target ? 1 : 0;
        FrameRecord.Cutoff = change == Change.Cutoff ? 0.5f : 0f;
        // A copy, because the array is shared by all the tests and moving a corner in place would
        // change the standard frame too.
        var corners = Corners.ToArray();
        if (change == Change.Corner)
            corners[2].X += 0.5f;
        // Changed contents are shown by another texture number, 3 in place of 2.
        FrameRecord.Add(change == Change.TextureContents ? 3 : 2, corners,
            change == Change.TextureRegion ? new Vector4(0, 0, 0.5f, 1) : WholeTexture,
            change == Change.Colour ? 0xFFFFFF80 : 0xFFFFFFFF);
        if (change == Change.QuadAdded)
            FrameRecord.Add(2, Corners, WholeTexture, 0xFFFFFFFF);
        return FrameRecord.End();
    }
}
