/*
 * Checks the order in which WorldDrawList.Build lists a scene's sprites, and how sorting groups
 * nest. Each test fills the scene of a fresh SceneRunner, mostly through AddSprite, then calls
 * Build for the top group and compares the names of its items with the expected order. A sorting
 * group comes back as a SpriteGroup with items and masks of its own, so the tests cast to it to
 * look inside.
 */
using System.Numerics;
using Dustmere.Desktop.Rendering;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Testing;

namespace Dustmere.Desktop.Tests.Rendering;

public sealed class WorldDrawListTests : IDisposable
{
    private readonly SceneRunner runner = new();
    private readonly Texture texture = new("pixel", 1, 1, null);

    [Fact]
    public void SpritesDrawByOrderThenFarthestFirstThenInHierarchyOrder()
    {
        // Front is added before back, so hierarchy order alone cannot give the expected list. At
        // the shared order 2, the larger z counts as farther: z 3 comes before z -1.
        AddSprite("front", order: 5);
        AddSprite("back", order: -1);
        AddSprite("far", order: 2, z: 3f);
        AddSprite("near", order: 2, z: -1f);
        AddSprite("first of equals", order: 0);
        AddSprite("second of equals", order: 0);

        Assert.Equal(["back", "first of equals", "second of equals", "far", "near", "front"], Names(Build().Items));
    }

    [Fact]
    public void ASortingGroupDrawsAsOneItemAtItsOwnOrder()
    {
        AddSprite("background", order: -10);
        var portrait = runner.Scene.CreateObject("portrait");
        portrait.AddComponent<SortingGroup>().SortingOrder = 1;
        // Order 50 is above the text box's 2, but it counts only against the body's 0 inside the
        // portrait, which is itself placed by its own order 1.
        AddSprite("decal", order: 50, parent: portrait);
        AddSprite("body", order: 0, parent: portrait);
        AddSprite("text box", order: 2);

        var top = Build();

        Assert.Equal(["background", "portrait", "text box"], Names(top.Items));
        Assert.Equal(["body", "decal"], Names(((SpriteGroup)top.Items[1]).Items));
    }

    [Fact]
    public void AMaskBelongsToItsOwnGroupAndHiddenOrDisabledThingsAreLeftOut()
    {
        var portrait = runner.Scene.CreateObject("portrait");
        portrait.AddComponent<SortingGroup>();
        portrait.CreateChild("mask").AddComponent<SpriteMask>().Sprite = new Sprite("mask", texture);
        // Two separate ways to be left out: here the owning object is inactive, and below only the
        // renderer is disabled.
        AddSprite("hidden", order: 0, parent: portrait).Owner.SetActive(false);
        AddSprite("disabled", order: 0, parent: portrait).Enabled = false;
        AddSprite("shown", order: 0, parent: portrait);

        var top = Build();

        Assert.Empty(top.Masks);
        var group = (SpriteGroup)top.Items.Single();
        Assert.Single(group.Masks);
        Assert.Equal(["shown"], Names(group.Items));
    }

    private SpriteRenderer AddSprite(string name, int order, float z = 0f, SceneObject? parent = null)
    {
        var node = runner.Scene.CreateObject(name, parent);
        node.LocalPosition = new Vector3(0f, 0f, z);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, texture);
        renderer.SortingOrder = order;
        return renderer;
    }

    private SpriteGroup Build() => WorldDrawList.Build(runner.Scene).Top;

    /// <summary>
    /// An item that is not a SpriteItem is reported as "portrait", the only group name these scenes
    /// use, so a test with another group must extend this.
    /// </summary>
    private static string[] Names(IEnumerable<DrawItem> items) => items
        .Select(item => item is SpriteItem sprite ? sprite.Renderer.Owner.Name : "portrait")
        .ToArray();

    public void Dispose() => runner.Dispose();
}
