/*
 * Checks how credits text is cut into lines and how the ending shows a translated credits text.
 * The cutting is tested directly on CreditsLines.Split. The other tests write a manifest and
 * translation files into a story folder, switch the language, play the ending to its last line and
 * click once to start the credits. They then read the line labels from the children of the credits
 * text holder, whose first child is the template.
 */
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

public sealed class CreditsTests
{
    /// <summary>
    /// The pieces of a case, joined, give back its text, so cutting loses nothing. A blank line
    /// gets no piece of its own: in "One\n\nTwo" both breaks stay with "One". Empty text gives no
    /// pieces at all.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "One\nTwo\n", ["One\n", "Two\n"] },
        { "One\nTwo", ["One\n", "Two"] },
        { "<b>One\n</b>Two\n", ["<b>One\n</b>", "Two\n"] },
        { "One\n<i>Two</i>\n", ["One\n", "<i>Two</i>\n"] },
        { "One\n\nTwo", ["One\n\n", "Two"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Credits_are_cut_into_lines_each_with_its_break_and_a_closing_tag_stays_with_its_line(string text, string[] lines) =>
        Assert.Equal(lines, CreditsLines.Split(text));

    /// <summary>
    /// The "\\n" in the data is a backslash and an n, two characters, as a translation file holds
    /// it on one line. The game has to turn the pair into a real break before it cuts the lines.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "Español", "Dustmere\\nGracias a todos.\\n", TextAlignment.TopLeft)]
    [InlineData("Arabic", "العربية", "دستمير\\nشكرا لكم.\\n", TextAlignment.TopRight)]
    public void In_another_language_the_credits_show_its_translation_a_label_a_line(string language, string own, string credits,
        TextAlignment alignment)
    {
        var folder = EndingFixture.Folder();
        folder.Write("manifest.txt", $"credits.txt|{language}|{own}\n");
        folder.Write("Translations/credits.txt", "# DUSTMERE TRANSLATION FILE\n"
            + $"\tOriginal: Language name in English\n\tTranslated: {language}\n\tOriginal: Language name in language\n\tTranslated: {own}\n"
            + $"\tOriginal: Credits text\n\tTranslated: {credits}\n");
        using var session = new StorySession(folder);
        ShippedTranslations.SwitchTo(session, language);
        var ending = EndingFixture.PlayToLastLine(session);

        session.Click();
        // The target tells the two ways of showing credits apart: the holder for a translation cut
        // into labels, the single credits text otherwise.
        session.Runner.Until(() => ending.CreditsTarget == ending.creditsTextHolder.Owner, 20f, "the credits");

        var lines = ending.creditsTextHolder.Owner.Children.Skip(1).Select(c => c.GetComponent<RtlTextLabel>()!).ToArray();
        // Splitting "a\\nb\\n" gives three pieces, the last one empty, so only the first two are
        // kept, and each gets back the real break its label should hold.
        Assert.Equal(credits.Split("\\n")[..2].Select(line => line + "\n"), lines.Select(l => l.OriginalText));
        Assert.All(lines, l => Assert.Equal(alignment, l.Alignment));
        Assert.False(ending.creditsTextHolder.Owner.GetChild(0).ActiveSelf);
        Assert.False(ending.creditsText.Owner.ActiveSelf);
    }

    [Fact]
    public void Credits_shown_again_in_a_language_with_fewer_or_more_lines_show_that_languages_lines_only()
    {
        // Three Spanish lines against two German ones make the labels both shrink and grow: the
        // third must vanish in German and come back in Spanish.
        var folder = EndingFixture.Folder();
        folder.Write("manifest.txt", "long.txt|Spanish|Español\nshort.txt|German|Deutsch\n");
        folder.Write("Translations/long.txt", Translation("Spanish", "Español", "Uno\\nDos\\nTres\\n"));
        folder.Write("Translations/short.txt", Translation("German", "Deutsch", "Eins\\nZwei\\n"));
        using var session = new StorySession(folder);
        ShippedTranslations.SwitchTo(session, "Spanish");
        var ending = EndingFixture.PlayToLastLine(session);
        session.Click();
        session.Runner.Until(() => ending.CreditsTarget == ending.creditsTextHolder.Owner, 20f, "the credits");

        ShippedTranslations.SwitchTo(session, "German");
        // Called directly, because the credits are already on show and would otherwise have to be
        // played again for each language.
        ending.UpdateTranslatedCreditsText(isEnglish: false);
        Assert.Equal(["Eins\n", "Zwei\n"], ShownLines(ending));

        ShippedTranslations.SwitchTo(session, "Spanish");
        ending.UpdateTranslatedCreditsText(isEnglish: false);
        Assert.Equal(["Uno\n", "Dos\n", "Tres\n"], ShownLines(ending));
    }

    /// <summary>
    /// Builds a translation file with the two language names and the credits. Line breaks in the
    /// credits must be passed as "\\n", since a real one would split the entry over two lines of
    /// the file.
    /// </summary>
    private static string Translation(string language, string own, string credits) => "# DUSTMERE TRANSLATION FILE\n"
        + $"\tOriginal: Language name in English\n\tTranslated: {language}\n\tOriginal: Language name in language\n\tTranslated: {own}\n"
        + $"\tOriginal: Credits text\n\tTranslated: {credits}\n";

    /// <summary>The texts of the credits' line labels that show, the template left out.</summary>
    private static IEnumerable<string> ShownLines(TheEnd ending) =>
        ending.creditsTextHolder.Owner.Children.Skip(1).Where(c => c.ActiveSelf).Select(c => c.GetComponent<RtlTextLabel>()!.OriginalText);
}
