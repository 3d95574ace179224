/*
 * Builds small scenes and checks what DrawListBuilder writes into a DrawList for them: the items,
 * their order, layers, clips and corners. xUnit makes a new instance of the class per test, so the
 * constructor's camera, the runner and the list start fresh. A test adds sprites or widgets to the
 * runner's scene, then calls Build, or Drawn to build and read back names. Sprites get a texture
 * with their object's name, which is how the draw order can be compared as a list of words.
 */
using System.Numerics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Rendering.Drawing;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Tests.Interface;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Rendering;

public sealed class DrawListBuilderTests : IDisposable
{
    private readonly SceneRunner runner = new();
    private readonly DrawList list = new();

    public DrawListBuilderTests() => runner.Scene.CreateObject("camera").AddComponent<Camera>();

    [Fact]
    public void SpritesDrawByOrderThenFarthestFirstThenInHierarchyOrder()
    {
        // The orders sort to -1, 0, 0, 2, 2, 5. The two at 2 are split by depth, z 3 before z -1,
        // and the two at 0 by creation order.
        AddSprite("front", order: 5);
        AddSprite("back", order: -1);
        AddSprite("far", order: 2, z: 3f);
        AddSprite("near", order: 2, z: -1f);
        AddSprite("first of equals", order: 0);
        AddSprite("second of equals", order: 0);

        Assert.Equal(["back", "first of equals", "second of equals", "far", "near", "front"], Drawn());
    }

    [Fact]
    public void ASortingGroupDrawsAsOneItemAtItsOwnOrder()
    {
        // The decal's 50 counts only inside the portrait. The group stands at 1, between -10 and
        // 2, so the text box still covers the decal.
        AddSprite("background", order: -10);
        var portrait = runner.Scene.CreateObject("portrait");
        portrait.AddComponent<SortingGroup>().SortingOrder = 1;
        AddSprite("decal", order: 50, parent: portrait);
        AddSprite("body", order: 0, parent: portrait);
        AddSprite("text box", order: 2);

        Assert.Equal(["background", "body", "decal", "text box"], Drawn());
    }

    [Fact]
    public void AGroupStampsItsMasksIntoItsOwnLayerBeforeItsSpritesAndHiddenThingsAreLeftOut()
    {
        // This sprite lies outside the portrait, so the portrait's mask does not serve it and it
        // yields no item.
        AddSprite("inside, with no mask in its group", order: 0).MaskInteraction = MaskInteraction.VisibleInsideMask;
        var portrait = runner.Scene.CreateObject("portrait");
        portrait.AddComponent<SortingGroup>();
        portrait.CreateChild("mask").AddComponent<SpriteMask>().Sprite = Sprite("mask");
        AddSprite("hidden", order: 0, parent: portrait).Owner.SetActive(false);
        AddSprite("disabled", order: 0, parent: portrait).Enabled = false;
        AddSprite("transparent", order: 0, parent: portrait).Color = new Color(1f, 1f, 1f, 0f);
        AddSprite("outside", order: 0, parent: portrait).MaskInteraction = MaskInteraction.VisibleOutsideMask;
        AddSprite("plain", order: 1, parent: portrait);

        Build();

        Assert.Equal([DrawKind.ClearMask, DrawKind.Mask, DrawKind.Quad, DrawKind.Quad], list.Items.ToArray().Select(item => item.Kind));
        Assert.All(list.Items[..2].ToArray(), item => Assert.Equal(1, item.Layer));
        // "outside" has order 0 and "plain" order 1, so they are items 2 and 3.
        Assert.Equal(new Look(Mask: MaskInteraction.VisibleOutsideMask, MaskLayer: 1), list.Items[2].Look);
        Assert.Equal(Look.Plain, list.Items[3].Look);
    }

    [Fact]
    public void WidgetsComeAfterTheWorldAndCanvasesByTheirSortOrderClippedByTheirRectangleMasks()
    {
        AddSprite("world", order: 100);
        var over = runner.AddCanvas("over", sortOrder: 5);
        over.Owner.AddRect("top image", new Vector2(960f, 540f), new Vector2(100f, 100f)).Owner.AddComponent<Image>();
        var under = runner.AddCanvas("under", sortOrder: 1);
        var panel = under.Owner.AddRect("panel", new Vector2(500f, 500f), new Vector2(200f, 100f));
        panel.Owner.AddComponent<RectMask>();
        panel.Owner.AddRect("clipped image", new Vector2(100f, 50f), new Vector2(400f, 400f)).Owner.AddComponent<Image>();

        Build();

        var items = list.Items.ToArray();
        Assert.Equal(3, items.Length);
        Assert.Equal("world", items[0].Texture!.Name);
        // Widget positions count up from the bottom and picture boxes down from the top: the
        // panel's top is 1080 - 500 - 50 = 530 and its left 500 - 100 = 400. The lower sort order
        // puts it before the canvas that was added first.
        Assert.Equal(new PixelBox(400, 530, 200, 100), items[1].Clip);
        Assert.Equal(QuadCorners.Rect(910f, 490f, 100f, 100f), items[2].Corners);
        Assert.Equal(list.Picture, items[2].Clip);
    }

    [Fact]
    public void AFrameBuiltAgainFromAStillSceneIsTheSame()
    {
        AddSprite("background", order: 0);
        runner.AddCanvas().Owner.AddRect("image", new Vector2(960f, 540f), new Vector2(300f, 100f)).Owner.AddComponent<Image>();
        Build();
        var again = new DrawList();

        // A second builder and an empty list leave the scene as the only thing the two results
        // share.
        new DrawListBuilder().Build(runner.Scene, 1920, 1080, again);

        Assert.True(again.SameAs(list));
    }

    private Sprite Sprite(string name) => new(name, new Texture(name, 100, 100, null));

    /// <summary>
    /// Returns the renderer so that a test can still change its mask, colour or owner before
    /// building.
    /// </summary>
    private SpriteRenderer AddSprite(string name, int order, float z = 0f, SceneObject? parent = null)
    {
        var node = runner.Scene.CreateObject(name, parent);
        node.LocalPosition = new Vector3(0f, 0f, z);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(name);
        renderer.SortingOrder = order;
        return renderer;
    }

    private void Build() => new DrawListBuilder().Build(runner.Scene, 1920, 1080, list);

    private string[] Drawn()
    {
        Build();
        return list.Items.ToArray().Select(item => item.Texture!.Name).ToArray();
    }

    public void Dispose() => runner.Dispose();
}
