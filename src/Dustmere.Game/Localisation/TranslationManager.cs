namespace Dustmere.Game.Localisation;

/// <summary>Knows the game's languages: lists those of the manifest, loads a language's translation file when it is
/// first chosen, translates authored text into the current language and announces every change of language.</summary>
/// <remarks>English is the source language and has no table; it is current at every start. Loading runs in frame
/// routines; until a language has loaded, its texts fall back to English.</remarks>
public sealed partial class TranslationManager : Component
{
    private const string English = "English";

    private readonly Dictionary<string, string> translationNameToFileMap = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> fullyLoadedTranslations = new(StringComparer.Ordinal);
    private readonly List<string> translationPaths = new();
    private readonly Dictionary<string, Dictionary<string, string>> translationMap = new(StringComparer.Ordinal);
    private readonly List<string> languageList = new();
    private readonly HashSet<string> listedLanguages = new(StringComparer.Ordinal);
    private readonly HashSet<string> failedLanguages = new(StringComparer.Ordinal);
    private string currentLanguage = English;
    private bool translationsInit;
    private bool translationsLoading;
    private bool translationsLoaded;

    /// <summary>The one manager, with its header load started again when the manifest has not been read yet;
    /// none when the scene has no manager.</summary>
    public static TranslationManager? Instance
    {
        get
        {
            if (Singleton<TranslationManager>.Instance is not { } manager)
                return null;
            manager.LoadTranslations();
            if (!manager.translationsLoading && !manager.translationsLoaded)
                manager.StartRoutine(manager.GetTranslationHeadersAsync());
            return manager;
        }
    }

    /// <summary>Translation texts built into the game, parsed and added at the start of every load run.</summary>
    public IReadOnlyList<string> TranslationFiles { get; init; } = [];

    /// <summary>The English names of the languages, "English" first, then in the order they were added.</summary>
    public IReadOnlyList<string> LanguageList => languageList;

    /// <summary>The English name of the current language.</summary>
    public string CurrentLanguage => currentLanguage;

    /// <summary>Whether texts are translated: the current language is neither empty nor English.</summary>
    public bool IsTranslationActive => currentLanguage.Length > 0 && currentLanguage != English;

    /// <summary>Raised once a change of language has taken effect, with whether the new language is English.</summary>
    public event TranslationChangedDelegate? LanguageChanged;

    protected override void Awake()
    {
        if (!Singleton<TranslationManager>.Claim(this))
        {
            Owner.Destroy();
            return;
        }
        Persistence.SaveLoadMachine.UsePlatform(LiveScene.Platform);
        LoadTranslations();
        LiveScene.Platform.ScreenReader.SetLanguage(English);
    }

    /// <summary>The text in the current language, looked up under the context key first; unchanged while English
    /// is current.</summary>
    public string TranslateText(string originalText, string contextKey) =>
        IsTranslationActive ? GetTranslatedText(currentLanguage, originalText, contextKey) : originalText;

    /// <summary>The text in the given language, whatever the current one.</summary>
    public string TranslateTextOverrideLanguage(string originalText, string language, string contextKey) =>
        GetTranslatedText(language, originalText, contextKey);

    /// <summary>The translation under the context key, else under the text itself, else the text unchanged; the
    /// text unchanged for a language without a table.</summary>
    public string GetTranslatedText(string langCode, string originalText, string contextKey)
    {
        if (!translationMap.TryGetValue(langCode, out var table))
            return originalText;
        if (contextKey.Length > 0 && table.TryGetValue(contextKey, out var byContext))
            return byContext;
        return table.TryGetValue(originalText, out var translated) ? translated : originalText;
    }

    /// <summary>The first source (in the order sources were added) whose translation in the language is the text;
    /// the text unchanged when none is. The language defaults to the current one.</summary>
    public string GetOriginalText(string translatedText, string? language = null)
    {
        if (translationMap.TryGetValue(language ?? currentLanguage, out var table))
            foreach (var (source, translation) in table)
                if (translation == translatedText)
                    return source;
        return translatedText;
    }

    /// <summary>Whether the language's translation file has been loaded; always true for English.</summary>
    public bool IsLanguageLoaded(string languageName) => fullyLoadedTranslations.GetValueOrDefault(languageName);
}
