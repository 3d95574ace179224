using Dustmere.Game.Localisation;

namespace Dustmere.Game.Menus;

/// <summary>Names the menu bar's icon under the pointer, or the one the keyboard has reached, on a plate under the
/// bar in the player's language: the icons carry no words of their own.</summary>
/// <remarks>The caption changes only when the icon it names does, or the language.</remarks>
public sealed class MenuIconCaption : Component
{
    public required List<Button> icons { get; init; }
    public required SceneObject plate { get; init; }
    public required RtlTextLabel caption { get; init; }

    private Button? named;
    private TranslationManager? translations;

    protected override void Start()
    {
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += Retranslate;
        Show(null);
    }

    protected override void Update()
    {
        var ui = UiSystem.Of(LiveScene);
        Button? pointed = null;
        foreach (var icon in icons)
            if (icon.IsInteractable && (icon.IsHovered || ui.ShowSelection && icon.IsSelected))
            {
                pointed = icon;
                break;
            }
        if (!ReferenceEquals(pointed, named))
            Show(pointed);
    }

    protected override void OnDisable() => Show(null);

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= Retranslate;
    }

    private void Retranslate(bool isEnglish) => Show(named);

    private void Show(Button? icon)
    {
        named = icon;
        plate.SetActive(icon is not null);
        if (icon?.GetComponent<AccessibleName>() is { } name)
            caption.Text = StoryText.Translate(name.name, "");
    }
}
