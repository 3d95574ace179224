using Dustmere.Game.Localisation;

namespace Dustmere.Game.Settings;

/// <summary>Puts a label on the list of labels that follow the chosen font, and keeps its authored text translated.</summary>
/// <remarks>The label is the first one on this object or below it. A backslash followed by an n in the authored text
/// or in its translation shows as a line break.</remarks>
public sealed class FontRegister : Component
{
    private TextLabel? textObject;
    private string originalText = "";
    private TranslationManager? translations;

    /// <summary>Whether other code sets the label's text, so it is not translated here.</summary>
    public bool TextIsDynamic { get; init; }

    /// <summary>Whether the label keeps its authored font instead of following the chosen one.</summary>
    public bool KeepFont { get; init; }

    protected override void Start()
    {
        textObject = Owner.GetComponentInChildren<TextLabel>();
        if (textObject is null)
            return;
        if (!KeepFont)
            FontChanger.RegisterTextMesh(textObject);
        if (TextIsDynamic)
            return;
        originalText = textObject is RtlTextLabel rightToLeft ? rightToLeft.OriginalText : textObject.Text;
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
        HandleLanguageChange(translations?.IsTranslationActive != true);
    }

    /// <summary>Shows the authored text in the current language.</summary>
    public void HandleLanguageChange(bool isEnglish)
    {
        if (textObject is null)
            return;
        var text = translations?.TranslateText(originalText, "") ?? originalText;
        textObject.Text = text.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
    }
}
