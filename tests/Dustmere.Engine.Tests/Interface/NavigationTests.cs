/*
 * Moves the selection between buttons with Tab and the arrow keys in a headless scene. The
 * buttons' canvas positions decide where each key should lead, so the coordinates are the real
 * test data. A button's IsSelected tells whether it holds the selection, and State tells whether
 * it also shows it; the last test separates the two.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class NavigationTests
{
    [Fact]
    public void Tab_reaches_the_buttons_in_order_and_Enter_presses_the_selected_one()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var first = canvas.Owner.AddButton("First", new Vector2(300f, 500f));
        var second = canvas.Owner.AddButton("Second", new Vector2(900f, 500f));
        var pressed = new List<string>();
        first.OnClick.AddListener(() => pressed.Add("first"));
        second.OnClick.AddListener(() => pressed.Add("second"));

        run.Press(Key.Tab);
        Assert.Equal(SelectionState.Selected, first.State);
        run.Press(Key.Tab);
        Assert.True(second.IsSelected);
        run.Press(Key.Enter);
        Assert.Equal(["second"], pressed);

        // Shift is held through the whole Tab press, which makes Tab go backwards from the second
        // button to the first.
        run.Input.Hold(Key.LeftShift);
        run.Press(Key.Tab);
        run.Input.Release(Key.LeftShift);
        run.Press(Key.Enter);
        Assert.Equal(["second", "first"], pressed);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_widget_in_their_direction()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var center = canvas.Owner.AddButton("Center", new Vector2(960f, 540f));
        // This button is 20 pixels higher than the centre one but only 440 away, and it has to win
        // over the one at exactly the same height 840 away.
        var right = canvas.Owner.AddButton("Right", new Vector2(1400f, 560f));
        var farRight = canvas.Owner.AddButton("Far right", new Vector2(1800f, 540f));
        var up = canvas.Owner.AddButton("Up", new Vector2(960f, 900f));
        UiSystem.Of(run.Scene).SelectByKeyboard(center);

        run.Press(Key.Right);
        Assert.True(right.IsSelected);
        run.Press(Key.Right);
        Assert.True(farRight.IsSelected);
        // Seen from (1800, 540), the button at (1400, 560) is nearer and slightly higher but lies
        // almost sideways. The one at (960, 900) has to be chosen, so direction counts as well as
        // distance.
        run.Press(Key.Up);
        Assert.True(up.IsSelected);
        // Nothing lies above, so the selection stays where it is and does not wrap round.
        run.Press(Key.Up);
        Assert.True(up.IsSelected);
    }

    [Fact]
    public void Widgets_that_cannot_respond_are_skipped_and_the_pointer_hides_the_keyboard_highlight()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var disabled = canvas.Owner.AddButton("Disabled", new Vector2(300f, 500f));
        disabled.Interactable = false;
        var hidden = canvas.Owner.AddButton("Hidden", new Vector2(600f, 500f));
        hidden.Owner.SetActive(false);
        var live = canvas.Owner.AddButton("Live", new Vector2(900f, 500f));

        // Both unusable buttons stand to the left of the live one and were added first, so a
        // single Tab has to pass over them.
        run.Press(Key.Tab);
        Assert.True(live.IsSelected);
        Assert.Equal(SelectionState.Selected, live.State);

        run.Input.MovePointer(10f, 10f);
        run.Frames();
        Assert.True(live.IsSelected);
        // Moving the pointer takes away only the highlight; the selection stays.
        Assert.Equal(SelectionState.Normal, live.State);
    }
}
