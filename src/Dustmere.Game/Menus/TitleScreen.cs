using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
using Dustmere.Game.Scenes;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The screen the game opens on and comes back to after the story's last line: continue the newest save,
/// start a new game, or open the load, settings, language and quit screens of the menu bar over it.</summary>
/// <remarks>While it shows, the story waits behind it and the menu bar stays out of sight. A new game asks first when
/// an automatic save would give way to it; a save loaded from here, by Continue or the load screen, takes the title
/// away.</remarks>
public sealed class TitleScreen : Component
{
    private static readonly InterfaceText replaceQuestion = new("Title: new game prompt",
        "Start a new game? The automatic save will be replaced once you play on.", "Asked before a new game when an automatic save exists");

    public required Button continueButton { get; init; }
    public required Button newGameButton { get; init; }
    public required Button loadButton { get; init; }
    public required Button settingsButton { get; init; }
    public required Button languageButton { get; init; }
    public required Button quitButton { get; init; }
    public required RtlTextLabel statusText { get; init; }
    public required MenuBar menuBar { get; init; }
    public required VisualNovelManager driver { get; init; }

    private bool shown;

    /// <summary>The live title screen, or none.</summary>
    public static TitleScreen? Instance => Singleton<TitleScreen>.Instance;

    /// <summary>Whether the title screen shows.</summary>
    public bool IsShown => shown;

    /// <summary>The buttons in their order down the screen.</summary>
    private IEnumerable<Button?> Buttons => [continueButton, newGameButton, loadButton, settingsButton, languageButton, quitButton];

    /// <summary>Shows the title over the story: the story waits, and Continue shows when there is a save to go on from.</summary>
    public void Show()
    {
        shown = true;
        Owner.SetActive(true);
        PlayerInput.HoldAdvance(this);
        statusText.Text = "";
        continueButton.Owner.SetActive(SaveLoadMachine.NewestSave(new SaveData()) is not null);
        ShowLanguageButton();
        SelectFirst();
    }

    /// <summary>Takes the title away; the story goes on behind it.</summary>
    public void Hide()
    {
        if (!shown)
            return;
        shown = false;
        Owner.SetActive(false);
        PlayerInput.ReleaseAdvance(this);
        UiSystem.Of(LiveScene).Select(null);
    }

    /// <summary>Continue: restores the newest save; one that cannot be restored is reported and the title stays.</summary>
    public void ContinueClicked()
    {
        var save = new SaveData();
        if (SaveLoadMachine.NewestSave(save) is null || !driver.LoadGameStateFromSave(save, false))
            ShowStatus(SaveScreen.loadFailed);
    }

    /// <summary>New game: starts the story from its beginning, asking first when an automatic save exists.</summary>
    public void NewGameClicked()
    {
        if (ConfirmationPrompt.Instance is { IsShowing: true })
            return;
        if (SaveLoadMachine.ReadSave(AutomaticSave.FileName, new SaveData()))
            ConfirmationPrompt.ShowPrompt(StoryText.Translate(replaceQuestion.Source, ""), StartNewGame, null);
        else
            StartNewGame();
    }

    /// <remarks>Wired at creation: the title is built hidden, and must hear the story's end while hidden.</remarks>
    protected override void Awake()
    {
        Singleton<TitleScreen>.Take(this);
        continueButton.OnClick.AddListener(ContinueClicked);
        newGameButton.OnClick.AddListener(NewGameClicked);
        loadButton.OnClick.AddListener(() => Open(MenuScreen.Load));
        settingsButton.OnClick.AddListener(() => Open(MenuScreen.Settings));
        languageButton.OnClick.AddListener(() => Open(MenuScreen.Language));
        quitButton.OnClick.AddListener(() => Open(MenuScreen.Quit));
        driver.Restored += Hide;
        driver.StoryEnded += ShowAfterTheEnd;
    }

    protected override void OnDestroy()
    {
        driver.Restored -= Hide;
        driver.StoryEnded -= ShowAfterTheEnd;
        PlayerInput.ReleaseAdvance(this);
    }

    /// <remarks>Back from a screen of the bar, or from the question, the keyboard finds its place on the title again.</remarks>
    protected override void Update()
    {
        ShowLanguageButton();
        var ui = UiSystem.Of(LiveScene);
        if (menuBar is { CurrentScreen: MenuScreen.None } && ConfirmationPrompt.Instance is not { IsShowing: true }
            && (ui.Selected is null || !ui.Selected.Owner.IsWithin(Owner)))
            SelectFirst();
    }

    /// <summary>The story's graph has ended: the title comes back, unless a scene takes over from there (a picture to
    /// explore, the way back from behind the door).</summary>
    private void ShowAfterTheEnd()
    {
        if (PointNClickManager.Instance is null && driver is not { StoryHeld: true })
            Show();
    }

    private void StartNewGame()
    {
        Hide();
        driver.StartAnew();
    }

    private void Open(MenuScreen screen)
    {
        if (ConfirmationPrompt.Instance is not { IsShowing: true })
            menuBar.ToggleMenuScreen(screen);
    }

    private void ShowLanguageButton()
    {
        var shownNow = TranslationManager.Instance is { LanguageList.Count: > 1 };
        if (languageButton.Owner.ActiveSelf != shownNow)
            languageButton.Owner.SetActive(shownNow);
    }

    private void SelectFirst()
    {
        if (Buttons.FirstOrDefault(button => button is { Owner.ActiveInHierarchy: true }) is { } first)
            UiSystem.Of(LiveScene).SelectByKeyboard(first);
    }

    private void ShowStatus(InterfaceText text)
    {
        statusText.Text = StoryText.Translate(text.Source, "");
    }
}
