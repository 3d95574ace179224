using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

public sealed class CreditsTests
{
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
        session.Runner.Until(() => ending.CreditsTarget == ending.creditsTextHolder!.Owner, 20f, "the credits");

        var lines = ending.creditsTextHolder!.Owner.Children.Skip(1).Select(c => c.GetComponent<RtlTextLabel>()!).ToArray();
        Assert.Equal(credits.Split("\\n")[..2].Select(line => line + "\n"), lines.Select(l => l.OriginalText));
        Assert.All(lines, l => Assert.Equal(alignment, l.Alignment));
        Assert.False(ending.creditsTextHolder.Owner.GetChild(0).ActiveSelf);
        Assert.False(ending.creditsText!.Owner.ActiveSelf);
    }
}
