/*
 * Checks how an overlay template takes over the one overlay renderer in front of the background,
 * pulses its colour and gives the renderer back. Each test starts a session, makes templates
 * through Layout.Templates and lets the runner advance before it reads Layout.Overlay. A change of
 * background is what takes the overlay away in the end, and the renderer is restored at once
 * although the instance itself lives a little longer. That gap is why an old and a new instance
 * can overlap, and why the last test checks which of them owns the renderer.
 */
using Dustmere.Engine;

namespace Dustmere.Game.Tests.Stage;

public sealed class BackgroundOverlayTests
{
    [Fact]
    public void A_pulsing_overlay_reaches_its_end_colour_after_its_time_and_comes_back_forever()
    {
        using var session = StageFixture.Start();
        session.Layout.Templates.CreateDesiredPrefabs([session.Template("Haze")]);
        var overlay = session.Layout.Overlay;

        session.Runner.Frames();
        Assert.True(overlay.Enabled);
        Assert.Equal("haze", overlay.Sprite?.Name);
        // One leg of the pulse takes 2 s: the end colour at 2 s, the start colour (1, 1, 1, 0.5)
        // at 4 s and the end colour again at 6 s, which shows that it goes on past one full round.
        session.Runner.Seconds(2f);
        AssertColour(new Color(1, 0, 0, 1), overlay.Color);
        session.Runner.Seconds(2f);
        AssertColour(new Color(1, 1, 1, 0.5f), overlay.Color);
        session.Runner.Seconds(2f);
        AssertColour(new Color(1, 0, 0, 1), overlay.Color);
    }

    [Fact]
    public void Setting_the_same_background_keeps_the_overlay_and_another_removes_it_at_once()
    {
        using var session = StageFixture.Start();
        var background = session.Layout.Background;
        background.ChangeBackground(session.Background("camp"));
        session.Layout.Templates.CreateDesiredPrefabs([session.Template("Haze")]);
        session.Runner.Frames();
        // Taken before the background changes, because the holder lets go of a removed instance at
        // once while the object still exists.
        var instance = session.Layout.Templates.Owner.GetChild(0);

        background.ChangeBackground(session.Background("camp"));
        Assert.Equal(["Haze"], session.Layout.Templates.CurrentPrefabNames);
        Assert.True(session.Layout.Overlay.Enabled);

        background.ChangeBackground(session.Background("town"));
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        Assert.False(session.Layout.Overlay.Enabled);
        Assert.Null(session.Layout.Overlay.Sprite);
        Assert.Equal(Color.White, session.Layout.Overlay.Color);
        Assert.False(instance.IsDestroyed);
        // Just over the 0.1 s for which a removed instance lives on.
        session.Runner.Seconds(0.11f);
        Assert.True(instance.IsDestroyed);
    }

    [Fact]
    public void A_still_overlay_keeps_the_renderer_colour_and_gives_it_back_when_removed()
    {
        using var session = StageFixture.Start();
        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        // Set before the template is made and unlike white, so that a reset to white could not
        // pass for giving the colour back.
        session.Layout.Overlay.Color = tint;
        session.Layout.Templates.CreateDesiredPrefabs([session.Template("Glow")]);
        session.Runner.Frames();

        session.Runner.Seconds(1f);
        Assert.Equal(tint, session.Layout.Overlay.Color);

        // A name without a sprite empties the background and still counts as a change, so the
        // overlay goes too.
        session.Layout.Background.ChangeBackground("no such sprite");
        Assert.Null(session.Layout.Background.sprite);
        Assert.Equal(tint, session.Layout.Overlay.Color);
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
    }

    [Fact]
    public void An_overlay_removed_after_a_newer_one_took_the_renderer_leaves_the_newer_one_showing()
    {
        using var session = StageFixture.Start();
        var templates = session.Layout.Templates;
        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        session.Layout.Overlay.Color = tint;
        templates.CreateDesiredPrefabs([session.Template("Haze")]);
        session.Runner.Seconds(1f);

        // A line's end destroys it (0.1 s later) and the next line makes it again at once.
        templates.DestroyDesiredPrefabs([session.Template("Haze")]);
        templates.CreateDesiredPrefabs([session.Template("Haze")]);
        // Long enough for the first instance to be destroyed; its end must not switch off the
        // renderer the second one now uses.
        session.Runner.Seconds(0.5f);

        Assert.Equal(["Haze"], templates.CurrentPrefabNames);
        Assert.True(session.Layout.Overlay.Enabled);
        Assert.Equal("haze", session.Layout.Overlay.Sprite?.Name);
        var pulsing = session.Layout.Overlay.Color;
        session.Runner.Seconds(0.5f);
        Assert.NotEqual(pulsing, session.Layout.Overlay.Color);

        session.Layout.Background.ChangeBackground("no such sprite");
        Assert.False(session.Layout.Overlay.Enabled);
        // The colour given back is the one from before the first instance, not the half-pulsed one
        // the second instance found.
        Assert.Equal(tint, session.Layout.Overlay.Color);
    }

    /// <summary>Within one frame's worth of the pulse (the pulse starts a frame after the template is made).</summary>
    private static void AssertColour(Color expected, Color actual)
    {
        const float tolerance = 0.01f;
        Assert.InRange(actual.R, expected.R - tolerance, expected.R + tolerance);
        Assert.InRange(actual.G, expected.G - tolerance, expected.G + tolerance);
        Assert.InRange(actual.B, expected.B - tolerance, expected.B + tolerance);
        Assert.InRange(actual.A, expected.A - tolerance, expected.A + tolerance);
    }
}
