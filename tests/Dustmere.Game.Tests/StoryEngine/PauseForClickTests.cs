/*
 * Checks a PauseForClick template that a story line creates at its end or at its start. Each test
 * drives a StorySession over a small in-memory story: clicks and simulated seconds go in, and the
 * text box, the current node and the pause's clone under the Templates object are read back. While
 * the pause lasts the box is hidden and the story stays on the line that made it. The click that
 * ends the pause only brings the box back, so it takes another advance to reach the next line.
 */
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class PauseForClickTests
{
    /// <summary>
    /// Starts on Rest 1, whose pause is made once the line has finished. With skipFirstLine the
    /// session comes back with the pause already running; without it the line is still revealing,
    /// so a test can act on the reveal itself.
    /// </summary>
    private static StorySession Start(bool skipFirstLine = true)
    {
        var session = new StorySession(new StoryFolder(
            nodes: """
                - asset: Rest 1
                  words: A shot cracks.
                  createAtEnd: [Pause]
                  nextDialogue: Rest 2
                - asset: Rest 2
                  words: Silence after.
                """,
            templates: """
                - name: Pause
                  component: PauseForClick
                  waitTime: 2
                """));
        session.Runner.Headless.ScreenReader.IsActive = true;
        if (!skipFirstLine)
            return session;
        // This click completes the reveal and does not advance, since the line is still being
        // typed. Completing it triggers createAtEnd, and the frame after it lets the pause take
        // hold before a test looks.
        session.Click();
        session.Runner.Frames();
        return session;
    }

    /// <summary>
    /// Finds the prompt through the clone's name under the Templates object. The result is null
    /// once the pause is gone, so it can be dereferenced only while the pause exists.
    /// </summary>
    private static Engine.SceneObject? Prompt(StorySession session) =>
        session.Layout.Templates.Owner.FindChild("Pause(Clone)")?.FindChild("Prompt");

    [Fact]
    public void The_pause_hides_the_text_box_and_shows_its_prompt_after_its_wait()
    {
        using var session = Start();
        Assert.False(session.TextBoxShown);
        Assert.Equal(["Pause"], session.Layout.Templates.CurrentPrefabNames);
        Assert.False(Prompt(session)!.ActiveSelf);

        // The two steps straddle the template's waitTime of 2: at 1.9 seconds the prompt is still
        // inactive, at 2.1 it is active and has been spoken.
        session.Runner.Seconds(1.9f);
        Assert.False(Prompt(session)!.ActiveSelf);
        session.Runner.Seconds(0.2f);
        Assert.True(Prompt(session)!.ActiveSelf);
        Assert.Equal("Click to continue", session.Runner.Headless.ScreenReader.Spoken[^1].Text);

        // The first click ends the pause and leaves Rest 1 current with its box back; only the
        // second moves to Rest 2.
        session.Click();
        Assert.True(session.TextBoxShown);
        Assert.Equal("Rest 1", session.Current);
        session.Click();
        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void With_Ctrl_held_through_the_line_and_its_pause_the_pause_holds_that_line_and_its_arrow_goes_with_it()
    {
        using var session = Start(skipFirstLine: false);
        // The line is new: Ctrl reveals it at speed only with unseen text skipped too.
        session.Layout.Settings.SkipUnseenChanged(true);
        session.Runner.Input.Hold(Engine.Platform.Key.LeftControl);
        // Three seconds cover both the sped-up reveal and the wait of 2 seconds. Ctrl stays down
        // throughout, yet Rest 1 is still current with its prompt showing, so fast-forwarding does
        // not pass a pause.
        session.Runner.Seconds(3f);
        Assert.Equal("Rest 1", session.Current);
        Assert.False(session.TextBoxShown);
        Assert.True(Prompt(session)!.ActiveInHierarchy);

        // Ctrl is still held when the click ends the pause, so the skipping resumes and reaches
        // Rest 2 without a second click.
        session.Click();
        session.Runner.Seconds(1f);

        Assert.Equal("Rest 2", session.Current);
        // Searches the whole scene instead of one known object, so an arrow left active anywhere
        // after the line has gone fails the test.
        Assert.DoesNotContain(session.Runner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Engine.Ui.Image>()),
            image => image.Owner.Name == "Arrow" && image.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_click_during_the_wait_ends_the_pause_without_advancing_the_story()
    {
        using var session = Start();
        // Half a second is well inside the wait of 2 seconds, so the click comes before the prompt
        // has appeared and still has to end the pause.
        session.Runner.Seconds(0.5f);

        session.Click();

        Assert.True(session.TextBoxShown);
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        Assert.Equal("Rest 1", session.Current);
        // The clone must be gone from the scene as well as from the list of current names.
        Assert.Equal(0, session.Layout.Templates.Owner.ChildCount);
    }

    /// <summary>A long line that makes a pause as it starts, with a Spanish translation in the manifest.</summary>
    private static StorySession StartPausedAtTheLineStart()
    {
        // Rest 2 makes its pause with createAtStart, so the pause begins while the line is still
        // being typed. The line is long so that its reveal outlasts the wait of 0.5 seconds.
        var folder = new StoryFolder(
            nodes: """
                - asset: Rest 1
                  words: Quiet.
                  nextDialogue: Rest 2
                - asset: Rest 2
                  title: Rest Shot
                  words: A shot cracks across the square, and every shutter on the street slams closed at once.
                  createAtStart: [Pause]
                  nextDialogue: Rest 3
                - asset: Rest 3
                  words: Silence after.
                """,
            templates: """
                - name: Pause
                  component: PauseForClick
                  waitTime: 0.5
                """);
        folder.Write("manifest.txt", "spanish.tsv|Spanish|Español\n");
        // The translation is keyed by the node's title, Rest Shot, and not by its asset name, Rest
        // 2. The two language name rows match the names given in the manifest.
        folder.Write("Translations/spanish.tsv", "Key\tCharacter\tSource\tTranslation\tNotes\n"
            + "Language name key\t\tLanguage name in English\tSpanish\t\n"
            + "Language name own key\t\tLanguage name in language\tEspañol\t\n"
            + "Rest Shot\t\tA shot\tUn disparo cruza la plaza y todas las contraventanas de la calle se cierran de golpe.\t\n");
        var session = new StorySession(folder);
        // Next finishes Rest 1 and moves on to Rest 2 in one call, and the frame after it lets the
        // new pause hide the box.
        session.Next();
        session.Runner.Frames();
        Assert.False(session.TextBoxShown);
        return session;
    }

    [Fact]
    public void The_line_goes_on_revealing_under_the_pause_and_the_click_that_ends_it_does_nothing_else()
    {
        using var session = StartPausedAtTheLineStart();
        var typewriter = session.Layout.Typewriter;
        session.Runner.Seconds(0.5f);
        var shownUnderThePause = session.Layout.Words.MaxVisibleCharacters;
        // The line has 86 characters. At least 10 shown proves that the reveal runs on under the
        // hidden box, and at most 40 leaves plenty to reveal after the click.
        Assert.InRange(shownUnderThePause, 10, 40);

        session.Click();

        Assert.True(session.TextBoxShown);
        Assert.Equal("Rest 2", session.Current);
        // A click on a revealing line would normally complete it. That the typewriter is still at
        // work shows that the pause used up this click.
        Assert.True(typewriter.IsUpdatingText);
        session.Runner.Frames();
        Assert.True(session.Layout.Words.MaxVisibleCharacters > shownUnderThePause);
    }

    [Fact]
    public void A_change_of_language_during_the_pause_keeps_the_box_hidden_and_gives_the_line_its_new_words()
    {
        using var session = StartPausedAtTheLineStart();
        var translations = session.Layout.Translations;

        translations.ChangeLanguage("Spanish");
        // The language is not ready at once, so frames are run until it is both loaded and active,
        // for at most 5 seconds. Checking the box earlier would prove nothing about the change of
        // words.
        session.Runner.Until(() => translations.IsLanguageLoaded("Spanish") && translations.IsTranslationActive, 5f, "Spanish");
        session.Runner.Frames();
        Assert.False(session.TextBoxShown);

        session.Click();
        Assert.True(session.TextBoxShown);
        Assert.Equal("Rest 2", session.Current);
        Assert.StartsWith("Un disparo", session.Words);
    }
}
