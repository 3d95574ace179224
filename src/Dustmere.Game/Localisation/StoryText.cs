namespace Dustmere.Game.Localisation;

/// <summary>Authored story text in the player's language.</summary>
internal static class StoryText
{
    /// <summary>The text in the current language, looked up under the context key first; unchanged while no
    /// translation is active or when no translation manager exists.</summary>
    public static string Translate(string text, string contextKey) =>
        TranslationManager.Instance is { IsTranslationActive: true } translations ? translations.TranslateText(text, contextKey) : text;
}
