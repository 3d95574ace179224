/*
 * Plays one story through the real menus to check that a save brings back the whole state and not
 * just the line. The test reaches "Town 2", saves into the third slot, then changes the name, the
 * choice and the line before loading that slot again. What it checks afterwards must match the
 * moment of saving, so each change made in between would show if the load left it standing.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Snapshot;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

public sealed class SaveAndLoadTests
{
    /// <summary>Opens the save or the load screen through the menu bar and steps the frame that lays it out.</summary>
    private static void Open(StorySession session, MenuScreen screen)
    {
        // The screen becomes active within the wait; one more frame is stepped before its slots
        // are clicked, as a click needs them in place.
        session.Layout.MenuBar.ToggleMenuScreen(screen);
        session.Runner.Until(() => session.Layout.SaveScreen.Owner.ActiveInHierarchy, 1f, "the screen");
        session.Runner.Frames();
    }

    /// <summary>
    /// Uses the real stage, since the last checks look at portraits, decals, background, prefabs
    /// and overlay as they are shown.
    /// </summary>
    [Fact]
    public void A_player_saves_plays_on_and_loads_back_the_same_line_keys_name_and_stage()
    {
        using var session = SnapshotStory.Start(realStage: true);
        var driver = session.Layout.Driver;
        var screen = session.Layout.SaveScreen;
        driver.SetPlayerName("Ann");
        session.Next();
        session.Click();
        // Sets the choice key "run", which must still be held after the load.
        session.Choose("Run.");
        session.Next();
        session.Next();
        // The way into town is a transition; the story is advanced again once it has ended.
        session.Runner.Until(() => !driver.IsTransitioning, 10f, "the way into town");
        session.Next();
        session.Click();
        Assert.Equal("Town 2", session.Current);

        Open(session, MenuScreen.Save);
        session.Runner.ClickOn(screen.slotList[2].SlotButton!);
        session.Runner.Press(Engine.Platform.Key.Escape);
        Assert.False(screen.Owner.ActiveInHierarchy);
        // Choosing "Wait.", renaming to "Bo" and moving on to "Quiet 1" gives the load something
        // to undo.
        session.Choose("Wait.");
        driver.SetPlayerName("Bo");
        session.Click();
        Assert.Equal("Quiet 1", session.Current);

        Open(session, MenuScreen.Load);
        session.Runner.ClickOn(screen.slotList[2].SlotButton!);
        session.Runner.Frames();

        Assert.False(screen.Owner.ActiveSelf);
        Assert.Equal("Town 2", session.Current);
        Assert.Equal("Quiet.", session.Words);
        // The loaded line stands complete instead of being revealed anew, and its choice is
        // offered again.
        Assert.False(session.Revealing);
        Assert.Equal(["Wait."], session.Choices);
        Assert.True(driver.CheckChoiceKey("run"));
        Assert.Equal("Ann", driver.GetSave().playerName);
        var stage = session.Layout.Speakers;
        Assert.Equal(["Robin"], stage.CurrentSpeakers.Select(s => s.Name));
        Assert.Equal(("Robin", "Robin Hat"), (Assert.Single(stage.DecalSpeakers), Assert.Single(stage.DecalNames)));
        var portrait = Assert.Single(stage.ActivePortraits);
        Assert.True(portrait.ActiveInHierarchy);
        // Renderers that are disabled or inactive are left out, so the list is what is drawn: the
        // portrait first, then the hat.
        var drawn = portrait.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>()
            .Where(r => r.Enabled && r.Owner.ActiveInHierarchy).Select(r => r.Sprite?.Name);
        Assert.Equal(["robin_neutral", "robin_hat"], drawn);
        Assert.Equal("town", session.Layout.Background.sprite?.Name);
        Assert.Equal(["Glow"], session.Layout.Templates.CurrentPrefabNames);
        Assert.True(session.Layout.Overlay.Enabled);
    }
}
