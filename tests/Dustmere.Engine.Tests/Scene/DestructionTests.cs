/*
 * Checks that destruction is put off to the end of a frame. Each test calls Destroy on an object
 * or a component, looks at the scene before any frame has run, then steps frames and looks again.
 * Probe journals show which lifecycle calls the destroyed component received on the way.
 */
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Scene;

public class DestructionTests
{
    [Fact]
    public void A_destroyed_object_is_still_found_until_the_end_of_the_frame_and_takes_its_children()
    {
        using var run = new SceneRunner();
        var holder = run.Scene.CreateObject("holder");
        var doomed = holder.CreateChild("doomed");
        doomed.Tag = "Doomed";
        var grandchild = doomed.CreateChild("grandchild").AddComponent<Probe>();
        run.Frames();

        doomed.Destroy();
        // Destroy only marks the object for now: lookups by name and by tag must go on finding it
        // until the frame ends.
        Assert.Same(doomed, holder.FindChild("doomed"));
        Assert.Same(doomed, run.Scene.FindWithTag("Doomed"));

        run.Frames();
        Assert.Null(holder.FindChild("doomed"));
        Assert.Null(run.Scene.FindWithTag("Doomed"));
        Assert.True(grandchild.IsDestroyed);
        Assert.Contains("probe.OnDestroy", grandchild.Journal);
    }

    [Fact]
    public void A_delayed_destruction_happens_at_the_end_of_the_first_frame_past_the_delay()
    {
        using var run = new SceneRunner();
        var doomed = run.Scene.CreateObject("doomed");
        run.Frames();

        doomed.Destroy(0.1f);
        // At 60 frames a second, five frames are about 0.083 seconds, short of the delay; the
        // sixth reaches 0.1 and destroys the object as it ends.
        run.Frames(5);
        Assert.False(doomed.IsDestroyed);
        run.Frames(1);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using var run = new SceneRunner();
        var thing = run.Scene.CreateObject("thing");
        var probe = thing.AddComponent<Probe>();
        run.Scene.Destroy(probe);
        Assert.Same(probe, thing.GetComponent<Probe>());

        run.Frames();
        Assert.Null(thing.GetComponent<Probe>());
        Assert.False(thing.IsDestroyed);
        Assert.Equal("probe.OnDestroy", probe.Journal[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_destroyed_before_its_start_is_never_started(bool destroyTheObject)
    {
        using var run = new SceneRunner();
        var probe = run.Scene.CreateObject("parent").CreateChild("thing").AddComponent<Probe>();
        // Destroying the parent reaches the probe through the hierarchy, and the other case hits
        // the component directly. Both must leave the same journal.
        if (destroyTheObject)
            probe.Owner.Parent!.Destroy();
        else
            run.Scene.Destroy(probe);
        run.Frames(2);

        // No Start and no Update appear, although the component is still there when the first
        // frame begins. OnDisable and OnDestroy come all the same, to match the Awake and OnEnable
        // that ran on adding it.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.OnDisable", "probe.OnDestroy"], probe.Journal);
    }
}
