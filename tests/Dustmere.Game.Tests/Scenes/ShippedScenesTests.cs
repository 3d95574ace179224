using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

/// <summary>The scenes of the story under game/story as a player meets them: the general store, then the ending
/// with its post-game, the door and back.</summary>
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
        var leave = session.Layout.Templates.Owner.GetComponentsInChildren<Button>().Single();
        var at = leave.GetComponent<RectTransform>()!.WindowRect!.Value.Center;
        session.Runner.ClickAndRelease(at.X, at.Y);
        Assert.Equal("Leave 1", session.Current);

        // The canyon and the showdown come between; the ending is the next scene.
        session.Runner.Until(() => session.TextBoxShown, 10f, "the sheriff's office");
        driver.SetDialogue(driver.storyNodes["Ending 1"]);
        for (var step = 0; step < 30 && !(session.Current == "Ending 6" && !session.Revealing); step++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the next line");
            session.Click();
        }
        Assert.Equal("Ending 6", session.Current);
        session.Click();
        session.Runner.Until(() => session.Current == "Postgame 1" && session.TextBoxShown, 120f, "the post-game");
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
            session.Runner.ClickAt(824f, 677f);
        Assert.True(DoorEgg.EggActive);
        for (var step = 0; step < 40 && !(session.Current == "Easter Exit 2" && session.TextBoxShown && !session.Revealing); step++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the hidden line");
            session.Click();
        }
        session.Click();
        session.Runner.Until(() => !DoorEgg.EggActive && session.TextBoxShown, 10f, "the way back");
        Assert.Equal("Postgame 4", session.Current);
    }
}
