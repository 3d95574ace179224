/*
 * Checks the object tree: the order of children, world poses worked out from the parents, and
 * lookups up and down the tree. Each test builds a small tree in its own SceneRunner and reads it
 * back without running a frame, so these results must be right at once.
 */
using System.Numerics;
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Scene;

public class HierarchyTests
{
    [Fact]
    public void Children_keep_their_order_and_are_found_by_name_and_index()
    {
        using var run = new SceneRunner();
        var panel = run.Scene.CreateObject("panel");
        var first = panel.CreateChild("first");
        var second = panel.CreateChild("second");
        var third = panel.CreateChild("third");

        // Moving a child to index 0 pushes the others back without changing their order, so first
        // is now at index 1.
        third.SiblingIndex = 0;
        Assert.Equal([third, first, second], panel.Children);
        Assert.Equal(3, panel.ChildCount);
        Assert.Same(first, panel.GetChild(1));
        Assert.Same(second, panel.FindChild("second"));
        // Names are matched with case, so "Second" does not find "second".
        Assert.Null(panel.FindChild("Second"));
    }

    [Fact]
    public void World_pose_follows_the_parents_and_survives_detaching()
    {
        using var run = new SceneRunner();
        var parent = run.Scene.CreateObject("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = parent.CreateChild("child");
        child.LocalPosition = new Vector3(1, 0, 0);

        // The child's offset (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and
        // moved by the parent's (10, 0), which gives (10, 2).
        AssertClose(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.Detach();
        Assert.Null(child.Parent);
        Assert.Contains(child, run.Scene.RootObjects);
        // Detaching keeps the world pose, so the local values must take over what the parent
        // contributed before.
        AssertClose(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.SetParent(parent);
        // Setting a world position runs the same sum backwards: (10, 4) less the parent's (10, 0)
        // is (0, 4), turned back it is (4, 0), and halved it is (2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertClose(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_ancestors()
    {
        using var run = new SceneRunner();
        var top = run.Scene.CreateObject("top");
        var topProbe = top.AddComponent<Probe>();
        var middle = top.CreateChild("middle");
        var hidden = middle.CreateChild("hidden");
        var hiddenProbe = hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        hidden.Tag = "Hidden";

        Assert.Same(topProbe, middle.GetComponentInParent<Probe>());
        // The only probe below sits on an inactive object, which the search skips unless told to
        // include it. The tag lookup skips that object too.
        Assert.Null(middle.GetComponentInChildren<Probe>());
        Assert.Same(hiddenProbe, middle.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(run.Scene.FindWithTag("Hidden"));
    }

    /// <summary>
    /// Turning by 90 degrees in floating point leaves tiny remainders, so positions are compared by
    /// distance and not for equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}");
}
