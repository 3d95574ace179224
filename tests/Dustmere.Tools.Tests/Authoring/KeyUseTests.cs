/*
 * Checks that KeyUse.Faults pairs the keys a story sets with the keys it reads, and reports those
 * that lack a partner. A handmade story shows both kinds of fault, the command line program shows
 * their effect on the exit code, and the shipped story must have none.
 */
using Dustmere.Engine.Testing;
using Dustmere.Game.Content.Files;
using Dustmere.StoryCheck.Keys;

namespace Dustmere.Tools.Tests.Authoring;

public sealed class KeyUseTests
{
    [Fact]
    public void A_key_set_and_never_read_and_a_key_read_and_never_set_are_named_where_they_stand()
    {
        // Here 'rode' is set by a choice and read by an alternative, so it is in order. 'camped'
        // is only set, and 'hidden' is only read, in its negated form "!hidden"; the fault names
        // it without the mark.
        using var game = new FixtureGame("""
            - asset: Rest 1
              words: The fire is out.
              setVisitedKeys: [camped]
              choiceList:
                - name: Ride on.
                  setChoiceKeys: [rode]
                  nextChoice: Rest 2
                - name: Hide.
                  matchChoiceKeys: ["!hidden"]
                  nextChoice: Rest 2
            - asset: Rest 2
              words: Joseph deals.
              createAtEnd: [Blackjack]
              alternateDialogues:
                - matchChoiceKeys: [rode, you_won_blackjack]
                  nextDialogue: Rest 3
            - asset: Rest 3
              words: The end.
            """);
        // Ties the name Blackjack, which Rest 2 creates at its end, to the card game's component,
        // whose outcome keys the story may then read.
        game.Write("story/templates.yaml", "- name: Blackjack\n  component: BlackjackMinigame\n");

        var faults = KeyUse.Faults(StoryReader.Read(game.PathOf("story"), []));

        // The card game's own keys count as set, and the one the story leaves unread is not the story's fault.
        Assert.Equal([
            "nodes/camp.yaml:1: 'Rest 1' sets the key 'camped', which nothing reads",
            "nodes/camp.yaml:8: a choice of 'Rest 1' reads the key 'hidden', which nothing sets",
        ], faults);
    }

    [Fact]
    public void The_check_fails_on_a_key_nothing_reads_and_passes_once_a_line_reads_it()
    {
        const string nodes = """
            - asset: Rest 1
              words: The fire is out.
              choiceList:
                - name: Ride on.
                  setChoiceKeys: [rode]
                  nextChoice: Rest 2
                - name: Stay.
                  nextChoice: Rest 2
            - asset: Rest 2
              words: The end.
            """;
        // Keeps only the entries before the first node, because the nodes above are not the
        // fixture's usual ones. The same translation file serves both runs below, so the change of
        // exit code comes from the story alone.
        using var game = new FixtureGame(nodes, FixtureGame.Spanish[..FixtureGame.Spanish.IndexOf("\tOriginal: Rest 1", StringComparison.Ordinal)]);

        Assert.Equal(1, StoryCheck.Program.Main(["check", "--game", game.Root]));

        // The replacement puts the old line back and adds an alternative that reads 'rode', along
        // with the node it leads to.
        game.Write("story/nodes/camp.yaml", nodes.Replace("  words: The end.", """
              words: The end.
              alternateDialogues:
                - matchChoiceKeys: [rode]
                  nextDialogue: Rest 3
            - asset: Rest 3
              words: The end, on horseback.
            """));
        Assert.Equal(0, StoryCheck.Program.Main(["check", "--game", game.Root]));
    }

    [Fact]
    public void The_shipped_story_reads_every_key_it_sets_and_sets_every_key_it_reads()
    {
        var story = StoryReader.Read(Path.Combine(RepositoryFolders.GameData(), "story"), []);

        // One empty list covers both directions, since unread and unset keys are reported
        // together.
        Assert.Empty(KeyUse.Faults(story));
    }
}
