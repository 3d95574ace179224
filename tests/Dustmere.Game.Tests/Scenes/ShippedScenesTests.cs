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
        driver.SetDialogue(driver.storyNodes["Town Store 1"]);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the store");
        session.Next();
        session.Runner.Frames();
        var leave = session.Layout.Templates.Owner.GetComponentsInChildren<Button>().Single();
        var at = leave.GetComponent<RectTransform>()!.WindowRect!.Value.Center;
        session.Runner.ClickAndRelease(at.X, at.Y);
        Assert.Equal("Town Leave 1", session.Current);

        // The cards in the saloon come between; the ending is the next scene of this part of the story.
        session.Runner.Until(() => session.TextBoxShown, 10f, "the street");
        driver.SetDialogue(driver.storyNodes["Ending 1"]);
        for (var step = 0; step < 20 && !(session.Current == "Ending 4" && !session.Revealing); step++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the next line");
            session.Click();
        }
        Assert.Equal("Ending 4", session.Current);
        session.Click();
        session.Runner.Until(() => session.Current == "Postgame 5" && session.TextBoxShown, 90f, "the post-game");
        Assert.False(FinishedMarker.Exists(platform));
        session.Next();
        session.Runner.Until(() => session.Current == "Postgame 6" && session.TextBoxShown, 10f, "the door");
        Assert.True(FinishedMarker.Exists(platform));

        session.Runner.Frames();
        for (var knock = 0; knock < 3; knock++)
            session.Runner.ClickAt(824f, 677f);
        Assert.True(DoorEgg.EggActive);
        for (var step = 0; step < 20 && !(session.Current == "Easter 3" && session.TextBoxShown && !session.Revealing); step++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the hidden line");
            session.Click();
        }
        session.Click();
        session.Runner.Until(() => !DoorEgg.EggActive && session.TextBoxShown, 10f, "the way back");
        Assert.Equal("Postgame 6", session.Current);
    }
}
