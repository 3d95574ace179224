/*
 * Checks what Scene.Instantiate makes of an ObjectTemplate: a separate tree whose components carry
 * the template's values but share no collection with it. The tests fill a template, copy it,
 * change the copy and then look at the template or at a second copy for traces of the change.
 * References to objects inside the template must come out pointing at their counterparts in the
 * copy. The private components supply the kinds of member to be copied, and one that must be
 * refused.
 */
using System.Text;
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
        // The copy is awake when Instantiate returns, while the template's own component gets no
        // calls. Start follows in the next frame as the third entry.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.Journal);
        Assert.Empty(original.Journal);
        run.Frames();
        Assert.Equal("probe.Start", probe.Journal[2]);
    }

    [Fact]
    public void A_copy_gets_the_values_of_fields_and_of_properties_given_at_build_its_own_lists_and_references_into_its_own_tree()
    {
        using var run = new SceneRunner();
        var template = new ObjectTemplate("Prompt");
        var arrow = template.Root.CreateChild("Arrow");
        var prompt = template.Root.CreateChild("Prompt");
        // Init-only properties can be set only while the component is being constructed, so it is
        // built first and then handed to AddComponent. The plain fields are filled afterwards.
        var original = template.Root.AddComponent(new Pointing { Prompt = prompt, Delay = 0.5f, Lines = ["x"] });
        original.Target = arrow;
        original.WaitTime = 2.5f;
        original.Names.Add("a");

        var copy = run.Scene.Instantiate(template).GetComponent<Pointing>()!;
        copy.Names.Add("b");
        copy.Lines.Add("y");

        Assert.Equal(2.5f, copy.WaitTime);
        Assert.Equal(0.5f, copy.Delay);
        // Target was a field and Prompt an init-only property. Both held the template's children
        // and now hold the copy's.
        Assert.Same(copy.Owner.FindChild("Arrow"), copy.Target);
        Assert.Same(copy.Owner.FindChild("Prompt"), copy.Prompt);
        Assert.Equal(["a"], original.Names);
        Assert.Equal(["a", "b"], copy.Names);
        Assert.Equal(["x"], original.Lines);
        Assert.Equal(["x", "y"], copy.Lines);
    }

    [Fact]
    public void A_copy_owns_every_collection_and_builder_and_points_their_references_into_its_own_tree()
    {
        using var run = new SceneRunner();
        var template = new ObjectTemplate("Ledger");
        var arrow = template.Root.CreateChild("Arrow");
        var original = template.Root.AddComponent<Keeping>();
        original.Seen.Add("a");
        original.Counts["a"] = 1;
        original.Waiting.Enqueue(1);
        original.Piles.Push(1);
        original.Piles.Push(2);
        original.Text.Append("a");
        original.Marked.Add(arrow);
        original.Nested.Add(new List<string> { "a" });

        // The first copy is changed before the second is made, so a collection shared with the
        // template would show its extra entries in the second.
        var first = run.Scene.Instantiate(template).GetComponent<Keeping>()!;
        first.Seen.Add("b");
        // The map ignores case, so "A" overwrites the copied "a" and raises it from 1 to 2. With a
        // default comparer there would be two keys and "a" would still read 1.
        first.Counts["A"] = 2;
        first.Waiting.Enqueue(2);
        first.Piles.Push(3);
        first.Text.Append("b");
        first.Nested[0].Add("b");
        var second = run.Scene.Instantiate(template).GetComponent<Keeping>()!;

        Assert.Equal(["a"], second.Seen);
        Assert.True(first.Seen.Contains("A"), "the copied set keeps its comparer");
        Assert.Equal(2, first.Counts["a"]);
        Assert.Equal(1, second.Counts["a"]);
        Assert.Equal([1], second.Waiting);
        // A stack lists its top first, so pushing 1 and then 2 reads as 2, 1. Pushing the entries
        // back in that listed order would turn the copy upside down.
        Assert.Equal([2, 1], second.Piles);
        Assert.Equal([3, 2, 1], first.Piles);
        Assert.Equal("a", second.Text.ToString());
        Assert.Equal(["a"], second.Nested[0]);
        // The set holds one object, the copy's own Arrow, and not the template's beside it.
        Assert.Same(second.Owner.FindChild("Arrow"), Assert.Single(second.Marked));
        Assert.Equal(["a"], original.Seen);
    }

    [Fact]
    public void A_template_holding_a_changeable_object_is_refused_by_name_and_nothing_joins_the_scene()
    {
        using var run = new SceneRunner();
        var template = new ObjectTemplate("Shared");
        // Tally is a plain class with a settable property, so two copies holding one instance
        // would see each other's changes.
        template.Root.AddComponent<Sharing>().Tally = new Tally();

        var refusal = Assert.Throws<InvalidOperationException>(() => run.Scene.Instantiate(template));

        Assert.Contains("\"Shared\"", refusal.Message);
        Assert.Contains("Sharing.Tally", refusal.Message);
        Assert.Contains("Tally", refusal.Message);
        // The refusal leaves no half-made copy among the scene's roots.
        Assert.Empty(run.Scene.RootObjects);
    }

    /// <summary>
    /// The set and the map ignore case so that a test can tell whether a copy kept the comparer or
    /// only the entries.
    /// </summary>
    private sealed class Keeping : Component
    {
        public readonly HashSet<string> Seen = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public readonly Queue<int> Waiting = new();
        public readonly Stack<int> Piles = new();
        public readonly StringBuilder Text = new();
        public readonly HashSet<SceneObject> Marked = new();
        public readonly List<List<string>> Nested = new();
    }

    private sealed class Tally
    {
        public int Count { get; set; }
    }

    private sealed class Sharing : Component
    {
        public Tally? Tally;
    }

    /// <summary>
    /// Mixes plain fields with init-only properties, so that both ways of holding a value are
    /// copied in one test.
    /// </summary>
    private sealed class Pointing : Component
    {
        public SceneObject? Target;
        public float WaitTime;
        public List<string> Names = new();
        public SceneObject? Prompt { get; init; }
        public float Delay { get; init; }
        public List<string> Lines { get; init; } = new();
    }
}
