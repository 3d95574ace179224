/*
 * Holds one manifest and two translation files as constants, covering both formats: Original and
 * Translated pairs, and tab-separated lines.
 */
namespace Dustmere.Game.Tests.Localisation;

/// <summary>Small translation texts for the manager's tests.</summary>
internal static class TranslationTexts
{
    public const string Manifest = "spanish.txt|Spanish|Español\r\nhebrew.txt|Hebrew|עברית|ignored field\n";

    /// <summary>
    /// Save must stay ahead of Keep: both become "Guardar", and the lookup of original texts
    /// expects the first.
    /// </summary>
    public const string Spanish =
        "# DUSTMERE TRANSLATION FILE\n" +
        "\tOriginal: Language name in English\n\tTranslated: Spanish\n" +
        "\tOriginal: Language name in language\n\tTranslated: Español\n" +
        "\tOriginal: Howdy.\n\tTranslated: Buenas.\n" +
        "\tOriginal: Save\n\tTranslated: Guardar\n" +
        "\tOriginal: Intro 2\n\tTranslated: Bienvenido a Dustmere.\n" +
        "\tOriginal: Intro 3 Choice 1\n\tTranslated: Cabalgar\n" +
        "\tOriginal: Keep\n\tTranslated: Guardar\n";

    public const string Hebrew = "Language name in English\tHebrew\nLanguage name in language\tעברית\nSave\tשמור\n";
}
