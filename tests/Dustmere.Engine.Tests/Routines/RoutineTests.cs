/*
 * Checks when the scene resumes, stops and logs routines, which are iterators started on a
 * component. Each test makes its own SceneRunner, puts a Host component in it, starts one or more
 * iterators and then steps frames by hand. Two small iterators do the work: Count notes the frame
 * number at each step, and Then waits once and runs an action. StartRoutine runs an iterator up to
 * its first yield before it returns, so that first step comes on top of those the frames bring.
 */
using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Routines;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_next_frame()
    {
        using var run = new SceneRunner();
        var host = Host(run);
        var steps = new List<long>();

        host.StartRoutine(Count(run, steps, 3));
        Assert.Equal([0L], steps);
        // Only two of the three frames add a step, at frame counts 1 and 2. The third resumes the
        // iterator after its last yield, and the loop ends.
        run.Frames(3);
        Assert.Equal([0L, 1L, 2L], steps);
    }

    [Fact]
    public void Seconds_of_game_time_pass_before_a_timed_wait_resumes()
    {
        using var run = new SceneRunner();
        var done = false;
        Host(run).StartRoutine(Then(new WaitForSeconds(1f), () => done = true));

        // Sixty frames make up the one second of game time, so the wait must still hold after
        // frame 59.
        run.Frames(59);
        Assert.False(done);
        run.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_frame_is_drawn()
    {
        using var run = new SceneRunner();
        var host = Host(run);
        run.Frames();
        int? drawnWhenResumed = null;
        var drawnBefore = run.Headless.Renderer.FramesDrawn;
        // The count is read inside the action, at the moment of resuming. Read after Frames
        // returns, it would be one higher wherever in the frame the routine woke.
        host.StartRoutine(Then(WaitForEndOfFrame.Instance, () => drawnWhenResumed = run.Headless.Renderer.FramesDrawn));

        run.Frames();
        Assert.Equal(drawnBefore + 1, drawnWhenResumed);
    }

    [Fact]
    public void Condition_and_routine_waits_resume_when_they_are_met()
    {
        using var run = new SceneRunner();
        var host = Host(run);
        var open = false;
        var order = new List<string>();
        var inner = host.StartRoutine(Then(new WaitUntil(() => open), () => order.Add("inner")));
        // The value StartRoutine returns can itself be waited on, so this routine waits for the
        // inner one to finish and not for the condition.
        host.StartRoutine(Then(inner, () => order.Add("outer")));

        run.Frames(3);
        Assert.Empty(order);
        open = true;
        // Two frames leave room for the outer routine to wake a frame after the inner one; the
        // test fixes their order, not the exact frame.
        run.Frames(2);
        Assert.Equal(["inner", "outer"], order);
        Assert.False(inner.IsRunning);
    }

    [Fact]
    public void A_file_fetch_completes_on_a_later_frame_with_the_text_or_an_error()
    {
        var gameData = Directory.CreateTempSubdirectory("dustmere-fetch").FullName;
        File.WriteAllText(Path.Combine(gameData, "manifest.txt"), "hello");
        using var run = new SceneRunner(gameData: gameData);
        var host = Host(run);
        var found = host.FetchGameFile("manifest.txt");
        var missing = host.FetchGameFile("missing.txt");
        FileRequest? seen = null;
        host.StartRoutine(Then(found, () => seen = found));

        // Even for a file that exists the request is not done when the call returns, so callers
        // must wait before they read Text.
        Assert.False(found.IsDone);
        run.Frames();
        Assert.Same(found, seen);
        Assert.Equal("hello", found.Text);
        Assert.Null(found.Error);

        host.StartRoutine(Then(missing, () => { }));
        run.Frames();
        // A missing file completes its request too: Text stays null and Error names the file, so a
        // finished wait alone does not mean success.
        Assert.True(missing.IsDone);
        Assert.Null(missing.Text);
        Assert.Contains("missing.txt", missing.Error);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        using var run = new SceneRunner();
        var host = Host(run);
        var steps = new List<long>();
        var routine = host.StartRoutine(Count(run, steps, 100));

        host.Owner.SetActive(false);
        run.Frames(2);
        host.Owner.SetActive(true);
        run.Frames(2);
        // The single entry is the step StartRoutine ran itself. Reactivating the object does not
        // revive the routine.
        Assert.Equal([0L], steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_disabled_component_keeps_its_routines_until_its_object_is_deactivated()
    {
        using var run = new SceneRunner();
        var host = Host(run);
        var steps = new List<long>();
        var routine = host.StartRoutine(Count(run, steps, 100));

        host.Enabled = false;
        run.Frames(2);
        // One step came from StartRoutine and two from the frames, so Enabled has no say over
        // routines that are already running.
        Assert.Equal(3, steps.Count);
        host.Owner.SetActive(false);
        run.Frames(2);

        Assert.Equal(3, steps.Count);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_that_throws_is_stopped_and_logged_without_stopping_the_frame()
    {
        using var run = new SceneRunner();
        using var log = new LoggedLines();
        var host = Host(run);
        // Then yields null first, so the exception is thrown while a frame resumes the routine and
        // not during StartRoutine.
        var routine = host.StartRoutine(Then(null, () => throw new InvalidOperationException("on purpose")));
        var steps = new List<long>();
        host.StartRoutine(Count(run, steps, 3));

        run.Frames(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(3, steps.Count);
        Assert.Contains(log.Lines, line => line.Contains("failed and was stopped") && line.Contains("on purpose"));
    }

    private static Host Host(SceneRunner run) => run.Scene.CreateObject("host").AddComponent<Host>();

    private static IEnumerator Count(SceneRunner run, List<long> steps, int times)
    {
        for (var i = 0; i < times; i++)
        {
            steps.Add(run.Scene.Time.FrameCount);
            yield return null;
        }
    }

    /// <summary>
    /// A null wait means the next frame. The action runs only once the wait is over, so whatever it
    /// sets shows that the routine resumed.
    /// </summary>
    private static IEnumerator Then(object? wait, Action action)
    {
        yield return wait;
        action();
    }
}

internal sealed class Host : Component;
