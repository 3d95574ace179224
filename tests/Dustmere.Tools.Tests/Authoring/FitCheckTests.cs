/*
 * Measures German texts against a small fixture game and checks which ones FitCheck.Run reports as
 * too large. Each test writes its own translation file, reads it with TranslationFile.Read and
 * passes it straight to the check together with the headless fonts. The expected messages name the
 * place, the language and the number of lines taken, with a range where the exact wrapping is not
 * the point.
 */
using Dustmere.Engine.Platform.Headless;
using Dustmere.StoryCheck.Fit;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.Tools.Tests.Authoring;

public sealed class FitCheckTests : IDisposable
{
    private readonly FixtureGame game = new();

    [Fact]
    public void A_line_too_long_for_the_text_box_and_a_choice_too_long_for_its_button_are_named_in_their_language()
    {
        // Twenty times 16 characters and 19 joining spaces make 339 characters; the spaces let the
        // text wrap, so it overflows by its number of lines.
        var longLine = string.Join(' ', Enumerable.Repeat("Sehr langes Wort", 20));
        game.Write("Translations/german.tsv",
            "Key\tCharacter\tSource\tTranslation\tNotes\n" +
            "Language name key\t\tLanguage name in English\tGerman\t\n" +
            "Language name own key\t\tLanguage name in language\tDeutsch\t\n" +
            $"Rest 4\t\tThe end of the trail.\t{longLine}\t\n" +
            $"Rest 2 Choice 1\t\tRide on.\t{longLine}\t\n" +
            "Rest 1\t\tThe fire is out.\tDas Feuer ist aus.\t\n");

        // Ordinal order puts camp.yaml:20 before camp.yaml:9, since '2' sorts before '9'; the two
        // expectations below rely on that.
        var problems = FitCheck.Run(game.Root, new HeadlessFonts(), [TranslationFile.Read(game.PathOf("Translations/german.tsv"))]);

        // English fits; only the two long German texts are named, with their own lines in the story file.
        Assert.Collection(problems.Order(StringComparer.Ordinal),
            p => Assert.Matches(@"^nodes/camp.yaml:20: 'Rest 4' in German: the line takes [4-9] lines and overflows the text box$", p),
            p => Assert.Matches(@"^nodes/camp.yaml:9: 'Rest 2 Choice 1' in German: the choice takes [3-9] lines; a button holds 2$", p));
    }

    [Fact]
    public void An_interface_button_whose_translated_label_overflows_it_is_named_with_its_screen()
    {
        game.Write("Translations/german.tsv",
            "Key\tCharacter\tSource\tTranslation\tNotes\n" +
            "Language name key\t\tLanguage name in English\tGerman\t\n" +
            "Language name own key\t\tLanguage name in language\tDeutsch\t\n" +
            "Delete all button\t\tDelete all saves\tAlle gespeicherten Spielstände auf einmal löschen\t\n" +
            "Yes button\t\tYes\tJa\t\n");

        var problems = FitCheck.Run(game.Root, new HeadlessFonts(), [TranslationFile.Read(game.PathOf("Translations/german.tsv"))]);

        // The short "Ja" is there as a label that fits, so a single problem also shows that the
        // check does not report every translated button.
        var problem = Assert.Single(problems);
        Assert.Matches(@"^interface: the button Save Screen/Delete All in German: 'Alle gespeicherten Spielstände auf einmal löschen' takes [2-9] line\(s\) and overflows the button$", problem);
    }

    public void Dispose() => game.Dispose();
}
