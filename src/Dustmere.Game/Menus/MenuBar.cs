using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The in-game bar of six buttons (settings, history, save, load, language, quit) in the top right: it
/// slides in while the pointer is in the menu-bar zone and opens one menu screen at a time, with the story frozen
/// behind it.</summary>
/// <remarks>Screens plug in with <see cref="RegisterScreen"/>; the button of a screen that no one registered stays
/// hidden. The partial files hold the screens (<c>.Screens</c>) and the keys and the keyboard (<c>.Keys</c>).</remarks>
public sealed partial class MenuBar : Component
{
    private const float SlideTime = 0.25f;

    /// <summary>The screens of the bar's buttons, in the bar's order.</summary>
    private static readonly MenuScreen[] BarScreens =
        [MenuScreen.Settings, MenuScreen.History, MenuScreen.Save, MenuScreen.Load, MenuScreen.Language, MenuScreen.Quit];

    public required Button settingsButton { get; init; }
    public required Button historyButton { get; init; }
    public required Button saveButton { get; init; }
    public required Button loadButton { get; init; }
    public required Button languageButton { get; init; }
    public required Button quitButton { get; init; }
    public required DialogueHistory historyDisplay { get; init; }
    public required CanvasGroup canvasGroup { get; init; }
    public required SelectionAnnouncer accessibilityGroup { get; init; }

    private Vector3 menuBarVisiblePosition;
    private Vector3 menuBarHiddenPosition;
    private bool barVisible;
    private TranslationManager? translations;

    /// <summary>Whether the bar is shown or sliding in.</summary>
    public bool BarVisible => barVisible;

    /// <summary>Slides the bar into view, unless it is shown already or a transition runs.</summary>
    public void ShowBar()
    {
        if (barVisible || IsTransitioning || TitleShown || Bar is not { } bar)
            return;
        LiveScene.Tweens.CancelAll(bar);
        LiveScene.Tweens.MoveLocal(bar, menuBarVisiblePosition, SlideTime);
        barVisible = true;
        canvasGroup.Interactable = true;
    }

    /// <summary>Slides the bar out of view; its buttons leave the keyboard's reach.</summary>
    public void HideBar()
    {
        if (!barVisible || Bar is not { } bar)
            return;
        LiveScene.Tweens.CancelAll(bar);
        LiveScene.Tweens.MoveLocal(bar, menuBarHiddenPosition, SlideTime);
        barVisible = false;
        canvasGroup.Interactable = false;
        if (UiSystem.Of(LiveScene).Selected is { } selected && selected.Owner.IsWithin(bar))
            UiSystem.Of(LiveScene).Select(null);
    }

    /// <summary>The pointer entered the menu-bar zone, or clicked in it.</summary>
    public void EnteredDeadzone() => ShowBar();

    /// <summary>The pointer left the zone, or clicked outside it: the bar stays while a screen is open, a screenshot
    /// is being taken or fast-forward runs.</summary>
    public void ExitedDeadzone()
    {
        if (currentScreen != MenuScreen.None || capturing || VisualNovelManager.Instance?.Settings is { IsFastForwarding: true })
            return;
        HideBar();
    }

    /// <summary>Follows the screen reader's accessibility mode.</summary>
    public void HandleAccessibilityChange(bool isEnabled)
    {
        accessibilityGroup.Enabled = isEnabled;
    }

    protected override void Awake()
    {
        accessibilityGroup.Enabled = LiveScene.Platform.ScreenReader.IsActive;
    }

    protected override void Start()
    {
        foreach (var screen in BarScreens)
            ButtonOf(screen)?.OnClick.AddListener(() =>
            {
                toggledByKey = false;
                ToggleMenuScreen(screen);
            });
        if (Bar is { } bar)
        {
            menuBarVisiblePosition = bar.LocalPosition;
            // A bar placed straight on its canvas is moved up by the canvas's height.
            var parentHeight = bar.Parent?.GetComponent<RectTransform>()?.Height
                ?? bar.GetComponentInParent<Canvas>()?.ReferenceResolution.Y ?? 0f;
            menuBarHiddenPosition = menuBarVisiblePosition + new Vector3(0f, parentHeight, 0f);
        }
        barVisible = true;
        translations = TranslationManager.Instance;
        LiveScene.Platform.ScreenReader.AccessibilityModeChanged += HandleAccessibilityChange;
        ShowAvailableButtons();
        PlayerInput.AddEnterListener(EnteredDeadzone);
        PlayerInput.AddExitListener(ExitedDeadzone);
    }

    protected override void Update()
    {
        ReadKeys();
        ShowAvailableButtons();
        if (TitleShown && barVisible && currentScreen == MenuScreen.None)
            HideBarAtOnce();
    }

    /// <summary>The title screen has the bar's screens on buttons of its own: the bar stays out of sight while it shows.</summary>
    private static bool TitleShown => TitleScreen.Instance is { IsShown: true };

    private void HideBarAtOnce()
    {
        HideBar();
        if (Bar is { } bar)
        {
            LiveScene.Tweens.CancelAll(bar);
            bar.LocalPosition = menuBarHiddenPosition;
        }
    }

    protected override void OnDestroy() =>
        LiveScene.Platform.ScreenReader.AccessibilityModeChanged -= HandleAccessibilityChange;

    /// <summary>The scene object that slides: the bar with its buttons.</summary>
    private SceneObject? Bar => canvasGroup.Owner;

    private static bool IsTransitioning => VisualNovelManager.Instance?.IsTransitioning ?? false;

    /// <summary>Shows the button of each screen that can open: a registered screen, the history when there is one,
    /// quit always, and languages as soon as more than one is known (the manifest is read after the bar starts).</summary>
    private void ShowAvailableButtons()
    {
        foreach (var screen in BarScreens)
        {
            if (ButtonOf(screen) is not { } button)
                continue;
            var shown = IsAvailable(screen)
                && (screen != MenuScreen.Language || translations is { LanguageList.Count: > 1 });
            if (button.Owner.ActiveSelf != shown)
                button.Owner.SetActive(shown);
        }
    }

    private Button? ButtonOf(MenuScreen screen) => screen switch
    {
        MenuScreen.Settings => settingsButton,
        MenuScreen.History => historyButton,
        MenuScreen.Save => saveButton,
        MenuScreen.Load => loadButton,
        MenuScreen.Language => languageButton,
        MenuScreen.Quit => quitButton,
        _ => null,
    };
}
