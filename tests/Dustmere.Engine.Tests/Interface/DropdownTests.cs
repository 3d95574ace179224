/*
 * Opens, navigates and closes a dropdown's list with pointer and keyboard in a headless scene.
 * AddDropdown builds the widget with a caption and an inactive template, from which opening the
 * dropdown makes the list and its entries. The tests then watch the value, the caption, the open
 * entries and the notifications. Geometry matters, because clicks and the expected entry rectangle
 * are given in canvas points.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class DropdownTests
{
    /// <summary>A dropdown at canvas (960, 800) whose list hangs below it, one 50-pixel entry per option.</summary>
    private static Dropdown AddDropdown(SceneRunner run, params string[] options)
    {
        var rect = run.AddCanvas().Owner.AddRect("Dropdown", new Vector2(960f, 800f), new Vector2(400f, 50f));
        rect.Owner.AddComponent<Image>();
        var dropdown = rect.Owner.AddComponent<Dropdown>();
        dropdown.CaptionText = rect.Owner.AddRect("Caption", Vector2.Zero, new Vector2(380f, 50f)).Owner.AddComponent<TextLabel>();

        var template = rect.Owner.CreateChild("Template").AddComponent<RectTransform>();
        // Anchored to the dropdown's bottom edge by its own top edge, so the list hangs downward.
        // Its height of 60 is one 50-pixel entry with 5 pixels above and below.
        template.AnchorAt(new Vector2(0.5f, 0f), new Vector2(400f, 60f), pivotAt: new Vector2(0.5f, 1f));
        template.Owner.AddComponent<Image>();
        var item = template.Owner.CreateChild("Item").AddComponent<RectTransform>();
        item.AnchorAt(new Vector2(0.5f, 1f), new Vector2(400f, 50f), pivotAt: new Vector2(0.5f, 1f));
        item.AnchoredPosition = new Vector2(0f, -5f);
        item.Owner.AddComponent<Image>();
        item.Owner.AddComponent<Toggle>();
        item.Owner.CreateChild("Item Label").AddComponent<TextLabel>();
        // The template is only a pattern and must not show or take clicks itself.
        template.Owner.SetActive(false);
        dropdown.Template = template.Owner;
        dropdown.ItemTemplate = item.Owner;
        dropdown.AddOptions(options);
        return dropdown;
    }

    [Fact]
    public void Setting_the_selection_without_notification_calls_nobody_and_refreshes_the_caption()
    {
        using var run = new SceneRunner();
        var dropdown = AddDropdown(run, "Default", "Serif", "Mono");
        var calls = 0;
        dropdown.OnValueChanged.AddListener(_ => calls++);

        dropdown.SetValueWithoutNotify(2);
        Assert.Equal(0, calls);
        Assert.Equal("Mono", dropdown.CaptionText!.Text);

        dropdown.Value = 1;
        // Choosing the option that is already chosen does not notify, so the count stays at one.
        dropdown.Value = 1;
        Assert.Equal(1, calls);

        dropdown.ClearOptions();
        dropdown.AddOptions(["Uno", "Dos"]);
        // After clearing, the selection is back at index 0 and the caption shows the first of the
        // new options, although index 1 was chosen before.
        Assert.Equal((0, "Uno"), (dropdown.Value, dropdown.CaptionText.Text));
    }

    [Fact]
    public void Clicking_opens_a_list_of_the_options_over_everything_and_clicking_an_entry_picks_it()
    {
        using var run = new SceneRunner();
        var dropdown = AddDropdown(run, "Default", "Serif", "Mono");
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        run.ClickOn(dropdown);

        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.OpenItems.Count);
        Assert.Equal(["Default", "Serif", "Mono"], dropdown.OpenItems.Select(i => i.Owner.GetComponentInChildren<TextLabel>()!.Text));
        // The entry of the current value, index 0, is the one shown as on.
        Assert.True(dropdown.OpenItems[0].IsOn);
        var third = dropdown.OpenItems[2].Owner.GetComponent<RectTransform>()!.GlobalRect;
        // The dropdown's lower edge is at 775, and the 5-pixel margin puts the first entry's top
        // at 770. Two entries further down, the third spans 670 to 620, and its left edge is 960 -
        // 200 = 760.
        Assert.Equal(new UiRect(760f, 620f, 400f, 50f), third);

        run.ClickOn(dropdown.OpenItems[2]);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], picked);
        Assert.Equal("Mono", dropdown.CaptionText!.Text);
        // The list's object is looked for only after another frame, while IsExpanded has to be
        // false straight after the click.
        run.Frames();
        Assert.Null(dropdown.Owner.FindChild("Dropdown List"));
    }

    [Fact]
    public void A_click_beside_the_open_list_closes_it_without_reaching_what_lies_below()
    {
        using var run = new SceneRunner();
        var dropdown = AddDropdown(run, "A", "B");
        var below = dropdown.Owner.Parent!.AddButton("Below", new Vector2(200f, 200f));
        var clicked = false;
        below.OnClick.AddListener(() => clicked = true);

        run.ClickOn(dropdown);
        // The click lands exactly on the button, which would react if the open list did not catch
        // it first.
        run.ClickAndRelease(200f, 200f);

        Assert.False(dropdown.IsExpanded);
        Assert.False(clicked);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void The_keyboard_opens_the_list_moves_through_it_and_picks_an_entry()
    {
        using var run = new SceneRunner();
        var dropdown = AddDropdown(run, "A", "B", "C");
        UiSystem.Of(run.Scene).SelectByKeyboard(dropdown);

        run.Press(Key.Enter);
        // Opening by keyboard selects the current entry, so one Down leads to index 1.
        Assert.True(dropdown.OpenItems[0].IsSelected);
        run.Press(Key.Down);
        run.Press(Key.Enter);
        Assert.Equal(1, dropdown.Value);
        // The selection returns to the dropdown once an entry is picked; the next Enter relies on
        // that to open the list again. Escape then closes it and keeps the value.
        Assert.True(dropdown.IsSelected);

        run.Press(Key.Enter);
        run.Press(Key.Escape);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
    }
}
