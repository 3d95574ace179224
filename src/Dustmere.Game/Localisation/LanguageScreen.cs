namespace Dustmere.Game.Localisation;

/// <summary>The language screen: one button per language the translation manager lists, each in the language's own
/// name, the current one marked, a loading indicator on the chosen button until its language has loaded, and a note
/// on the button of a language whose file could not be loaded.</summary>
/// <remarks>The menu bar shows and hides it; the buttons are made as it is shown, copies of the first, and kept.
/// A button's children: its name (0), its loading indicator (1), its note (2).</remarks>
public sealed class LanguageScreen : Component
{
    private const int NameChild = 0;
    private const int IndicatorChild = 1;
    private const int NoteChild = 2;

    private static readonly InterfaceText currentNote = new("Current language note", "Current language", "Under the name of the language being shown on the language screen");
    private static readonly InterfaceText failedNote = new("Language failed note", "Could not be loaded", "Under a language's name when its translation file could not be read; the game stays in the language it was in");

    private static readonly Color currentColour = new(0.98f, 0.78f, 0.36f);

    public required SceneObject gridParent { get; init; }
    public required Button firstButton { get; init; }

    private readonly List<Button> langButtons = new();
    private TranslationManager? translations;

    /// <summary>The buttons, in the order of the languages they stand for.</summary>
    public IReadOnlyList<Button> Buttons => langButtons;

    protected override void Awake()
    {
        langButtons.Add(firstButton);
    }

    /// <remarks>The language is followed from the start of the scene, once the translation manager surely exists.</remarks>
    protected override void Start()
    {
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
    }

    /// <summary>Makes a button for every language listed so far and labels each with the language's own name.</summary>
    protected override void OnEnable()
    {
        if (TranslationManager.Instance is not { } manager)
            return;
        var languages = manager.LanguageList;
        while (langButtons.Count < languages.Count)
            langButtons.Add(LiveScene.Instantiate(firstButton.Owner, gridParent).GetComponent<Button>()!);
        for (var i = 0; i < langButtons.Count; i++)
        {
            var index = i;
            var button = langButtons[i];
            button.OnClick.AddListener(() => SelectLanguage(index));
            if (Name(button) is { } label && i < languages.Count)
                label.Text = manager.TranslateTextOverrideLanguage(languages[i], languages[i], "");
        }
        ShowStates(manager);
    }

    protected override void OnDisable()
    {
        foreach (var button in langButtons)
            button.OnClick.RemoveAllListeners();
    }

    /// <summary>A language button's click: shows its loading indicator unless it is English or the current language,
    /// and asks the translation manager to change to it.</summary>
    public void SelectLanguage(int index)
    {
        if (TranslationManager.Instance is not { } manager || index >= manager.LanguageList.Count)
            return;
        var language = manager.LanguageList[index];
        if (index > 0 && language != manager.CurrentLanguage)
        {
            Indicator(langButtons[index])?.SetActive(true);
            if (Note(langButtons[index]) is { } note)
                note.Owner.SetActive(false);
        }
        manager.ChangeLanguage(language);
    }

    /// <summary>The language changed (or failed to load): every indicator goes, the marks and notes are renewed.</summary>
    public void HandleLanguageChange(bool isEnglish)
    {
        foreach (var button in langButtons)
            Indicator(button)?.SetActive(false);
        if (translations is not null)
            ShowStates(translations);
    }

    private void ShowStates(TranslationManager manager)
    {
        var languages = manager.LanguageList;
        for (var i = 0; i < langButtons.Count && i < languages.Count; i++)
        {
            var current = languages[i] == manager.CurrentLanguage;
            var failed = !current && manager.LoadFailed(languages[i]);
            var button = langButtons[i];
            if (Name(button) is { } label)
                label.Color = current ? currentColour : Color.White;
            if (Note(button) is not { } note)
                continue;
            var loading = Indicator(button)?.ActiveSelf == true;
            note.Owner.SetActive(!loading && (current || failed));
            note.Text = current ? manager.TranslateText(currentNote.Source, "") : failed ? manager.TranslateText(failedNote.Source, "") : "";
        }
    }

    /// <remarks>Found by place, not by search: the buttons are made and labelled while the screen is being shown, before
    /// they count as active.</remarks>
    private static RtlTextLabel? Name(Button button) =>
        button.Owner.Children.Count > NameChild ? button.Owner.GetChild(NameChild).GetComponent<RtlTextLabel>() : null;

    private static SceneObject? Indicator(Button button) =>
        button.Owner.Children.Count > IndicatorChild ? button.Owner.GetChild(IndicatorChild) : null;

    private static RtlTextLabel? Note(Button button) =>
        button.Owner.Children.Count > NoteChild ? button.Owner.GetChild(NoteChild).GetComponent<RtlTextLabel>() : null;
}
