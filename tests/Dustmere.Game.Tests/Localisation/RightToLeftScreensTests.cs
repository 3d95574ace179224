/*
 * Plays a small story with one right-to-left translation and checks which side the menu widgets
 * take, then checks how save times are written for several languages. xUnit builds a new instance
 * for each test, so the constructor gives each one its own session and Dispose ends it. Layout
 * tests switch with ToArabic and open screens through Open before they read positions.
 */
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Menus;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Localisation;

/// <summary>The menus in a language written right to left, and dates in each language.</summary>
public sealed class RightToLeftScreensTests : IDisposable
{
    /// <summary>
    /// Each row has five tab-separated columns. Character and Notes stay empty, hence the two tabs
    /// after the key and the one at the end; dropping a tab would shift the translation into
    /// another column.
    /// </summary>
    private const string Arabic = "Key\tCharacter\tSource\tTranslation\tNotes\n"
        + "Language name key\t\tLanguage name in English\tArabic\t\n"
        + "Language name own key\t\tLanguage name in language\t\u0627\u0644\u0639\u0631\u0628\u064A\u0629\t\n"
        + "Arabic name\t\tArabic\t\u0627\u0644\u0639\u0631\u0628\u064A\u0629\t\n"
        + "Settings title\t\tSettings\t\u0627\u0644\u0625\u0639\u062F\u0627\u062F\u0627\u062A\t\n"
        + "History title\t\tHistory\t\u0627\u0644\u0633\u062C\u0644\t\n";

    private readonly StorySession session;

    public RightToLeftScreensTests()
    {
        // Both files are written before the session is built over the folder, and the frames that
        // follow let it start up with them.
        var folder = new StoryFolder(nodes: MenuSession.TwoLines);
        folder.Write("manifest.txt", "arabic.tsv|Arabic|\u0627\u0644\u0639\u0631\u0628\u064A\u0629\n");
        folder.Write("Translations/arabic.tsv", Arabic);
        session = new StorySession(folder);
        session.Runner.Frames(3);
    }

    private void ToArabic()
    {
        ShippedTranslations.SwitchTo(session, "Arabic");
        session.Runner.Frames();
    }

    /// <summary>
    /// Compares places by window X, where a larger value lies further right. A widget without a
    /// window rectangle throws here instead of giving a false position.
    /// </summary>
    private static float Middle(Selectable widget) => widget.GetComponent<RectTransform>()!.WindowRect!.Value.Center.X;

    private void Open(MenuScreen screen)
    {
        session.Runner.Until(() =>
        {
            // Until calls this repeatedly, so a toggle that does not take is tried again; the test
            // beforehand avoids toggling a screen that is already current.
            if (session.Bar().CurrentScreen != screen)
                session.Bar().ToggleMenuScreen(screen);
            return session.Bar().CurrentScreen == screen;
        }, 5f, $"the {screen} screen to open");
        session.Runner.Frames(2);
    }

    [Fact]
    public void Yes_comes_first_from_the_right_and_goes_back_left_in_english()
    {
        var prompt = session.Layout.Prompt;
        Open(MenuScreen.Quit);
        Assert.True(Middle(prompt.yesButton) < Middle(prompt.noButton));

        // The prompt stays open through both language changes, so the buttons must swap places in
        // a screen already laid out.
        ToArabic();
        session.Runner.Frames();
        Assert.True(Middle(prompt.yesButton) > Middle(prompt.noButton));

        session.Layout.Translations.ChangeLanguage("English");
        session.Runner.Frames();
        Assert.True(Middle(prompt.yesButton) < Middle(prompt.noButton));
    }

    [Fact]
    public void Titles_the_history_and_the_sliders_read_from_the_right_clear_of_the_menu_bar()
    {
        ToArabic();
        Open(MenuScreen.Settings);
        Open(MenuScreen.History);
        Open(MenuScreen.Load);

        var settingsTitle = Title(session.Layout.Settings.Owner);
        var history = session.Layout.History;
        var historyTitle = Title(history.Owner);
        Assert.Equal(TextAlignment.MiddleRight, settingsTitle.Alignment);
        var titleBox = settingsTitle.Owner.Parent!.GetComponent<RectTransform>()!;
        // With the anchor on the right edge, a negative X counts leftwards from it, so the box
        // stands more than 600 units in from that edge.
        Assert.True(titleBox.AnchorMin.X == 1f && titleBox.AnchoredPosition.X < -600f, "the title stands right of the middle, left of the way back");
        Assert.Equal(TextAlignment.TopRight, history.historyText.Alignment);
        Assert.Equal(1f, historyTitle.RectTransform.AnchorMin.X);
        Assert.True(session.Layout.Settings.MusicSlider!.RightToLeft);
        Assert.Equal(TextAlignment.MiddleRight, session.Layout.SaveScreen.automaticSaveSlot.slotText.Alignment);
    }

    /// <summary>
    /// Inactive labels are included because the load screen is the current one by the time the
    /// settings and history titles are read. Single throws unless exactly one label matches.
    /// </summary>
    private static RtlTextLabel Title(Dustmere.Engine.SceneObject screen) =>
        screen.GetComponentsInChildren<RtlTextLabel>(includeInactive: true).Single(label => label.Owner.Name == "Title" || label.Owner.Parent?.Name == "Title");

    /// <summary>
    /// The stored text means 4 January 2027, day first. German swaps the slashes for dots, and a
    /// language without a rule of its own reads as English does.
    /// </summary>
    [Theory]
    [InlineData("German", "04.01.2027 17:16:48")]
    [InlineData("English", "04/01/2027 17:16:48")]
    [InlineData("Klingon", "04/01/2027 17:16:48")]
    public void A_save_time_takes_the_day_and_month_order_of_the_language(string language, string shown) =>
        Assert.Equal(shown, LanguageDates.SaveTime("04/01/2027 17:16:48", language));

    [Fact]
    public void An_arabic_save_time_is_written_in_arabic_digits_day_first_and_a_time_it_cannot_read_stays()
    {
        var arabic = LanguageDates.SaveTime("04/01/2027 17:16:48", "Arabic");

        Assert.DoesNotContain(arabic, character => char.IsAsciiDigit(character));
        // The escapes are the Arabic-Indic digits for 4/1/2027, so the leading zeros of 04 and 01
        // are gone.
        Assert.StartsWith("\u0664/\u0661/\u0662\u0660\u0662\u0667", arabic);
        // U+200F is the invisible right-to-left mark, which some Arabic date patterns put beside
        // the separators.
        Assert.DoesNotContain('\u200F', arabic);
        Assert.Equal("yesterday", LanguageDates.SaveTime("yesterday", "Arabic"));
    }

    public void Dispose() => session.Dispose();
}
