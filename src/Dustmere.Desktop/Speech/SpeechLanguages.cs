using System.Globalization;

namespace Dustmere.Desktop.Speech;

/// <summary>Languages named in English ("French", "Arabic") as the codes speech-dispatcher takes ("fr", "ar").</summary>
internal static class SpeechLanguages
{
    private static readonly Lazy<Dictionary<string, string>> codes = new(() =>
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.NeutralCultures))
        {
            if (culture.TwoLetterISOLanguageName.Length == 2 && culture.Name.Length > 0)
                byName.TryAdd(culture.EnglishName, culture.TwoLetterISOLanguageName);
        }
        return byName;
    });

    /// <summary>The two-letter code of a language by its English name; none for a name that no language has.</summary>
    public static string? CodeOf(string englishName) => codes.Value.GetValueOrDefault(englishName.Trim());
}
