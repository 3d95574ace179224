/*
 * Plays the shipped story through one session in a single long test whose steps build on one
 * another. SetDialogue jumps to the first node of the store and of the ending, and bounded loops
 * of clicks read on from there. ReadOn does the same reading for the hidden scene behind the door.
 * Waits and assertions between the stretches make a chain that stalls fail near the place where it
 * stuck.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

/// <summary>The scenes of the story under game/story as a player meets them: the general store, then the ending
/// with its post-game, the door, the room behind it and back.</summary>
public sealed class ShippedScenesTests
{
    [Fact]
    public void The_store_the_ending_and_the_door_of_the_shipped_story_play_through()
    {
        using var session = new StorySession();
        var driver = session.Layout.Driver;
        var platform = session.Runner.Scene.Platform;
        driver.SetDialogue(driver.storyNodes["Plan 2"]);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the store");
        session.Next();
        session.Runner.Frames();
        session.Runner.ClickOn(session.Layout.Templates.Owner.GetComponentsInChildren<Button>().Single());
        Assert.Equal("Leave 1", session.Current);

        // The canyon and the showdown come between; the ending is the next scene.
        session.Runner.Until(() => session.TextBoxShown, 10f, "the sheriff's office");
        driver.SetDialogue(driver.storyNodes["Ending 1"]);
        // Stops with the line fully revealed, so that the click after the loop leaves the line
        // instead of finishing its text. The cap of 30 clicks turns a chain that never gets there
        // into a failed assertion instead of an endless loop.
        for (var step = 0; step < 30 && !(session.Current == "Last Loose 6" && !session.Revealing); step++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the next line");
            session.Click();
        }
        Assert.Equal("Last Loose 6", session.Current);
        session.Click();
        session.Runner.Until(() => session.Current == "Postgame 1" && session.TextBoxShown, 120f, "the post-game");
        // The marker has to be absent on the first post-game line and present on the fourth, which
        // pins its writing to the lines between.
        Assert.False(FinishedMarker.Exists(platform));
        for (var step = 0; step < 10 && session.Current != "Postgame 4"; step++)
        {
            session.Next();
            session.Runner.Until(() => session.TextBoxShown, 10f, "the next line");
        }
        session.Runner.Until(() => session.Current == "Postgame 4" && session.TextBoxShown, 10f, "the door");
        Assert.True(FinishedMarker.Exists(platform));

        session.Runner.Frames();
        for (var knock = 0; knock < 3; knock++)
            session.Runner.ClickAt(823f, 567f);
        Assert.True(DoorEgg.EggActive);
        ReadOn(session, "Easter 3");
        session.Click();
        session.Runner.Frames();
        var room = PointNClickManager.Instance!;
        Assert.Equal(15, room.ClickObjects.Count);
        // The camera's size is tweened, so a reading taken before the tween ends would fall
        // somewhere short of 5.
        session.Runner.Until(() => !session.Runner.Scene.Tweens.IsTweening(session.Layout.Camera.Owner), 5f, "the camera to show the room whole");
        session.Runner.Frames();
        Assert.Equal(5f, CameraSize(session), 2);
        Assert.All(room.ClickObjects, thing => Assert.True(thing.Owner.ActiveInHierarchy));
        session.Runner.ClickOn(room.ClickObjects[0]);
        Assert.Equal("Amogus 1", session.Current);
        ReadOn(session, "Amogus 1");
        session.Click();
        session.Runner.Frames();
        Assert.True(room.ClickObjects[1].Owner.ActiveInHierarchy, "the room is explored again after a curiosity");
        // Single also asserts that the room's templates hold exactly one Button, the way out.
        session.Runner.ClickOn(session.Layout.Templates.Owner.GetComponentsInChildren<Button>().Single());
        Assert.Equal("Easter Exit 1", session.Current);
        ReadOn(session, "Easter Exit 2");
        session.Click();
        session.Runner.Until(() => !DoorEgg.EggActive && session.TextBoxShown, 10f, "the way back");
        Assert.Equal("Postgame 4", session.Current);
    }

    /// <summary>Clicks through the lines until <paramref name="node"/> is shown whole.</summary>
    private static void ReadOn(StorySession session, string node)
    {
        // Needs the node current, its box up and its text complete, so a caller's next click
        // advances the story.
        for (var step = 0; step < 40 && !(session.Current == node && session.TextBoxShown && !session.Revealing); step++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the hidden line");
            session.Click();
        }
        Assert.Equal(node, session.Current);
    }

    private static float CameraSize(StorySession session) => session.Layout.Camera.OrthographicSize;
}
