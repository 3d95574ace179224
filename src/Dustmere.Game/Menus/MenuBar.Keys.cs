using Dustmere.Engine.Platform;
using Dustmere.Engine.Ui;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

public sealed partial class MenuBar
{
    private Selectable? selectedLastFrame;
    private bool toggledByKey;

    /// <summary>Escape, or a right click: answers no to a prompt, closes the open screen (and slides the bar out,
    /// unless the pointer rests on it), or opens the settings screen.</summary>
    /// <remarks>Without a settings screen it brings the bar in with its first button selected. While a transition
    /// runs or after the story's end, when no other screen opens, it asks the quit question: the player can always
    /// leave.</remarks>
    public void EscapePressed()
    {
        if (capturing)
            return;
        toggledByKey = true;
        if (ConfirmationPrompt.Instance is { IsShowing: true } prompt)
            prompt.AnswerNo();
        else if (currentScreen != MenuScreen.None)
        {
            ToggleMenuScreen(currentScreen);
            // The bar stays under a pointer that rests on it: no zone event would bring it back.
            if (!PlayerInput.PointerInDeadzone)
                HideBar();
        }
        else if (IsTransitioning)
            ToggleMenuScreen(MenuScreen.Quit);
        else if (IsAvailable(MenuScreen.Settings))
            ToggleMenuScreen(MenuScreen.Settings);
        else
            SelectFirstButton();
    }

    private void ReadKeys()
    {
        var input = LiveScene.Platform.Input;
        if (input.IsKeyPressed(Key.Escape) || input.IsButtonPressed(PointerButton.Secondary))
            EscapePressed();
        if ((input.IsKeyPressed(Key.Up) || input.IsKeyPressed(Key.Down)) && accessibilityGroup is not null)
            accessibilityGroup.Enabled = true;
        if (input.IsKeyPressed(Key.Left))
            WrapAlongBar(first: true);
        if (input.IsKeyPressed(Key.Right))
            WrapAlongBar(first: false);
    }

    protected override void LateUpdate() => selectedLastFrame = UiSystem.Of(LiveScene).Selected;

    private void SelectFirstButton()
    {
        ShowBar();
        if (VisibleButtons().FirstOrDefault() is { } first)
            SelectByKeyboard(first);
    }

    /// <summary>The arrows run round the bar: Left on its first button goes to its last (quit), Right on its last to
    /// its first. The interface's own arrow step has run already and left the selection where it was, since nothing
    /// lies beyond the bar's ends.</summary>
    private void WrapAlongBar(bool first)
    {
        var selected = UiSystem.Of(LiveScene).Selected;
        if (selected is null || !ReferenceEquals(selected, selectedLastFrame))
            return;
        var buttons = VisibleButtons().ToList();
        if (buttons.Count < 2)
            return;
        var (end, other) = first ? (buttons[0], buttons[^1]) : (buttons[^1], buttons[0]);
        if (ReferenceEquals(selected, end))
            SelectByKeyboard(other);
    }

    private void SelectByKeyboard(Selectable widget) => UiSystem.Of(LiveScene).SelectByKeyboard(widget);

    /// <summary>Selects a screen's button as it opens: shown as selected when the keyboard opened it, quietly (for the
    /// screen reader and the next arrow key) when the pointer did.</summary>
    private void SelectOnOpening(Button button)
    {
        if (toggledByKey || UiSystem.Of(LiveScene).ShowSelection)
            SelectByKeyboard(button);
        else
            button.Select();
        toggledByKey = false;
    }

    private IEnumerable<Button> VisibleButtons()
    {
        foreach (var screen in BarScreens)
            if (ButtonOf(screen) is { IsInteractable: true } button)
                yield return button;
    }
}
