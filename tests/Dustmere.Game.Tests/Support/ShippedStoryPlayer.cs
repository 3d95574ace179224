using Dustmere.Engine.Platform;
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Story;

namespace Dustmere.Game.Tests.Support;

/// <summary>Plays the shipped story from its first line to its end, again and again, until every node has been shown
/// or the plays run out. At each choice it takes one that leads to a node not shown yet, else one at random from a
/// seeded generator, so that the same ways are found on every run; the plays that showed something new are kept, to
/// be played again in another language.</summary>
internal sealed class ShippedStoryPlayer
{
    private const int StepsPerPlay = 2000;

    private const int HitBelow = 16;

    /// <summary>The name the player gives when the story asks.</summary>
    public const string PlayerName = "Ann";
    private readonly Random random = new(20);

    /// <summary>Each kept play: the seed of its random numbers (which shuffle the cards), the places (counted from
    /// 1) of the choices picked, in order, and the nodes it showed.</summary>
    public List<(int Seed, List<int> Picks, List<string> Shown)> Plays { get; } = [];

    /// <summary>The asset names of every node shown in any play.</summary>
    public HashSet<string> Shown { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays until every node has been shown, or <paramref name="maxPlays"/> plays have ended.</summary>
    public void PlayUntilEveryNodeShown(Func<int, StorySession> start, IReadOnlyCollection<string> allNodes, int maxPlays,
        Action<StorySession, DialogueObject>? onLine = null)
    {
        for (var play = 0; play < maxPlays && !allNodes.All(Shown.Contains); play++)
        {
            var picks = new List<int>();
            var before = Shown.Count;
            var seed = play + 1;
            var shown = Play(() => start(seed), onLine, (_, node) =>
            {
                var place = Pick(node);
                picks.Add(place);
                return place;
            });
            if (Shown.Count > before)
                Plays.Add((seed, picks, shown));
        }
    }

    /// <summary>Plays once, taking the choices at the given places; returns the nodes shown, in order.</summary>
    public List<string> Replay(Func<int, StorySession> start, (int Seed, List<int> Picks, List<string> Shown) play, Action<StorySession, DialogueObject>? onLine = null)
    {
        var next = 0;
        return Play(() => start(play.Seed), onLine, (_, _) => play.Picks[next++]);
    }

    private List<string> Play(Func<StorySession> start, Action<StorySession, DialogueObject>? onLine, Func<StorySession, DialogueObject, int> pick)
    {
        using var session = start();
        var shown = new List<string>();
        var looked = new HashSet<PointNClickObject>();
        var knocked = false;
        for (var step = 0; step < StepsPerPlay; step++)
        {
            session.Runner.Until(() => !session.Layout.Driver.IsTransitioning, maxSeconds: 10f, what: "the transition");
            var node = session.Layout.Driver.CurrentDialogue!;
            if (shown.Count == 0 || shown[^1] != node.AssetName)
            {
                shown.Add(node.AssetName);
                Shown.Add(node.AssetName);
                onLine?.Invoke(session, node);
            }
            if (Scenes.BlackjackFixture.Game(session) is { IsFinished: false } game)
                PlayHand(session, game);
            else if (DoorEgg.Instance is { Entered: false } door && !knocked)
            {
                knocked = true;
                Knock(session, door);
            }
            else if (session.NameAsked)
            {
                session.Runner.Until(() => !session.Revealing, maxSeconds: 30f, what: "the question to be read");
                session.GiveName(PlayerName);
                session.Runner.Frames(2);
                Assert.Equal(PlayerName, session.Layout.Driver.SubstitutePlayerToken(VisualNovelManager.PLAYER_TOKEN));
            }
            else if (session.Choices.Length > 0)
                session.ChooseAt(OpenPlaces(node).IndexOf(pick(session, node)));
            else if (node.NextDialogue is null && !session.Revealing)
            {
                var leavingHiddenScene = DoorEgg.EggActive && node == DoorEgg.Instance?.eggEndDialogue;
                session.Click();
                session.Runner.Frames();
                if (session.Runner.Scene.FindComponent<TheEnd>() is { Ended: true })
                    session.Runner.Until(() => session.Current != node.AssetName, maxSeconds: 600f, what: "the credits to roll");
                else if (leavingHiddenScene)
                    session.Runner.Until(() => !DoorEgg.EggActive && session.TextBoxShown, maxSeconds: 30f, what: "the way back from the hidden scene");
                else if (PointNClickManager.Instance is { } scene && !session.TextBoxShown)
                    LookAround(session, scene, looked);
                else
                {
                    Assert.False(session.TextBoxShown, "the story goes on past its last node " + node.AssetName);
                    return shown;
                }
            }
            else if (step % 2 == 0)
                session.Runner.Press(Key.Space);
            else
                session.Click();
        }
        throw new Xunit.Sdk.XunitException($"the story did not end within {StepsPerPlay} steps; it stood at {shown[^1]}");
    }

    private int Pick(DialogueObject node)
    {
        var open = OpenPlaces(node);
        var unseen = open.Where(place => !Shown.Contains(node.ChoiceList[place - 1].NextDialogue?.AssetName ?? "")).ToList();
        return unseen.Count > 0 ? unseen[0] : open[random.Next(open.Count)];
    }

    /// <summary>With the text box down in a scene to explore, clicks the next thing not looked at yet, then the way
    /// out; each thing shows while the player explores, once the camera has come to rest.</summary>
    private static void LookAround(StorySession session, PointNClickManager scene, HashSet<PointNClickObject> looked)
    {
        session.Runner.Until(() => !session.Runner.Scene.Tweens.IsTweening(session.Layout.Camera.Owner), 5f, "the camera to rest");
        session.Runner.Frames();
        Assert.All(scene.ClickObjects, thing => Assert.True(thing.Owner.ActiveInHierarchy, thing.Owner.Name + " is hidden while exploring"));
        var next = scene.ClickObjects.FirstOrDefault(thing => looked.Add(thing));
        // A thing is clicked on its own pixels, which its middle may miss (between two spurs).
        if (next?.ClickSpot() is { } spot)
            session.Runner.ClickAndRelease(spot.X, spot.Y);
        else
            session.Runner.ClickOn(session.Layout.Templates.Owner.GetComponentsInChildren<Button>().Single());
        session.Runner.Frames();
    }

    /// <summary>At the card table: hits below sixteen and stands from there when the buttons show, else reads on.</summary>
    private static void PlayHand(StorySession session, BlackjackMinigame game)
    {
        if (game.hitButton.Owner.ActiveInHierarchy)
        {
            session.Runner.Frames();
            session.Runner.ClickOn(BlackjackMinigame.CalculateHandValue(game.PlayerHand, 0) < HitBelow ? game.hitButton : game.standButton);
            session.Runner.Frames();
        }
        else
            session.Click();
    }

    /// <summary>Three quick knocks on the door's knocker open the hidden scene, once the ending has been seen.</summary>
    private static void Knock(StorySession session, DoorEgg door)
    {
        for (var i = 0; i < 3; i++)
            session.Runner.ClickAt(823f, 567f);
        Assert.True(door.Entered, "three knocks left the door shut");
    }

    /// <summary>The places (counted from 1) of the node's choices on offer.</summary>
    public static List<int> OpenPlaces(DialogueObject node) =>
        Enumerable.Range(1, node.ChoiceList.Length).Where(i => !node.ChoiceList[i - 1].DoChoicesMatch()).ToList();
}
