using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

/// <summary>A story that deals a game of blackjack at Rules 1, with Robin at the left as at the story's table, and goes
/// on to Won 1 or Lost 1 by its result; the game's object lives on until Rest 1 takes it away, so that a test can
/// watch a finished game.</summary>
internal static class BlackjackFixture
{
    public const string Nodes = """
        - asset: Rules 1
          words: Five hands takes the pot.
          bgSprite: camp
          speakers:
            - name: Robin
              speakerSprite: robin
              speakerSide: LEFT
          createAtEnd: [Blackjack]
          alternateDialogues:
            - matchChoiceKeys: [you_won_blackjack]
              nextDialogue: Won 1
          nextDialogue: Lost 1
        - asset: Won 1
          words: The pot is yours.
          nextDialogue: Rest 1
        - asset: Lost 1
          words: The pot is Joseph's.
          nextDialogue: Rest 1
        - asset: Rest 1
          words: Time to sleep.
          destroyAtStart: [Blackjack]
        """;

    public const string Templates = """
        - name: Blackjack
          component: BlackjackMinigame
        """;

    /// <summary>The story's game data, with the shipped cards and sounds.</summary>
    public static StoryFolder Folder()
    {
        var folder = new StoryFolder(driver: "startDialogue: Rules 1\nsectionStarters: [Rules 1]", nodes: Nodes, templates: Templates);
        folder.CopyShipped("sprites/cards");
        folder.CopyShipped("audio/sfx");
        return folder;
    }

    /// <summary>A session at the start of the game: the first round is dealt and narrated.</summary>
    /// <param name="addFiles">Writes further files, such as translations, into the game data first.</param>
    public static (StorySession Session, BlackjackMinigame Game) Deal(int seed = 1, Action<StoryFolder>? addFiles = null)
    {
        var folder = Folder();
        addFiles?.Invoke(folder);
        var session = new StorySession(folder, seed: seed);
        session.Runner.Until(() => session.Layout.Typewriter.IsUpdatingText, 10f, "the first line");
        session.Next();
        session.Runner.Until(() => Game(session) is { PlayerHand.Count: 2 }, 5f, "the deal");
        return (session, Game(session)!);
    }

    public static BlackjackMinigame? Game(StorySession session) =>
        session.Runner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<BlackjackMinigame>()).FirstOrDefault(g => !g.IsDestroyed);
}
