/*
 * Exercises the tween service of a scene by starting tweens, letting simulated time pass and
 * reading back what they wrote. Every test opens its own SceneRunner, so no scene or tween is
 * shared between them. Time moves on through run.Seconds or run.Frames, which makes the expected
 * values plain arithmetic on delay, duration and curve. Tests that expect or rule out logged
 * failures also open a TweenErrors before the tweens run.
 */
using System.Numerics;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Tweens;

namespace Dustmere.Engine.Tests.Tweens;

public class TweenServiceTests
{
    [Fact]
    public void An_id_is_found_while_the_tween_waits_and_runs_and_is_gone_once_it_completes()
    {
        using var run = new SceneRunner();
        var tweens = run.Scene.Tweens;
        var owner = run.Scene.CreateObject("owner");
        // Nullable so that the final Assert.False also fails when the callback never ran and the
        // value is still null.
        bool? foundInCompletion = null;
        var id = tweens.Value(owner, 0f, 1f, 1f, _ => { }).SetDelay(1f).Id;
        // The handle returned by Find reaches the same tween, so a callback set through it takes
        // effect.
        tweens.Find(id)!.Value.SetOnComplete(() => foundInCompletion = tweens.IsTweening(id));

        // One second of delay plus one of running: at 0.5 s the tween waits, at 1.5 s it runs, at
        // 2 s it is done. The id is already gone when the completion callback asks for it.
        run.Seconds(0.5f);
        Assert.True(tweens.IsTweening(id));
        run.Seconds(1f);
        Assert.Equal(id, tweens.Find(id)?.Id);
        Assert.True(tweens.IsTweening(owner));
        run.Seconds(0.5f);
        Assert.False(foundInCompletion);
        Assert.Null(tweens.Find(id));
        Assert.False(tweens.IsTweening(owner));
        // Ids grow and a finished tween's id is not handed out again, so an old id cannot find a
        // newer tween.
        Assert.True(tweens.Value(owner, 0f, 1f, 1f, _ => { }).Id > id);
    }

