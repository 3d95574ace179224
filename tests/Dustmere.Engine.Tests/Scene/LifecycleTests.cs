/*
 * Drives small scenes through SceneRunner and checks which lifecycle calls components get, in what
 * order and in which frame. A Probe writes its calls into Journal as label and method, and the
 * tests compare that journal with the expected list. Several tests run one frame and clear the
 * journal first, so that creation and Start are out of the way. Others make a component or input
 * system throw, or dispose the runner, to see what the rest of the scene still gets.
 */
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_lifecycle_order_across_frames()
    {
        using var run = new SceneRunner();
        var probe = run.Scene.CreateObject("thing").AddComponent<Probe>();
        // Both calls come inside AddComponent, before a frame has run.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);

        run.Frames(2);
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate",
            "probe.Update", "probe.LateUpdate"], probe.Journal);

        probe.Journal.Clear();
        // Destroy takes effect at the end of the next frame: nothing is called at once, and the
        // object still gets that frame's updates before OnDisable and OnDestroy.
        probe.Owner.Destroy();
        Assert.Empty(probe.Journal);
        run.Frames();
        Assert.Equal(["probe.Update", "probe.LateUpdate", "probe.OnDisable", "probe.OnDestroy"], probe.Journal);
        Assert.True(probe.Owner.IsDestroyed);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_components_below_and_reactivating_enables_them_again()
    {
        using var run = new SceneRunner();
        var parent = run.Scene.CreateObject("parent");
        var probe = parent.CreateChild("child").AddComponent<Probe>();
        run.Frames();
        probe.Journal.Clear();

        parent.SetActive(false);
        run.Frames(3);
        // One OnDisable for three frames: the call marks the change and is not repeated. The
        // child's own ActiveSelf stays true, which is why it comes back with its parent.
        Assert.Equal(["probe.OnDisable"], probe.Journal);
        Assert.False(probe.Owner.ActiveInHierarchy);
        Assert.True(probe.Owner.ActiveSelf);

        parent.SetActive(true);
        run.Frames();
        // Coming back brings OnEnable alone, without a second Awake or Start.
        Assert.Equal(["probe.OnDisable", "probe.OnEnable", "probe.Update", "probe.LateUpdate"], probe.Journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_waits_for_activation_to_be_created()
    {
        using var run = new SceneRunner();
        var holder = run.Scene.CreateObject("holder");
        holder.SetActive(false);
        var probe = holder.AddComponent<Probe>();
        run.Frames(2);
        Assert.Empty(probe.Journal);

        holder.SetActive(true);
        run.Frames();
        // Awake was held back until activation and then runs in the usual order, with Start in the
        // same frame as the first Update.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], probe.Journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_object()
    {
        using var run = new SceneRunner();
        var probe = run.Scene.CreateObject("thing").AddComponent<Probe>();
        run.Frames();
        probe.Journal.Clear();

        probe.Enabled = false;
        run.Frames(2);
        probe.Enabled = true;
        run.Frames();
        Assert.Equal(["probe.OnDisable", "probe.OnEnable", "probe.Update", "probe.LateUpdate"], probe.Journal);
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_others_still_run()
    {
        using var run = new SceneRunner();
        using var log = new LoggedLines();
        // Created before the probe, so its Update throws first and the probe's count shows that
        // the loop went on.
        run.Scene.CreateObject("broken").AddComponent<Thrower>();
        var probe = run.Scene.CreateObject("fine").AddComponent<Probe>();
        run.Frames(2);
        Assert.Equal(2, probe.Journal.Count(call => call == "probe.Update"));
        Assert.Contains(log.Lines, line => line.Contains("Thrower on broken failed"));
    }

    [Fact]
    public void An_input_system_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var run = new SceneRunner();
        using var log = new LoggedLines();
        var read = 0;
        // Added before the counting one, so a count of 2 after two frames proves that the failure
        // stops neither the later input system nor the frame.
        run.Scene.AddInputSystem(() => throw new InvalidOperationException("broken on purpose"));
        run.Scene.AddInputSystem(() => read++);
        var probe = run.Scene.CreateObject("fine").AddComponent<Probe>();
        run.Frames(2);
        Assert.Equal(2, read);
        Assert.Equal(2, probe.Journal.Count(call => call == "probe.Update"));
        Assert.Contains(log.Lines, line => line.Contains("failed") && line.Contains("broken on purpose"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_component_keeps_its_place_in_the_update_order_when_its_object_comes_back()
    {
        using var run = new SceneRunner();
        var journal = new List<string>();
        // The three probes share one journal, which makes the order between objects visible.
        var first = run.Scene.CreateObject("first").AddComponent(new Probe { Journal = journal, Label = "first" });
        run.Scene.CreateObject("second").AddComponent(new Probe { Journal = journal, Label = "second" });
        var third = run.Scene.CreateObject("third").AddComponent(new Probe { Journal = journal, Label = "third" });
        run.Frames();

        // If returning objects joined at the end, "second" would update first. Switching two of
        // them, from both ends, catches that.
        first.Owner.SetActive(false);
        third.Owner.SetActive(false);
        run.Frames();
        first.Owner.SetActive(true);
        third.Owner.SetActive(true);
        // Clears the OnEnable entries that SetActive has just written, leaving only the frame's
        // updates.
        journal.Clear();
        run.Frames();

        Assert.Equal(["first.Update", "second.Update", "third.Update", "first.LateUpdate", "second.LateUpdate", "third.LateUpdate"], journal);
    }

    [Fact]
    public void Unloading_the_scene_destroys_every_object_and_each_component_hears_of_it()
    {
        // Declared without using because the Dispose call below is the step under test.
        var run = new SceneRunner();
        var root = run.Scene.CreateObject("root").AddComponent<Probe>();
        var child = root.Owner.CreateChild("child").AddComponent<Probe>();
        var doomed = run.Scene.CreateObject("doomed").AddComponent<Probe>();
        // The delay has not run out after one frame, so this object is unloaded with its own
        // destruction still pending.
        doomed.Owner.Destroy(delay: 5f);
        run.Frames();

        run.Dispose();

        foreach (var probe in new[] { root, child, doomed })
        {
            Assert.True(probe.Owner.IsDestroyed);
            Assert.Equal(["probe.OnDisable", "probe.OnDestroy"], probe.Journal[^2..]);
        }
        Assert.Empty(run.Scene.RootObjects);
    }
}
