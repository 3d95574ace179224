namespace Dustmere.Game.Localisation;

/// <summary>Fills in a translated format text without ever failing: a translation whose placeholders do not fit
/// (a "{1}" where one value is given, a stray brace) falls back to the English text, logged once per translation.</summary>
public static class FormatText
{
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>An interface text in the current language with the values filled in, or the English text filled in
    /// when the translation cannot take them.</summary>
    public static string Fill(InterfaceText text, params object?[] values) =>
        Fill(TranslationManager.Instance?.TranslateText(text.Source, "") ?? text.Source, text.Source, values);

    /// <summary><paramref name="translated"/> with the values filled in; <paramref name="english"/> filled in when the
    /// translation cannot take them.</summary>
    public static string Fill(string translated, string english, params object?[] values)
    {
        try
        {
            return string.Format(translated, values);
        }
        catch (FormatException)
        {
            lock (reported)
                if (reported.Add(translated))
                    Log.Warning($"The translated text \"{translated}\" does not fit its {values.Length} value(s); the English text is shown.");
            return string.Format(english, values);
        }
    }
}
