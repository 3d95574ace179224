using System.Globalization;
using System.Text;

namespace Dustmere.Game.Localisation;

/// <summary>Dates and times as the current language writes them: a save's time, stored in the en-GB general
/// pattern, shown with the day and month in the language's order and in its own digits.</summary>
/// <remarks>The language's culture is the neutral one whose English name is the language's (German: de). English,
/// a language the system does not know, and a time that is not in the stored pattern are shown as stored.
/// Direction marks are left out: the text layout orders the date itself.</remarks>
public static class LanguageDates
{
    private static readonly CultureInfo storedCulture = new("en-GB");
    private static readonly Dictionary<string, CultureInfo?> cultures = new(StringComparer.Ordinal);

    /// <summary>A stored save time in the current language.</summary>
    public static string SaveTime(string stored) =>
        TranslationManager.Instance is { IsTranslationActive: true } translations ? SaveTime(stored, translations.CurrentLanguage) : stored;

    /// <summary>A stored save time in the language named in English.</summary>
    public static string SaveTime(string stored, string language)
    {
        if (CultureOf(language) is not { } culture
            || !DateTime.TryParseExact(stored, "G", storedCulture, DateTimeStyles.None, out var time))
            return stored;
        return InNativeDigits(time.ToString("G", culture), culture);
    }

    private static CultureInfo? CultureOf(string language)
    {
        lock (cultures)
        {
            if (!cultures.TryGetValue(language, out var culture))
                cultures[language] = culture = CultureInfo.GetCultures(CultureTypes.NeutralCultures)
                    .FirstOrDefault(c => c.EnglishName == language && c.Name.Length > 0 && c.Name != "en");
            return culture;
        }
    }

    private static string InNativeDigits(string text, CultureInfo culture)
    {
        var digits = culture.NumberFormat.NativeDigits;
        var native = culture.NumberFormat.DigitSubstitution != DigitShapes.None && digits.Length == 10;
        var result = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            if (character is '\u200E' or '\u200F' or '\u061C')
                continue;
            result.Append(native && character is >= '0' and <= '9' ? digits[character - '0'] : character);
        }
        return result.ToString();
    }
}
