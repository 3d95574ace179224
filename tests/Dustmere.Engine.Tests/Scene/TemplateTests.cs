using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Scene;

public class TemplateTests
{
    [Fact]
    public void A_copy_is_named_after_its_template_created_at_once_and_started_next_frame()
    {
        using var run = new SceneRunner();
        var template = new ObjectTemplate("Pause");
        template.Root.CreateChild("Prompt");
        var original = template.Root.AddComponent<Probe>();
        var holder = run.Scene.CreateObject("holder");

        var copy = run.Scene.Instantiate(template, holder);
        var probe = copy.GetComponent<Probe>()!;

        Assert.Equal("Pause(Clone)", copy.Name);
        Assert.Same(holder, copy.Parent);
        Assert.NotNull(copy.FindChild("Prompt"));
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);
        Assert.Empty(original.Journal);
        run.Frames();
        Assert.Equal("probe.Start", probe.Journal[2]);
    }

    [Fact]
    public void A_copy_gets_the_field_values_its_own_lists_and_references_into_its_own_tree()
    {
        using var run = new SceneRunner();
        var template = new ObjectTemplate("Prompt");
        var arrow = template.Root.CreateChild("Arrow");
        var original = template.Root.AddComponent<Pointing>();
        original.Target = arrow;
        original.WaitTime = 2.5f;
        original.Names.Add("a");

        var copy = run.Scene.Instantiate(template).GetComponent<Pointing>()!;
        copy.Names.Add("b");

        Assert.Equal(2.5f, copy.WaitTime);
        Assert.Same(copy.Owner.FindChild("Arrow"), copy.Target);
        Assert.Equal(["a"], original.Names);
        Assert.Equal(["a", "b"], copy.Names);
    }

    private sealed class Pointing : Component
    {
        public SceneObject? Target;
        public float WaitTime;
        public List<string> Names = new();
    }
}
