using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

public sealed partial class MenuBar
{
    private Selectable? selectedLastFrame;
    private bool toggledByKey;

    /// <summary>Escape, or a right click: answers no to a prompt, closes the open screen (and slides the bar out,
    /// unless the pointer rests on it), or opens the settings screen.</summary>
    /// <remarks>Without a settings screen it brings the bar in with its first button selected. While a transition
    /// runs or after the story's end, when no other screen opens, and on the title screen, it asks the quit question:
    /// the player can always leave.</remarks>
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
        else if (IsTransitioning || TitleShown)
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
        if (input.IsKeyPressed(Key.Up) || input.IsKeyPressed(Key.Down))
            accessibilityGroup.Enabled = true;
        if (input.IsKeyPressed(Key.Left))
            StepAlongBar(-1);
        if (input.IsKeyPressed(Key.Right))
            StepAlongBar(1);
    }

    protected override void LateUpdate() => selectedLastFrame = UiSystem.Of(LiveScene).Selected;

    private void SelectFirstButton()
    {
        ShowBar();
        if (VisibleButtons().FirstOrDefault() is { } first)
            SelectByKeyboard(first);
    }

    /// <summary>Left and Right run along the bar from a button of the bar, round from its ends: from the first button
    /// Left reaches quit. Whatever the interface's own arrow step picked (a widget of the screen below) is overruled.</summary>
    private void StepAlongBar(int step)
    {
        var buttons = VisibleButtons().ToList();
        var from = selectedLastFrame is Button button ? buttons.IndexOf(button) : -1;
        if (from < 0 || buttons.Count < 2)
            return;
        SelectByKeyboard(buttons[(from + step + buttons.Count) % buttons.Count]);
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
