using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Persistence;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

/// <summary>A story of one section that forks at Rest 2 into two ways that meet again at the ford, the right way
/// with its own music and the haze overlay; then a name is asked, a game of cards is played and the night falls to
/// the crickets.</summary>
internal static class ForkStory
{
    public const string Nodes = """
        - asset: Rest 1
          words: Dawn.
          bgSprite: camp
          bgMusic: theme
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Which way?
          choiceList:
            - name: Left.
              setChoiceKeys: [left]
              nextChoice: Stay 1
            - name: Right.
              setChoiceKeys: [right]
              nextChoice: Run 1
        - asset: Stay 1
          words: The left way.
          nextDialogue: Town 1
        - asset: Run 1
          words: The right way.
          bgMusic: ride
          createAtStart: [Glow]
          nextDialogue: Town 1
        - asset: Town 1
          words: Both ways meet at the town.
          nextDialogue: Town 2
        - asset: Town 2
          words: The water is cold.
          nextDialogue: Meeting 1
        - asset: Meeting 1
          words: What do folks call you?
          createAtStart: [NameEntry]
          nextDialogue: Meeting 2
        - asset: Meeting 2
          words: Howdy, $Player.
          destroyAtStart: [NameEntry]
          nextDialogue: Rules 1
        - asset: Rules 1
          words: Five hands takes the pot.
          createAtEnd: [Blackjack]
          alternateDialogues:
            - matchChoiceKeys: [you_won_blackjack]
              nextDialogue: Won 1
          nextDialogue: Lost 1
        - asset: Won 1
          words: The pot is yours.
          nextDialogue: Quiet 1
        - asset: Lost 1
          words: The pot is Joseph's.
          nextDialogue: Quiet 1
        - asset: Quiet 1
          words: Night falls.
          destroyAtStart: [Blackjack]
          createAtStart: [Crickets]
          nextDialogue: Quiet 2
        - asset: Quiet 2
          words: The crickets sing.
          nextDialogue: Quiet 3
        - asset: Quiet 3
          words: Sleep.
        """;

    public const string Templates = """
        - name: Glow
          component: BackgroundOverlayControl
          overlaySprite: haze
        - name: NameEntry
          component: NameInput
        - name: Blackjack
          component: BlackjackMinigame
        - name: Crickets
          component: PlaySFX
          oneShotSFX:
            - sound: chirp
          randomSFX:
            - sound: chirp
              randomChance: 1
          minRandomTime: 0.2
          maxRandomTime: 0.3
        """;

    public static StoryFolder Folder()
    {
        var folder = new StoryFolder(driver: "startDialogue: Rest 1\nsectionStarters: [Rest 1]", nodes: Nodes, templates: Templates);
        folder.CopyShipped("audio/music/trail_ride.ogg", "audio/music/ride.ogg");
        folder.CopyShipped("sprites/cards");
        folder.CopyShipped("audio/sfx");
        return folder;
    }

    public static StorySession Start(int seed = 1) => new(Folder(), seed: seed);

    /// <summary>Plays from the first line to <paramref name="node"/> taking the right way, complete; a name asked is
    /// answered with Ann, and the cards are played out by reading on until the story goes on.</summary>
    public static StorySession PlayedTo(string node, int seed = 1)
    {
        var session = Start(seed);
        for (var step = 0; step < 2000 && !(session.Current == node && !session.Revealing && !session.Layout.Driver.IsTransitioning); step++)
        {
            if (session.Layout.Driver.IsTransitioning)
                session.Runner.Frames();
            else if (session.Choices.Length > 0)
                session.Choose("Right.");
            else if (session.NameAsked)
            {
                // A click would take the keyboard from the field: the question is read to its end first.
                session.Runner.Until(() => !session.Revealing, 30f, "the question to be read");
                session.GiveName("Ann");
                session.Runner.Frames(2);
            }
            else
                PlayCards(session);
        }
        Assert.Equal(node, session.Current);
        return session;
    }

    /// <summary>One step of the player at the story or the card table: stands when asked to play, else reads on.</summary>
    public static void PlayCards(StorySession session)
    {
        if (BlackjackFixture.Game(session) is { IsFinished: false } game && game.hitButton.Owner.ActiveInHierarchy)
        {
            game.StandCard();
            session.Runner.Frames();
        }
        else
            session.Click();
    }

    /// <summary>The record as it comes back from a save file.</summary>
    public static SaveData ThroughFile(SaveData save) => JsonRecord.FromJson(JsonRecord.ToJson(save, RecordJson.Records.SaveData), RecordJson.Records.SaveData).Clone();

    /// <summary>Page Up, and the frame after it, in which the templates the step made in place of the old start.</summary>
    public static void Back(StorySession session)
    {
        session.Runner.Press(Key.PageUp);
        session.Runner.Frames();
    }

    public static void Forward(StorySession session)
    {
        session.Runner.Press(Key.PageDown);
        session.Runner.Frames();
    }

    public static string Music(StorySession session) => session.Layout.Audio.MusicName;

    public static string Overlay(StorySession session) => session.Layout.Background.OverlayName;
}
