/*
 * Tests the geometry of the interface: how a 1920 by 1080 canvas is fitted into a window, how
 * RectTransform derives its rectangle from anchors, pivot, size and parent scale, and what a
 * change of parent preserves. SceneRunner supplies a scene with a window of a chosen size, and the
 * tests read the results through GlobalRect, the canvas conversions and the UiSystem raycast. Y
 * runs upwards from the bottom edge.
 */
using System.Numerics;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class CanvasTests
{
    /// <summary>
    /// The smaller of the two window ratios sets the scale, and the space left over is split
    /// between both sides. At 1920 by 1200 the scale is 1 and 120 spare pixels leave 60 below; at
    /// 2560 by 1080, 640 spare pixels leave 320 on the left.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1920, 1200, 1f, 0f, 60f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    public void The_reference_resolution_is_scaled_into_the_window_and_letterboxed(int width, int height, float scale, float left, float bottom)
    {
        using var run = new SceneRunner(width: width, height: height);
        var canvas = run.AddCanvas();
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(left, bottom), canvas.CanvasToWindow(Vector2.Zero));
        Assert.True(canvas.TryWindowToCanvas(canvas.CanvasToWindow(new Vector2(960f, 540f)), out var back));
        Assert.Equal(960f, back.X, 3);
        Assert.Equal(540f, back.Y, 3);
    }

    [Fact]
    public void A_point_in_the_letterbox_bars_is_outside_the_canvas_and_hits_nothing()
    {
        using var run = new SceneRunner(width: 1920, height: 1200);
        var canvas = run.AddCanvas();
        var backdrop = canvas.Owner.AddRect("Backdrop", new Vector2(960f, 540f), new Vector2(1920f, 1080f));
        backdrop.Owner.AddComponent<Image>();
        // The bars are 60 pixels high here, so y 30 lies in the lower bar, while y 90 below is
        // canvas y 30 and hits the backdrop.
        Assert.False(canvas.TryWindowToCanvas(new Vector2(100f, 30f), out _));
        Assert.Null(UiSystem.Of(run.Scene).Raycast(new Vector2(100f, 30f), out _));
        Assert.Same(backdrop.Owner, UiSystem.Of(run.Scene).Raycast(new Vector2(100f, 90f), out _));
    }

    [Fact]
    public void Rectangles_follow_their_anchors_pivot_size_and_scale()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var panel = canvas.Owner.CreateChild("Panel").AddComponent<RectTransform>();
        panel.AnchorMin = new Vector2(0.5f, 0f);
        panel.AnchorMax = new Vector2(1f, 0.5f);
        panel.Pivot = Vector2.Zero;
        panel.SizeDelta = new Vector2(-60f, 0f);
        panel.AnchoredPosition = new Vector2(30f, 10f);
        // The anchors span x 960 to 1920 and y 0 to 540. SizeDelta takes 60 off the width, giving
        // 900, and with the pivot at the lower left the position moves that corner to 990, 10.
        Assert.Equal(new UiRect(990f, 10f, 900f, 540f), panel.GlobalRect);

        var corner = panel.Owner.CreateChild("Corner").AddComponent<RectTransform>();
        corner.AnchorAt(Vector2.One, new Vector2(100f, 50f));
        // The corner's upper right meets the panel's at 1890, 550, so its origin is 100 and 50
        // less.
        Assert.Equal(new UiRect(1790f, 500f, 100f, 50f), corner.GlobalRect);

        panel.Owner.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new UiRect(990f, 10f, 450f, 270f), panel.GlobalRect);
        // Scaling works about the panel's pivot at 990, 10: the corner's offset of 800, 490 halves
        // to 400, 245, and its size halves too.
        Assert.Equal(new UiRect(1390f, 255f, 50f, 25f), corner.GlobalRect);

        var filler = panel.Owner.CreateChild("Filler").AddComponent<RectTransform>();
        filler.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
        panel.Owner.LocalScale = Vector3.One;
        // The insets come off the panel's 900 by 540: 10 and 30 leave a width of 860, 20 and 40 a
        // height of 480.
        Assert.Equal(new UiRect(1000f, 30f, 860f, 480f), filler.GlobalRect);
        Assert.Equal(new Vector2(860f, 480f), filler.Size);
    }

    [Fact]
    public void Moving_a_rectangle_to_another_parent_can_keep_its_place_on_screen()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var from = canvas.Owner.AddRect("From", new Vector2(400f, 300f), new Vector2(300f, 200f));
        var to = canvas.Owner.AddRect("To", new Vector2(1400f, 700f), new Vector2(500f, 400f));
        // The doubled scale means that SetParent has to make up for scale as well as position, or
        // the row would appear twice as large.
        to.Owner.LocalScale = new Vector3(2f, 2f, 1f);
        var row = from.Owner.AddRect("Row", new Vector2(150f, 100f), new Vector2(120f, 40f));
        var before = row.GlobalRect;

        row.SetParent(to.Owner);

        Assert.Same(to.Owner, row.Owner.Parent);
        var after = row.GlobalRect;
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
        Assert.Equal(before.Width, after.Width, 3);
        Assert.Equal(before.Height, after.Height, 3);
    }
}
