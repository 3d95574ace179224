/*
 * Checks which object the pointer hits and what the hit sets off: clicks, enter and exit calls,
 * and button states. Most tests overlap widgets at the canvas centre, then either click through
 * the runner or ask UiSystem.Raycast directly, which needs no frames. Listeners write to a local
 * counter or list, so the asserts see both who was called and in which order. The window is 1920 x
 * 1080, where canvas points equal window pixels.
 */
using System.Numerics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class PointerTests
{
    private static readonly Vector2 middle = new(960f, 540f);

    [Fact]
    public void A_click_presses_the_button_under_the_pointer_once_when_the_button_comes_up()
    {
        using var run = new SceneRunner();
        var button = run.AddCanvas().Owner.AddButton("Button", middle);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // ClickAt stops after the frame in which the pointer goes down, so the button is pressed
        // but not yet clicked; the next frame brings the release and the one click.
        run.ClickAt(960f, 540f);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Pressed, button.State);
        run.Frames();
        Assert.Equal(1, clicks);
        run.Frames(3);
        Assert.Equal(1, clicks);

        // The button covers x 860 to 1060 and y 500 to 580, so a full click at (10, 10) misses it.
        run.ClickAndRelease(10f, 10f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Down_on_one_widget_and_up_on_another_clicks_neither()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var first = canvas.Owner.AddButton("First", new Vector2(300f, 300f));
        var second = canvas.Owner.AddButton("Second", new Vector2(900f, 300f));
        var clicks = new List<string>();
        first.OnClick.AddListener(() => clicks.Add("first"));
        second.OnClick.AddListener(() => clicks.Add("second"));

        // Down and up are sent in separate frames with the move between them, so the release
        // happens over the second button while the press belongs to the first.
        run.Input.MovePointer(300f, 300f);
        run.Input.PressPointer();
        run.Frames();
        run.Input.MovePointer(900f, 300f);
        run.Input.ReleasePointer();
        run.Frames();

        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pointer_blocking_image_over_a_button_stops_the_click(bool blocks, bool reachesButton)
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var button = canvas.Owner.AddButton("Button", middle);
        // Being added after the button, the cover lies over it and is tested first; only its
        // BlocksPointer setting decides whether the button is reached.
        var cover = canvas.Owner.AddRect("Cover", middle, new Vector2(1920f, 1080f)).Owner.AddComponent<Image>();
        cover.BlocksPointer = blocks;
        var clicked = false;
        button.OnClick.AddListener(() => clicked = true);

        run.ClickOn(button);

        Assert.Equal(reachesButton, clicked);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_pointer_through_and_one_not_interactable_stops_the_button()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var button = canvas.Owner.AddButton("Button", middle);
        var overlay = canvas.Owner.AddRect("Overlay", middle, new Vector2(1920f, 1080f));
        overlay.Owner.AddComponent<Image>();
        var group = overlay.Owner.AddComponent<CanvasGroup>();
        // The overlay's image would take the pointer by itself; the group's setting overrides it
        // without touching the image.
        group.BlocksPointer = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        run.ClickOn(button);
        Assert.Equal(1, clicks);

        // The button's own Interactable is left alone: the group on the same object is enough to
        // disable it, so the count stays at 1.
        var buttonGroup = button.Owner.AddComponent<CanvasGroup>();
        buttonGroup.Interactable = false;
        run.ClickOn(button);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_pointer_first_whatever_the_creation_order()
    {
        using var run = new SceneRunner();
        // The higher canvas is created first, so a rule that lets the newest canvas win would fail
        // the first click.
        var top = run.AddCanvas("Top", sortOrder: 10).Owner.AddButton("Top button", middle);
        var bottom = run.AddCanvas("Bottom", sortOrder: 0).Owner.AddButton("Bottom button", middle);
        var clicked = new List<string>();
        top.OnClick.AddListener(() => clicked.Add("top"));
        bottom.OnClick.AddListener(() => clicked.Add("bottom"));

        run.ClickOn(top);
        top.Owner.Parent!.GetComponent<Canvas>()!.SortOrder = -1;
        // ClickOn only uses the widget's centre, which both buttons share, so after the change of
        // order this click lands on the bottom button.
        run.ClickOn(top);

        Assert.Equal(["top", "bottom"], clicked);
    }

    [Fact]
    public void Later_siblings_lie_over_earlier_ones_and_children_over_their_parent()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var parent = canvas.Owner.AddButton("Parent", middle, new Vector2(600f, 600f));
        // The child's centre is measured from the parent's lower left corner at (660, 240), which
        // places it at (960, 540), the canvas centre.
        var child = parent.Owner.AddButton("Child", new Vector2(300f, 300f), new Vector2(100f, 100f));
        var later = canvas.Owner.AddButton("Later", new Vector2(1300f, 540f), new Vector2(600f, 600f));
        var system = UiSystem.Of(run.Scene);

        Assert.Same(child.Owner, system.Raycast(middle, out _));
        // Only the parent covers (700, 300). At x 1200 it overlaps "Later", which spans 1000 to
        // 1600, so the later sibling wins until it is switched off.
        Assert.Same(parent.Owner, system.Raycast(new Vector2(700f, 300f), out _));
        Assert.Same(later.Owner, system.Raycast(new Vector2(1200f, 540f), out _));
        later.Owner.SetActive(false);
        Assert.Same(parent.Owner, system.Raycast(new Vector2(1200f, 540f), out _));
    }

    [Fact]
    public void A_listener_added_or_removed_during_a_click_changes_only_later_clicks()
    {
        using var run = new SceneRunner();
        var button = run.AddCanvas().Owner.AddButton("Button", middle);
        var calls = new List<string>();
        void Second() => calls.Add("second");
        void Third() => calls.Add("third");
        // The flag limits the change to the first click; without it each click would add Third
        // once more.
        var changed = false;
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            if (changed)
                return;
            changed = true;
            button.OnClick.RemoveListener(Second);
            button.OnClick.AddListener(Third);
        });
        button.OnClick.AddListener(Second);

        // A click calls the listeners that were registered when it began: Second still runs
        // although it has just been removed, and Third waits for the next click.
        run.ClickOn(button);
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        run.ClickOn(button);
        Assert.Equal(["first", "third"], calls);

        calls.Clear();
        // Second is registered after the listener that clears the list, so its call in the third
        // click shows that even a full clear leaves the running click alone.
        button.OnClick.AddListener(() => button.OnClick.RemoveAllListeners());
        button.OnClick.AddListener(Second);
        run.ClickOn(button);
        Assert.Equal(["first", "third", "second"], calls);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Copies_of_a_button_each_keep_their_own_listeners_and_graphic()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var original = canvas.Owner.AddButton("Language", new Vector2(300f, 300f));
        // The copy is made before any listener is added, and it is moved away so that each click
        // can hit only one of the two.
        var copy = run.Scene.Instantiate(original.Owner, canvas.Owner).GetComponent<Button>()!;
        copy.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(900f, 300f);
        var calls = new List<string>();
        original.OnClick.AddListener(() => calls.Add("original"));
        copy.OnClick.AddListener(() => calls.Add("copy"));

        run.ClickOn(copy);
        run.ClickOn(original);

        Assert.Equal(["copy", "original"], calls);
        // The reference to the image must point into the copied object; otherwise the copy would
        // tint the original's image.
        Assert.Same(copy.GetComponent<Image>(), copy.TargetGraphic);
    }

    [Fact]
    public void Enter_and_exit_reach_components_on_the_hit_object_and_its_ancestors()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        // The panel has no image to be hit, so its probe is called only as an ancestor of the
        // item, whose centre falls on (960, 540).
        var panel = canvas.Owner.AddRect("Panel", middle, new Vector2(800f, 800f));
        var panelProbe = panel.Owner.AddComponent<PointerProbe>();
        var item = panel.Owner.AddRect("Item", new Vector2(400f, 400f), new Vector2(100f, 100f));
        item.Owner.AddComponent<Image>();
        var itemProbe = item.Owner.AddComponent<PointerProbe>();

        run.Input.MovePointer(960f, 540f);
        run.Frames();
        // This move stays within the item, which spans 910 to 1010 across, and must not cause a
        // second enter.
        run.Input.MovePointer(965f, 545f);
        run.Frames();
        run.Input.MovePointer(100f, 100f);
        run.Frames();

        Assert.Equal(["enter", "exit"], itemProbe.Calls);
        Assert.Equal(["enter", "exit"], panelProbe.Calls);
    }

    [Fact]
    public void An_alpha_hit_threshold_lets_clicks_through_the_transparent_pixels_of_the_sprite()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var below = canvas.Owner.AddButton("Below", middle, new Vector2(400f, 200f));
        var image = canvas.Owner.AddRect("Half", middle, new Vector2(400f, 200f)).Owner.AddComponent<Image>();
        // 4 x 2 pixels: the left half transparent, the right half opaque.
        var pixels = new byte[4 * 2 * 4];
        // The fourth byte of a pixel is its alpha. For x 2 and y 0 the index is (0 x 4 + 2) x 4 +
        // 3 = 11; bytes not set here stay 0, so columns 0 and 1 are transparent.
        for (var y = 0; y < 2; y++)
            for (var x = 2; x < 4; x++)
                pixels[(y * 4 + x) * 4 + 3] = 255;
        image.Sprite = new Sprite("half", run.Headless.Graphics.CreateTexture("half", 4, 2, pixels));
        image.AlphaHitThreshold = 0.5f;
        var system = UiSystem.Of(run.Scene);

        // The image spans x 760 to 1160, 100 units per pixel column: 800 falls in column 0 with
        // alpha 0, and 1100 in column 3 with full alpha, above the 0.5 threshold.
        Assert.Same(below.Owner, system.Raycast(new Vector2(800f, 540f), out _));
        Assert.Same(image.Owner, system.Raycast(new Vector2(1100f, 540f), out _));
    }

    [Fact]
    public void A_button_shows_hover_and_pressed_states_through_its_image_tint()
    {
        using var run = new SceneRunner();
        var button = run.AddCanvas().Owner.AddButton("Button", middle);
        var image = button.GetComponent<Image>()!;
        button.HighlightedColor = new Color(0.5f, 0.5f, 0.5f);
        image.Color = new Color(1f, 0.5f, 1f, 0.8f);

        Assert.Equal(SelectionState.Normal, button.State);
        run.Input.MovePointer(960f, 540f);
        run.Frames();
        Assert.Equal(SelectionState.Highlighted, button.State);
        // The tint multiplies the image's colour per channel: green is 0.5 x 0.5 = 0.25, while
        // alpha stays 0.8 because the highlight colour is opaque.
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f, 0.8f), image.DrawColor);

        button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    /// <summary>
    /// Records the calls in order, so a repeated enter or a missing exit shows up in the list
    /// comparison.
    /// </summary>
    private sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = new();
        public void OnPointerEnter(PointerEventData pointer) => Calls.Add("enter");
        public void OnPointerExit(PointerEventData pointer) => Calls.Add("exit");
    }
}
