/*
 * Plays a small branching story in a headless session, switches it to Spanish and checks what the
 * player then sees: words, speaker name, choice labels, suggested name and history. StartInSpanish
 * does the common work, writing the manifest and the table into the story folder, starting the
 * session and running frames until the translation is active. What a test passes as beforeSwitch
 * runs while the session is still in English, so it can put something on screen for the language
 * change to act on.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class StoryTranslationTests
{
    /// <summary>
    /// Choice A disappears once the key seenA is held, which moves B and C up on screen without
    /// changing their places in this list.
    /// </summary>
    private const string Nodes = """
        - asset: Rest 1
          title: Rest Fork
          speakerName: Robin
          words: Which way now, $Player? The river, the road, or the ridge beyond?
          choiceList:
            - name: A
              matchChoiceKeys: [seenA]
              nextChoice: Stay 1
            - name: B
              nextChoice: Run 1
            - name: C
              nextChoice: Plan 1
        - asset: Stay 1
          words: Stay.
        - asset: Run 1
          words: Run.
        - asset: Plan 1
          words: Plan.
        """;

    /// <summary>
    /// Rows are found by key: the Source of Rest Fork is shorter than the line's real words, yet
    /// its translation is used. C has a row only under its title and place, B only under its label,
    /// and A has none, so A stays as written.
    /// </summary>
    private const string Spanish = "Key\tCharacter\tSource\tTranslation\tNotes\n"
        + "Language name key\t\tLanguage name in English\tSpanish\t\n"
        + "Language name own key\t\tLanguage name in language\tEspañol\t\n"
        + "Rest Fork\t\tWhich way now?\t¿Por dónde ahora, $Player? ¿El río, el camino o la loma?\t\n"
        + "Rest Fork Choice 3\t\tC\tLa loma\t\n"
        + "Choice B\t\tB\tEl camino\t\n"
        + "Speaker\t\tRobin\tPetirrojo\t\n"
        + "Player default name\t\tYou\tTú\t\n"
        + "Suggested name\t\tKid\tChaval\t\n";

    /// <summary>The story above with a Spanish translation, switched to once the manifest has been read.</summary>
    private static StorySession StartInSpanish(Action<StorySession>? beforeSwitch = null, string playerName = "Ann", string nodes = Nodes,
        string templates = StoryFolder.Templates)
    {
        var folder = new StoryFolder(nodes: nodes, templates: templates);
        folder.Write("manifest.txt", "spanish.tsv|Spanish|Español\n");
        folder.Write("Translations/spanish.tsv", Spanish);
        var session = new StorySession(folder);
        session.Layout.Driver.SetPlayerName(playerName);
        // The manifest is read while frames run, so the language can't be chosen before these have
        // passed.
        session.Runner.Frames(3);
        beforeSwitch?.Invoke(session);
        var translations = session.Layout.Translations;
        translations.ChangeLanguage("Spanish");
        // Loading also goes on over frames; the wait fails after 5 seconds rather than hanging,
        // and one more frame follows so that the display has caught up.
        session.Runner.Until(() => translations.IsLanguageLoaded("Spanish") && translations.IsTranslationActive, 5f, "Spanish");
        session.Runner.Frames();
        return session;
    }

    [Fact]
    public void A_line_is_translated_under_its_title_and_then_given_the_player_name()
    {
        using var session = StartInSpanish();
        // Setting the same line again builds its words and speaker name from the start in Spanish,
        // instead of relying on what the switch did to the line already shown.
        session.Layout.Driver.SetDialogue(session.Layout.Driver.CurrentDialogue!);

        Assert.Equal("¿Por dónde ahora, Ann? ¿El río, el camino o la loma?", session.Words);
        Assert.Equal("Petirrojo", session.Layout.SpeakerNames[0].Text);
    }

    [Fact]
    public void Until_the_player_gives_a_name_the_default_name_is_shown_in_the_language()
    {
        // The name You equals the Source of the default name row, so it counts as no name given
        // and is shown as Tú; a name such as Ann goes in unchanged.
        using var session = StartInSpanish(playerName: "You");
        session.Layout.Driver.SetDialogue(session.Layout.Driver.CurrentDialogue!);

        Assert.Equal("¿Por dónde ahora, Tú? ¿El río, el camino o la loma?", session.Words);
    }

    [Fact]
    public void A_choice_is_looked_up_under_its_context_key_first_then_under_its_label()
    {
        using var session = StartInSpanish();
        session.Layout.Driver.AddChoiceKey("seenA");

        session.Click();

        // With seenA held, C is second on screen but is still found under Choice 3, so the number
        // in the key is the place in the node's full list.
        Assert.Equal(["El camino", "La loma"], session.Choices);
    }

    [Fact]
    public void Choices_on_screen_take_the_new_language_and_the_old_one_back()
    {
        // The click comes before the switch, so the choices are already on screen in English when
        // the language changes.
        using var session = StartInSpanish(beforeSwitch: s => s.Click());
        Assert.Equal(["A", "El camino", "La loma"], session.Choices);

        session.Layout.Translations.ChangeLanguage("English");
        session.Runner.Frames();

        Assert.Equal(["A", "B", "C"], session.Choices);
        // Choosing after two relabellings shows that C still leads to its own node, Plan 1.
        session.Choose("C");
        session.Runner.Frames(2);
        Assert.Equal("Plan.", session.Layout.Driver.CurrentDialogue!.Words);
    }

    [Fact]
    public void The_suggested_name_follows_the_language_until_the_player_types_their_own()
    {
        const string asking = "- asset: Rest 1\n  words: Name?\n  createAtStart: [NameEntry]\n";
        const string entry = "- name: NameEntry\n  component: NameInput\n  texts:\n    suggestedName: Kid\n";
        using var session = StartInSpanish(nodes: asking, templates: entry,
            beforeSwitch: s => Assert.Equal("Kid", s.Layout.Templates.Owner.GetComponentInChildren<InputField>()!.Text));
        var field = session.Layout.Templates.Owner.GetComponentInChildren<InputField>()!;
        Assert.Equal("Chaval", field.Text);

        // One typed letter makes the text the player's own: the switch to English would otherwise
        // bring back Kid.
        session.Runner.Type("o");
        session.Layout.Translations.ChangeLanguage("English");
        session.Runner.Frames();

        Assert.Equal("Chavalo", field.Text);
    }

    [Fact]
    public void A_language_change_during_the_reveal_keeps_the_revealed_fraction_and_leaves_one_log_entry()
    {
        using var session = StartInSpanish(beforeSwitch: s =>
        {
            var english = s.Layout.Driver.CurrentDialogue!.Words;
            // The running reveal is ended first, then the line starts again at 30 characters a
            // second, slow enough for the loop below to stop about halfway.
            s.Layout.Typewriter.SkipToEnd();
            s.Layout.Typewriter.StartText(english);
            s.Layout.Typewriter.TextSpeedMultiplier = 30f / s.Layout.Typewriter.textDisplaySpeed;
            s.Layout.History.UpdateHistory("An older line", "Joseph");
            while (s.Layout.Words.MaxVisibleCharacters < english.Length / 2)
                s.Runner.Frames();
        });

        var spanish = session.Words;
        Assert.StartsWith("¿Por dónde", spanish);
        Assert.True(session.Revealing);
        // The reveal goes on during the frames that load the language, so the upper margin is
        // wider than the lower. For a Spanish text of 52 characters the range is 23 to 32.
        Assert.InRange(session.Layout.Words.MaxVisibleCharacters, spanish.Length / 2 - 3, spanish.Length / 2 + 6);
        // The exact match means that neither the older line nor the English wording is left in the
        // history.
        Assert.Equal("Petirrojo: " + spanish + "\n\n", session.Layout.History.Text);
    }
}
