using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

public sealed partial class MenuBar
{
    private static readonly InterfaceText quitQuestion = new("Quit prompt", "Are you sure you wish to quit?", "Asked by the menu bar's quit button");

    private readonly Dictionary<MenuScreen, SceneObject> screenObjects = new();
    private MenuScreen currentScreen;
    private bool screenGrabbed;
    private bool capturing;

    /// <summary>The open screen, or <see cref="MenuScreen.None"/>.</summary>
    public MenuScreen CurrentScreen => currentScreen;

    /// <summary>Raised each time a screen is shown, on opening or on switching to it, with the screen asked for;
    /// the save and load screen learns from it whether it was opened to save or to load.</summary>
    public event Action<MenuScreen>? ScreenShown;

    /// <summary>Plugs a screen into the bar: from now on its button shows, and the bar shows and hides
    /// <paramref name="screenObject"/> for it. Save and load register the same object.</summary>
    /// <remarks>The screen hides itself when the scene starts, as it does without the bar. The history (the bar's
    /// own log) and the quit question need no registering.</remarks>
    public void RegisterScreen(MenuScreen screen, SceneObject screenObject)
    {
        if (screen is MenuScreen.None or MenuScreen.History or MenuScreen.Quit)
            throw new ArgumentException($"The {screen} screen is the bar's own.", nameof(screen));
        screenObjects[screen] = screenObject;
    }

    /// <summary>Opens <paramref name="toggleScreen"/>, switches to it from another open screen, or closes it when it
    /// is the open one. Opening from the closed state first takes the screenshot for the next save.</summary>
    /// <remarks>While a transition runs (or the story has ended) only the quit question opens, so that the player can
    /// always leave, unless the title screen shows, which opens its screens whatever the story behind it does.
    /// Toggles that arrive while the screenshot is taken are ignored.</remarks>
    public void ToggleMenuScreen(MenuScreen toggleScreen)
    {
        if (capturing || !IsAvailable(toggleScreen))
            return;
        if (toggleScreen != currentScreen && toggleScreen != MenuScreen.Quit && IsTransitioning && !TitleShown)
            return;
        if (!screenGrabbed)
        {
            StartRoutine(GetScreenCapture(toggleScreen));
            return;
        }
        if (currentScreen == MenuScreen.None)
        {
            Open(toggleScreen);
            return;
        }
        Hide(currentScreen);
        if (toggleScreen == currentScreen)
            Close();
        else
        {
            currentScreen = toggleScreen;
            Show(toggleScreen);
        }
    }

    /// <summary>Quits the application.</summary>
    public void QuitGame() => LiveScene.Platform.Application.Quit();

    /// <summary>The quit question's no: closes the quit screen if it is still the open one.</summary>
    public void ReturnToGame()
    {
        if (currentScreen == MenuScreen.Quit)
            ToggleMenuScreen(MenuScreen.Quit);
    }

    /// <summary>Takes the screenshot for the next save without the bar in it, then opens the screen.</summary>
    /// <remarks>The story is held from the first frame, so that nothing moves on while the picture is taken.</remarks>
    private IEnumerator GetScreenCapture(MenuScreen toggleScreen)
    {
        capturing = true;
        PlayerInput.HoldAdvance(this);
        canvasGroup.Alpha = 0f;
        yield return WaitForEndOfFrame.Instance;
        SaveLoadMachine.GrabScreen();
        screenGrabbed = true;
        canvasGroup.Alpha = 1f;
        capturing = false;
        ToggleMenuScreen(toggleScreen);
        if (currentScreen == MenuScreen.None)
        {
            // A transition began while the picture was taken: nothing opened.
            screenGrabbed = false;
            PlayerInput.ReleaseAdvance(this);
        }
    }

    private void Open(MenuScreen screen)
    {
        currentScreen = screen;
        ShowBar();
        Show(screen);
        VisualNovelManager.Instance?.Owner.SetActive(false);
        accessibilityGroup.Enabled = true;
        var tweens = LiveScene.Tweens;
        tweens.PauseAll();
        if (Bar is { } bar)
            tweens.Resume(bar);
        PlayerInput.HoldAdvance(this);
    }

    private void Close()
    {
        screenGrabbed = false;
        currentScreen = MenuScreen.None;
        VisualNovelManager.Instance?.Owner.SetActive(true);
        LiveScene.Tweens.ResumeAll();
        PlayerInput.ReleaseAdvance(this);
        UiSystem.Of(LiveScene).Select(null);
    }

    /// <summary>Shows a screen, with its button selected so that the keyboard is at the bar and the screen reader
    /// names the screen.</summary>
    private void Show(MenuScreen screen)
    {
        if (barVisible && ButtonOf(screen) is { } button)
            SelectOnOpening(button);
        switch (screen)
        {
            case MenuScreen.History:
                historyDisplay.ShowHistory();
                break;
            case MenuScreen.Quit:
                ConfirmationPrompt.ShowPrompt(StoryText.Translate(quitQuestion.Source, ""), QuitGame, ReturnToGame);
                break;
            default:
                screenObjects[screen].SetActive(true);
                break;
        }
        ScreenShown?.Invoke(screen);
    }

    private void Hide(MenuScreen screen)
    {
        switch (screen)
        {
            case MenuScreen.History:
                historyDisplay.HideHistory();
                break;
            case MenuScreen.Quit:
                if (ConfirmationPrompt.Instance is { IsShowing: true } prompt)
                    prompt.HidePrompt();
                break;
            default:
                screenObjects[screen].SetActive(false);
                break;
        }
    }

    /// <summary>Whether the screen can open: the quit question and the history always, any other once it is
    /// registered.</summary>
    private bool IsAvailable(MenuScreen screen) => screen switch
    {
        MenuScreen.Quit or MenuScreen.History => true,
        MenuScreen.None => false,
        _ => screenObjects.ContainsKey(screen),
    };
}
