using Dustmere.Game.Content.Files;
using Dustmere.StoryCheck.Keys;

namespace Dustmere.Tools.Tests.Authoring;

public sealed class KeyUseTests
{
    [Fact]
    public void A_key_set_and_never_read_and_a_key_read_and_never_set_are_named_where_they_stand()
    {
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
        game.Write("story/templates.yaml", "- name: Blackjack\n  component: BlackjackMinigame\n");

        var warnings = KeyUse.Warnings(StoryReader.Read(game.PathOf("story"), []));

        // The card game's own keys count as set, and the one the story leaves unread is not the story's fault.
        Assert.Equal([
            "nodes/camp.yaml:1: 'Rest 1' sets the key 'camped', which nothing reads",
            "nodes/camp.yaml:8: a choice of 'Rest 1' reads the key 'hidden', which nothing sets",
        ], warnings);
    }
}
