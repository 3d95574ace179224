/*
 * Drives toggles, sliders, input fields and scroll views through simulated pointer and keyboard
 * input in a headless scene. Each test builds its widgets on a canvas with the UiFixture helpers,
 * queues input on the SceneRunner, runs frames so that the widgets take it in, and then reads
 * their values and rectangles. Positions are canvas points with y growing upward, and the pointer
 * coordinates used here fall on the same points. Listeners collect every notification in a list or
 * a counter, so a surplus call fails a test as surely as a missing one.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class ControlTests
{
    [Fact]
    public void A_toggle_flips_on_click_and_on_Enter_and_shows_its_checkmark_only_while_on()
    {
        using var run = new SceneRunner();
        var rect = run.AddCanvas().Owner.AddRect("Toggle", new Vector2(960f, 540f), new Vector2(60f, 60f));
        rect.Owner.AddComponent<Image>();
        var toggle = rect.Owner.AddComponent<Toggle>();
        toggle.Checkmark = rect.Owner.AddRect("Check", Vector2.Zero, new Vector2(40f, 40f)).Owner.AddComponent<Image>();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        Assert.False(toggle.Checkmark.Enabled);
        run.ClickOn(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        UiSystem.Of(run.Scene).SelectByKeyboard(toggle);
        run.Press(Key.Enter);
        // Turns the toggle on a third time without a notification: the list below stays at the
        // click's true and the Enter key's false, yet the checkmark has to follow.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(toggle.Checkmark.Enabled);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_along_it_and_moves_its_fill_and_handle()
    {
        using var run = new SceneRunner();
        var (slider, fill, handle) = TenStepSlider(run);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider runs from x = 460 to 1460, which makes 100 pixels per unit: 710 gives 2.5 and
        // 1360 gives 9. The pointer at 2000 is past the end and is held at 10. A frame runs after
        // each move so that each position is seen, and the release adds no value.
        run.Input.MovePointer(710f, 540f);
        run.Input.PressPointer();
        run.Frames();
        run.Input.MovePointer(1360f, 540f);
        run.Frames();
        run.Input.MovePointer(2000f, 540f);
        run.Frames();
        run.Input.ReleasePointer();
        run.Frames();

        Assert.Equal([2.5f, 9f, 10f], values);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(1f, 0f), handle.AnchorMin);
    }

    [Fact]
    public void A_right_to_left_slider_fills_from_its_right_end_and_follows_the_pointer_and_the_arrows_that_way()
    {
        using var run = new SceneRunner();
        var (slider, fill, handle) = TenStepSlider(run);
        slider.RightToLeft = true;

        // Measured from the right end at 1460, 1210 is 250 pixels in, which is 2.5 of 10. The fill
        // then covers the right quarter, from anchor 0.75 to 1.
        run.Input.MovePointer(1210f, 540f);
        run.Input.PressPointer();
        run.Frames();
        run.Input.ReleasePointer();
        run.Frames();

        Assert.Equal(2.5f, slider.Value);
        Assert.Equal(new Vector2(0.75f, 0f), fill.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
        Assert.Equal(0.75f, handle.AnchorMin.X);
        slider.Select();
        // Left points towards the high end here, so it adds a tenth of the range: 2.5 + 1 = 3.5.
        run.Press(Key.Left);
        Assert.Equal(3.5f, slider.Value);
    }

    /// <summary>A slider from 0 to 10, 1000 pixels wide across the middle of the screen, with its fill and handle.</summary>
    private static (Slider Slider, RectTransform Fill, RectTransform Handle) TenStepSlider(SceneRunner run)
    {
        // Centred at 960 and 1000 wide, the slider spans 460 to 1460; the pointer positions in the
        // tests depend on these numbers.
        var rect = run.AddCanvas().Owner.AddRect("Slider", new Vector2(960f, 540f), new Vector2(1000f, 40f));
        rect.Owner.AddComponent<Image>();
        var slider = rect.Owner.AddComponent<Slider>();
        slider.MaxValue = 10f;
        var fill = rect.Owner.CreateChild("Fill").AddComponent<RectTransform>();
        var handle = rect.Owner.CreateChild("Handle").AddComponent<RectTransform>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (slider, fill, handle);
    }

    /// <summary>
    /// With whole numbers, 2.4 ends at 3 whether it is rounded before or after the step of one.
    /// Otherwise the step is a tenth of the range: 0.5 + 0.1 = 0.6, compared to four decimals
    /// because of float rounding.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 4f, 2.4f, 3f)]
    [InlineData(false, 0f, 1f, 0.5f, 0.6f)]
    public void Keys_step_a_selected_slider_by_one_or_a_tenth_of_the_range(bool whole, float min, float max, float start, float afterRight)
    {
        using var run = new SceneRunner();
        var slider = run.AddCanvas().Owner.AddRect("Slider", new Vector2(960f, 540f), new Vector2(400f, 40f)).Owner.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.SetValueWithoutNotify(start);
        slider.Select();

        run.Press(Key.Right);

        Assert.Equal(afterRight, slider.Value, 4);
        // The arrow key changes the value and must not take the selection away from the slider.
        Assert.True(slider.IsSelected);
    }

    [Fact]
    public void Setting_a_slider_to_its_own_value_or_without_notification_calls_nobody()
    {
        using var run = new SceneRunner();
        var slider = run.AddCanvas().Owner.AddRect("Slider", new Vector2(960f, 540f), new Vector2(400f, 40f)).Owner.AddComponent<Slider>();
        var calls = 0;
        slider.OnValueChanged.AddListener(_ => calls++);
        // Of the four assignments only two notify: the first 0.5, and 3, which is held at the
        // default maximum of 1. The repeated 0.5 changes nothing and 0.7 is set silently.
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.7f);
        slider.Value = 3f;
        Assert.Equal(2, calls);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void An_input_field_takes_typing_at_the_caret_within_its_limit_and_submits_on_Enter()
    {
        using var run = new SceneRunner();
        var rect = run.AddCanvas().Owner.AddRect("Field", new Vector2(960f, 540f), new Vector2(400f, 60f));
        rect.Owner.AddComponent<Image>();
        var field = rect.Owner.AddComponent<InputField>();
        var label = rect.Owner.AddRect("Text", Vector2.Zero, new Vector2(380f, 50f)).Owner.AddComponent<TextLabel>();
        var placeholder = rect.Owner.AddRect("Placeholder", Vector2.Zero, new Vector2(380f, 50f)).Owner.AddComponent<TextLabel>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 8;
        var submitted = new List<string>();
        field.OnTextSubmitted.AddListener(submitted.Add);

        run.ClickOn(field);
        Assert.True(field.IsFocused);
        run.Type("Jesse");
        Assert.False(placeholder.Enabled);
        run.Press(Key.Left);
        run.Press(Key.Left);
        run.Press(Key.Backspace);
        run.Type("<b>");
        run.Type(" James");

        // Two steps left of the end of "Jesse" the caret stands in "Jes|se", and Backspace makes
        // it "Je|se". Typing "<b>" brings the text to seven characters, so of " James" only the
        // space fits under the limit of eight.
        Assert.Equal("Je<b> se", field.Text);
        // The typed "<b>" has to appear as plain characters and not be taken for markup by the
        // label.
        Assert.Equal("Je<b> se", label.ParsedText);
        run.Press(Key.Enter);
        Assert.Equal(["Je<b> se"], submitted);

        // The point (10, 10) lies outside the field, so the click takes its focus away and the "x"
        // typed afterwards goes nowhere.
        run.ClickAndRelease(10f, 10f);
        Assert.False(field.IsFocused);
        run.Type("x");
        Assert.Equal("Je<b> se", field.Text);
    }

    [Fact]
    public void Characters_typed_just_before_a_click_on_a_button_reach_the_field_first()
    {
        using var run = new SceneRunner();
        var canvas = run.AddCanvas();
        var field = canvas.Owner.AddRect("Field", new Vector2(960f, 540f), new Vector2(400f, 60f)).Owner.AddComponent<InputField>();
        var confirm = canvas.Owner.AddButton("Confirm", new Vector2(960f, 400f));
        var confirmed = new List<string>();
        confirm.OnClick.AddListener(() => confirmed.Add(field.Text));
        field.ActivateInputField();

        // Both arrive between two frames, as the last letters and a quick click on the button do.
        run.Input.Type("Ada");
        run.Input.Tap(960f, 400f);
        run.Frames();

        // The listener copies the field's text at the moment of the click, so handling the click
        // before the typing would record an empty string.
        Assert.Equal(["Ada"], confirmed);
    }

    [Fact]
    public void The_caret_blinks_only_while_the_field_has_focus()
    {
        using var run = new SceneRunner();
        var field = run.AddCanvas().Owner.AddRect("Field", new Vector2(960f, 540f), new Vector2(400f, 60f)).Owner.AddComponent<InputField>();
        run.Frames(2);
        Assert.False(field.CaretVisible);
        field.ActivateInputField();
        var seen = new HashSet<bool>();
        // Collects the states seen over 70 frames, which must be long enough to catch the caret
        // both shown and hidden; a caret that stays on or off leaves one entry in the set and
        // fails.
        for (var i = 0; i < 70; i++)
        {
            run.Frames();
            seen.Add(field.CaretVisible);
        }
        Assert.Equal([true, false], seen.Order().Reverse());
    }

    [Fact]
    public void The_wheel_scrolls_the_content_and_position_zero_shows_its_bottom()
    {
        using var run = new SceneRunner();
        var view = run.AddCanvas().Owner.AddRect("View", new Vector2(960f, 540f), new Vector2(600f, 400f));
        view.Owner.AddComponent<Image>();
        view.Owner.AddComponent<RectMask>();
        var scroll = view.Owner.AddComponent<ScrollView>();
        var content = view.Owner.CreateChild("Content").AddComponent<RectTransform>();
        // Content 1000 high hangs from the top of a view 400 high, leaving 600 pixels to scroll.
        // Position 1 is the top, with an offset of 0.
        content.AnchorAt(new Vector2(0.5f, 1f), new Vector2(600f, 1000f));
        scroll.Content = content;
        run.Frames();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        run.Input.MovePointer(960f, 540f);
        run.Input.Scroll(-2f);
        run.Frames();
        // Two notches down move the content 120 of the 600 pixels, 60 per notch, so the position
        // drops by 0.2.
        Assert.Equal(0.8f, scroll.VerticalNormalizedPosition, 4);

        scroll.VerticalNormalizedPosition = 0f;
        run.Frames();
        Assert.Equal(600f, content.AnchoredPosition.Y);
        // The view's lower edge is at 540 - 200 = 340, and the content's lower edge has to meet
        // it.
        Assert.Equal(340f, content.GlobalRect.Y);
    }
}