    [Fact]
    public void A_retargeted_tween_goes_on_from_where_it_is_and_arrives_at_the_new_end_on_time()
    {
        using var run = new SceneRunner();
        var value = 0f;
        var tween = run.Scene.Tweens.Value(run.Scene.CreateObject("music"), 0f, 10f, 2f, v => value = v)
            .SetEase(Ease.Linear);

        run.Seconds(1f);
        Assert.Equal(5f, value, 3);
        // The tween stands at 5 with one second left, so it now covers 5 to 20 in that second and
        // reads 12.5 halfway. Recomputing from the first start value 0 would give 15 there
        // instead.
        tween.SetTo(20f);
        run.Seconds(0.5f);
        Assert.Equal(12.5f, value, 3);
        run.Seconds(0.5f);
        Assert.Equal(20f, value);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void A_tween_retargeted_during_its_delay_runs_from_its_start_to_the_new_end()
    {
        using var run = new SceneRunner();
        var volume = -1f;
        var fadeIn = run.Scene.Tweens.Value(run.Scene.CreateObject("audio"), 0f, 1f, 1f, v => volume = v)
            .SetEase(Ease.Linear).SetDelay(0.5f);

        // Still inside the 0.5 s delay when the end changes. At 1 s in total the tween has run for
        // half its duration, so it reads half of the new end, 0.2.
        run.Seconds(0.25f);
        fadeIn.SetTo(0.4f);
        run.Seconds(0.75f);
        Assert.Equal(0.2f, volume, 3);
        run.Seconds(0.5f);
        Assert.Equal(0.4f, volume);
    }

    [Fact]
    public void A_replaced_completion_callback_is_the_only_one_called()
    {
        using var run = new SceneRunner();
        var calls = new List<string>();
        var id = run.Scene.Tweens.MoveLocal(run.Scene.CreateObject("modal"), Vector3.One, 1f)
            .SetOnComplete(() => calls.Add("first")).Id;

        run.Seconds(0.5f);
        // Setting a completion callback replaces the earlier one instead of adding to it.
        run.Scene.Tweens.Find(id)!.Value.SetOnComplete(() => calls.Add("second"));
        run.Seconds(1f);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_ping_pong_tween_swings_between_its_ends_without_end()
    {
        using var run = new SceneRunner();
        var start = new Color(1f, 0f, 0f, 0f);
        var end = new Color(0f, 0f, 1f, 1f);
        var shown = start;
        var tween = run.Scene.Tweens.Color(run.Scene.CreateObject("overlay"), start, end, 2f, c => shown = c)
            .SetEase(Ease.EaseInOutSine).SetPingPong();

        var seen = new List<Color>();
        // Each swing takes 2 s, so the samples at 1, 2, 3 and 4 s fall on the middle, the end, the
        // middle and the start. The sine curve is symmetric, which puts the middle at exactly half
        // of each channel.
        for (var second = 1; second <= 4; second++)
        {
            run.Seconds(1f);
            seen.Add(shown);
        }
        AssertNear(new Color(0.5f, 0f, 0.5f, 0.5f), seen[0]);
        AssertNear(end, seen[1]);
        AssertNear(new Color(0.5f, 0f, 0.5f, 0.5f), seen[2]);
        AssertNear(start, seen[3]);
        run.Seconds(20f);
        Assert.True(tween.IsAlive);
    }

    [Fact]
    public void Pausing_every_tween_then_resuming_one_object_moves_only_that_object_until_all_resume()
    {
        using var run = new SceneRunner();
        var tweens = run.Scene.Tweens;
        var bar = run.Scene.CreateObject("bar");
        var portrait = run.Scene.CreateObject("portrait");
        tweens.MoveLocalY(bar, 1f, 1f).SetEase(Ease.Linear);
        tweens.MoveLocalY(portrait, 1f, 1f).SetEase(Ease.Linear);
        run.Seconds(0.25f);

        // Both objects stand at 0.25 here. The bar alone runs for the next 0.5 s and reaches 0.75,
        // while the portrait's clock stands still, so after ResumeAll it needs the same 0.5 s to
        // reach 0.75 and is not yet finished.
        tweens.PauseAll();
        tweens.Resume(bar);
        run.Seconds(0.5f);
        Assert.Equal(0.75f, bar.LocalPosition.Y, 3);
        Assert.Equal(0.25f, portrait.LocalPosition.Y, 3);

        tweens.ResumeAll();
        run.Seconds(0.5f);
        Assert.Equal(0.75f, portrait.LocalPosition.Y, 3);
        Assert.True(tweens.IsTweening(portrait));
    }

    [Fact]
    public void Cancelling_an_object_ends_its_tweens_without_completion_and_leaves_others_running()
    {
        using var run = new SceneRunner();
        var tweens = run.Scene.Tweens;
        var portrait = run.Scene.CreateObject("portrait");
        var other = run.Scene.CreateObject("other");
        var completed = new List<string>();
        // One tween is still in its delay and the other is moving when the object is cancelled, so
        // both states are covered.
        var waiting = tweens.ScaleX(portrait, 2f, 1f).SetDelay(1f).SetOnComplete(() => completed.Add("waiting")).Id;
        var running = tweens.MoveLocalX(portrait, 3f, 1f).SetOnComplete(() => completed.Add("running")).Id;
        tweens.MoveLocalX(other, 3f, 1f).SetOnComplete(() => completed.Add("other"));
        run.Seconds(0.5f);
        var whereCancelled = portrait.LocalPosition;

        tweens.CancelAll(portrait);
        Assert.False(tweens.IsTweening(portrait));
        Assert.False(tweens.IsTweening(waiting) || tweens.IsTweening(running));
        // Long enough for the delayed tween to have ended at 2 s had it survived, which would show
        // in its callback and in the scale.
        run.Seconds(2f);
        Assert.Equal(["other"], completed);
        Assert.Equal(whereCancelled, portrait.LocalPosition);
        Assert.Equal(1f, portrait.LocalScale.X);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        using var run = new SceneRunner();
        using var errors = new TweenErrors();
        var parent = run.Scene.CreateObject("template instance");
        var child = parent.CreateChild("glow");
        // An update adds 1 and completion adds 100, so a late call of either kind changes the
        // count.
        var calls = 0;
        var id = run.Scene.Tweens.Value(child, 0f, 1f, 1f, _ => calls++).SetOnComplete(() => calls += 100).Id;
        run.Seconds(0.5f);

        // Destroying the parent takes the child that owns the tween with it. The count is taken
        // only after that, so updates up to the destruction do not matter.
        parent.Destroy();
        run.Frames();
        Assert.True(child.IsDestroyed);
        var callsBefore = calls;
        run.Seconds(1f);
        Assert.Equal(callsBefore, calls);
        Assert.False(run.Scene.Tweens.IsTweening(id));
        Assert.Empty(errors.Lines);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_callbacks_may_start_and_cancel_tweens_mid_advance()
    {
        using var run = new SceneRunner();
        using var errors = new TweenErrors();
        var tweens = run.Scene.Tweens;
        var owner = run.Scene.CreateObject("owner");
        var victim = tweens.MoveLocalX(owner, 5f, 2f).Id;
        var follower = 0;
        // The callback changes the set of tweens while the service is advancing it, then throws.
        // The service has to survive both in the same step.
        tweens.Value(owner, 0f, 1f, 0.5f, _ => { }).SetOnComplete(() =>
        {
            tweens.Cancel(victim);
            follower = tweens.MoveLocalY(owner, 1f, 0.5f).Id;
            throw new InvalidOperationException("broken callback");
        });
        // Started after the failing tween, to show that the exception does not stop the others
        // from advancing.
        var other = run.Scene.CreateObject("other");
        tweens.MoveLocalX(other, 1f, 2f);

        // The first tween ends at 0.5 s and its follower takes another 0.5 s, so 1.5 s is enough
        // for the follower to arrive while the tween on the other object is still under way.
        run.Seconds(1.5f);
        Assert.Single(errors.Lines);
        Assert.False(tweens.IsTweening(victim));
        Assert.NotEqual(0, follower);
        Assert.Equal(1f, owner.LocalPosition.Y);
        Assert.True(other.LocalPosition.X > 0.5f);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_it_starts_and_runs_on_an_inactive_object()
    {
        using var run = new SceneRunner();
        var modal = run.Scene.CreateObject("modal");
        modal.SetActive(false);
        var colour = Color.Clear;
        var started = false;
        // The start is given as a function. The second tween must call it when its delay ends and
        // find white; read at creation it would find clear, and the fade would run from clear to
        // clear.
        run.Scene.Tweens.Color(modal, () => colour, Color.White, 1f, c => colour = c).SetEase(Ease.Linear);
        run.Scene.Tweens.Color(modal, () => colour, Color.Clear, 1f, c => colour = c).SetEase(Ease.Linear)
            .SetDelay(1f).SetOnStart(() => started = true);

        run.Seconds(1f);
        Assert.Equal(Color.White, colour);
        Assert.True(started);
        run.Seconds(0.5f);
        AssertNear(new Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
    }

    /// <summary>
    /// Each row holds a name, how to start the tween, how to read the driven value and the end it
    /// must reach. The name also becomes the child's name.
    /// </summary>
    public static TheoryData<string, Func<TweenService, SceneObject, Tween>, Func<SceneObject, float>, float> Targets => new()
    {
        { "local x", (t, o) => t.MoveLocalX(o, 3f, 1f), o => o.LocalPosition.X, 3f },
        { "local z", (t, o) => t.MoveLocalZ(o, -1f, 1f), o => o.LocalPosition.Z, -1f },
        { "local whole", (t, o) => t.MoveLocal(o, new Vector3(4f, 5f, 6f), 1f), o => o.LocalPosition.Y, 5f },
        { "world y", (t, o) => t.MoveY(o, 7f, 1f), o => o.Position.Y, 7f },
        { "world whole", (t, o) => t.Move(o, new Vector3(-2f, 8f, 0f), 1f), o => o.Position.X, -2f },
        { "world rotation", (t, o) => t.Rotate(o, 90f, 1f), o => o.Rotation, 90f },
        { "local rotation", (t, o) => t.RotateLocal(o, -30f, 1f), o => o.LocalRotation, -30f },
        { "x scale", (t, o) => t.ScaleX(o, 1.5f, 1f).SetEase(Ease.EaseOutElastic).SetOvershoot(3f), o => o.LocalScale.X, 1.5f },
        { "canvas group alpha", (t, o) => t.Alpha(o.GetComponent<Ui.CanvasGroup>()!, 0f, 1f), o => o.GetComponent<Ui.CanvasGroup>()!.Alpha, 0f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Each_kind_of_tween_arrives_at_its_end_under_a_moved_and_turned_parent(
        string kind, Func<TweenService, SceneObject, Tween> start, Func<SceneObject, float> read, float end)
    {
        using var run = new SceneRunner();
        // The offset and the 45 degree turn make local and world values differ, so a tween that
        // writes in the wrong space misses its end.
        var parent = run.Scene.CreateObject("parent");
        parent.LocalPosition = new Vector3(10f, -4f, 2f);
        parent.LocalRotation = 45f;
        var target = parent.CreateChild(kind);
        target.LocalPosition = new Vector3(1f, 2f, 3f);
        target.AddComponent<Ui.CanvasGroup>();
        var otherAxes = target.LocalPosition;

        start(run.Scene.Tweens, target);
        run.Seconds(0.5f);
        // Guards against a tween that jumps straight to its end.
        Assert.NotEqual(end, read(target), 3);
        run.Seconds(0.5f);
        Assert.Equal(end, read(target), 3);
        // Limited to the local tween because under a turned parent a move along one world axis
        // changes more than one local axis.
        if (kind == "local x")
            Assert.Equal(otherAxes with { X = 3f }, target.LocalPosition);
    }

    [Fact]
    public void Running_tweens_ask_for_a_drawn_frame_and_a_still_scene_asks_for_none()
    {
        using var run = new SceneRunner();
        var owner = run.Scene.CreateObject("owner");
        // Lets the new scene settle before the baseline count is taken.
        run.Frames(2);
        var drawn = run.Headless.Renderer.FramesDrawn;
        run.Frames(5);
        Assert.Equal(drawn, run.Headless.Renderer.FramesDrawn);

        run.Scene.Tweens.Value(owner, 0f, 1f, 0.5f, _ => { });
        run.Seconds(0.5f);
        // Half a second takes 30 frames, so the runner steps at 60 frames a second, and each of
        // those frames is drawn while the tween runs.
        Assert.Equal(drawn + 30, run.Headless.Renderer.FramesDrawn);
        run.Frames(5);
        Assert.Equal(drawn + 30, run.Headless.Renderer.FramesDrawn);
    }

    /// <summary>
    /// Compares channel by channel to three decimals, since eased values carry rounding error.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    /// <summary>The error lines about tweens that the test logs while it is open.</summary>
    private sealed class TweenErrors : IDisposable
    {
        private readonly LoggedLines log = new();

        /// <summary>
        /// The match is case-sensitive, so a line counts only if it contains "tween" in lower case.
        /// The filter runs on reading, so lines logged later are included.
        /// </summary>
        public IEnumerable<string> Lines => log.Lines.Where(line =>
            line.StartsWith("Error:", StringComparison.Ordinal) && line.Contains("tween", StringComparison.Ordinal));

        public void Dispose() => log.Dispose();
    }
}
