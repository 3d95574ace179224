/*
 * Runs PathFiles.Write on small stories and compares the scripts it leaves in a folder, one for
 * each way through the story. The main story branches on a choice and on the card game's outcome;
 * the fixture's default story serves for ways that loop. A language that is not listed must end
 * the run before anything is written.
 */
using Dustmere.StoryCheck.Paths;

namespace Dustmere.Tools.Tests.Authoring;

public sealed class StoryPathsToolTests : IDisposable
{
    /// <summary>A name entry, a choice that hides itself once taken and leads back, the card game, and an alternative
    /// that asks for both the card game's outcome and the choice's key.</summary>
    private const string Nodes = """
        - asset: Rest 1
          speakerName: Robin
          words: What do folks call you, $Player?
          createAtStart: [NameEntry]
          nextDialogue: Rest 2
        - asset: Rest 2
          speakerName: $Player
          words: Call me $Player.
          destroyAtStart: [NameEntry]
          choiceList:
            - name: Read the <i>letter</i>.
              matchChoiceKeys: [read]
              setChoiceKeys: [read]
              nextChoice: Rest 2
            - name: Deal the cards.
              nextChoice: Rest 3
        - asset: Rest 3
          words: Joseph deals.
          createAtEnd: [Blackjack]
          alternateDialogues:
            - matchChoiceKeys: [you_won_blackjack, read]
              nextDialogue: Rest 4
          nextDialogue: Rest 5
        - asset: Rest 4
          words: You won, and you knew why.
        - asset: Rest 5
          words: The end.
        """;

    /// <summary>
    /// Rest 3, Rest 5 and the second choice of Rest 2 have no entry on purpose, so their English
    /// text shows up in the Spanish scripts. The entry for "You" supplies the name used before the
    /// player has given one.
    /// </summary>
    private const string Spanish = """
        # DUSTMERE TRANSLATION FILE
        	Original: Language name in English
        	Translated: Spanish
        	Original: Language name in language
        	Translated: Español
        	Original: You
        	Translated: Forastero
        	Original: Rest 1
        	Translated: ¿Cómo te llaman, $Player?
        	Original: Rest 2
        	Translated: Llámame $Player.
        	Original: Rest 2 Choice 1
        	Translated: Lee la <i>carta</i>.
        	Original: Rest 4
        	Translated: Ganaste, y sabías por qué.

        """;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the fixture exists when the
    /// constructor asks it for paths. The test framework builds a new instance for each test, so no
    /// test sees another's files.
    /// </summary>
    private readonly FixtureGame game = new(Nodes, Spanish);
    private readonly string folder;

    public StoryPathsToolTests()
    {
        // Only the path is worked out here; the folder is not created, which the test of a refused
        // language depends on.
        folder = game.PathOf("paths");
        // The story creates NameEntry and Blackjack by name, and these templates say which
        // components they are: the name question and the card game.
        game.Write("story/templates.yaml", "- name: NameEntry\n  component: NameInput\n- name: Blackjack\n  component: BlackjackMinigame\n");
    }

    [Fact]
    public void Each_way_is_a_script_in_the_language_with_the_name_the_choices_taken_and_the_alternatives_its_keys_take()
    {
        // A file of an earlier run goes; other files stay.
        game.Write("paths/path-9-old.txt", "");
        game.Write("paths/notes.txt", "");

        // The language is asked for by its own name in lower case, while the script's heading
        // gives its English name, Spanish.
        var exit = PathFiles.Write(game.Root, folder, "español", TextWriter.Null);

        Assert.Equal(0, exit);
        // Reading the letter or not, times winning or losing, gives four ways, and each file name
        // lists the keys gained. Way 1 takes the letter, which sets 'read' and returns to Rest 2,
        // where that choice is now hidden; it then wins and reaches Rest 4. Way 3 wins without
        // 'read', so the alternative fails and Rest 5 follows, as it does after a loss.
        Assert.Equal([
            "notes.txt",
            "path-001-read-you_won_blackjack.txt",
            "path-002-read-joseph_won_blackjack.txt",
            "path-003-you_won_blackjack.txt",
            "path-004-joseph_won_blackjack.txt",
        ], Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Until the player gives a name the language's default name stands in; a line the file lacks is in English.
        Assert.Equal("""
            Dustmere, way 1 of 4, in Spanish; the player is called Sam.

            Choices: Lee la carta. | Deal the cards.

            Robin: ¿Cómo te llaman, Forastero?

            (You give your name.)

            Sam: Llámame Sam.

              > Lee la carta.
                Deal the cards.

            Sam: Llámame Sam.

              > Deal the cards.

            Joseph deals.

            (You win at cards.)

            Ganaste, y sabías por qué.


            """, File.ReadAllText(Path.Combine(folder, "path-001-read-you_won_blackjack.txt")));
        // Without the choice's key the card game won leads where it leads when lost.
        Assert.EndsWith("(You win at cards.)\n\nThe end.\n\n", File.ReadAllText(Path.Combine(folder, "path-003-you_won_blackjack.txt")));
    }

    [Fact]
    public void A_way_that_comes_back_to_where_it_was_in_the_same_state_ends_there()
    {
        using var looping = new FixtureGame();

        // With null for the language the scripts come out in English.
        PathFiles.Write(looping.Root, looping.PathOf("paths"), null, TextWriter.Null);

        // The file system promises no order, so the names are sorted before the scripts are told
        // apart by position.
        var files = Directory.EnumerateFiles(looping.PathOf("paths")).Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList();
        Assert.Equal(2, files.Count);
        Assert.EndsWith("Round the butte.\n\nAnd round again.\n\n(The story comes back to 'Rest 5' as it was before.)\n\n", files[0]);
        Assert.EndsWith("The stars come out.\n\n(The story comes back to 'Rest 1' as it was before.)\n\n", files[1]);
    }

    [Fact]
    public void A_language_the_manifest_does_not_list_is_refused_with_the_languages_it_does()
    {
        var output = new StringWriter();

        // A refusal returns 2, where a successful run returns 0, and the message goes to the
        // writer passed in.
        Assert.Equal(2, PathFiles.Write(game.Root, folder, "Klingon", output));
        Assert.Contains("English, Spanish", output.ToString());
        Assert.False(Directory.Exists(folder));
    }

    public void Dispose() => game.Dispose();
}
