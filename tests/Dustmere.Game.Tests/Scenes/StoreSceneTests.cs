/*
 * Runs a five-thing store built from inline YAML and a few shipped pictures, and checks when its
 * things can be seen, pointed at and opened. Start builds the session with the first line showing
 * and the things hidden; Explore then finishes that line, which takes the text box down and brings
 * the things out. From there the tests click, hover or tab to a thing and watch the current node,
 * the background and the objects' active state. The store is reached through the static
 * PointNClickManager.Instance, so it has to be read again after the store is rebuilt.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

public sealed class StoreSceneTests
{
    /// <summary>Town 1 opens the store and ends its chain, so the player explores; each thing has a line of its
    /// own, and the lamp's line fades through a transition first; leaving takes the store away.</summary>
    private const string Nodes = """
        - asset: Town 1
          words: The store smells of coffee.
          createAtStart: [Store]
        - asset: Town Lamp 1
          words: An oil lamp, turned low.
          bgSprite: store_full
        - asset: Town Rifles 1
          words: Three rifles, chained.
        - asset: Town Bell 1
          words: A brass bell on the counter.
          choiceList:
            - name: Ring it.
              nextChoice: Town Ring 1
        - asset: Town Ring 1
          words: Nobody comes.
        - asset: Town Barrel 1
          words: Crackers.
        - asset: Town Flour 1
          words: Flour.
        - asset: Town Leave 1
          words: Back into the sun.
          destroyAtStart: [Store]
        """;

    /// <summary>
    /// The order of clickObjects matters: the Tab test expects the things to be named in this
    /// order, with Leave last. The bell's picture and rectangle are also matched as exact text by
    /// the spurs test, whose Replace would quietly do nothing if they were written differently
    /// here.
    /// </summary>
    private const string Templates = """
        - name: Store
          component: PointNClickManager
          fullBackground: store_full
          emptyBackground: store_empty
          dialogues:
            leaveDialogue: Town Leave 1
          clickObjects:
            - { objectName: Oil lamp, clickImage: store_lamp, rectangle: [428, 38, 84, 330], clickDialogue: Town Lamp 1 }
            - { objectName: Rifle rack, clickImage: store_rifle_rack, rectangle: [1465, 190, 260, 350], clickDialogue: Town Rifles 1 }
            - { objectName: Counter bell, clickImage: store_bell, rectangle: [1071, 567, 118, 99], clickDialogue: Town Bell 1 }
            - { objectName: Cracker barrel, clickImage: store_barrel, rectangle: [127, 705, 286, 348], clickDialogue: Town Barrel 1 }
            - { objectName: Flour sack, clickImage: store_flour, rectangle: [1492, 795, 296, 282], clickDialogue: Town Flour 1 }
        """;

    private static StorySession Start(string templates = Templates, params string[] sprites)
    {
        // Every node the store can jump to is listed as a section starter. Town Ring 1 is left
        // out, being reached through the bell's choice.
        var folder = new StoryFolder(
            driver: "startDialogue: Town 1\nsectionStarters: [Town 1, Town Lamp 1, Town Rifles 1, Town Bell 1, Town Barrel 1, Town Flour 1, Town Leave 1]",
            nodes: Nodes,
            templates: templates);
        // The caller's extra sprites are appended, so that a changed template can use a picture
        // outside the store's own set.
        folder.CopyShippedAsIs(["sprites/backgrounds/store_full.jpg", "sprites/backgrounds/store_empty.jpg",
            "sprites/objects/store_lamp.png", "sprites/objects/store_rifle_rack.png", "sprites/objects/store_bell.png",
            "sprites/objects/store_barrel.png", "sprites/objects/store_flour.png", .. sprites]);
        var session = new StorySession(folder);
        session.Runner.Frames();
        return session;
    }

    /// <summary>Completes the first line and advances past its end: the text box goes down.</summary>
    private static PointNClickManager Explore(StorySession session)
    {
        // Town 1 has no line after it, so advancing leaves nothing to show and the player is free
        // to explore.
        session.Next();
        session.Runner.Frames();
        Assert.False(session.TextBoxShown);
        return PointNClickManager.Instance!;
    }

    /// <summary>
    /// Single throws on a missing or doubled name, so a mistyped name fails here and not in a later
    /// assertion.
    /// </summary>
    private static PointNClickObject Thing(PointNClickManager store, string name) =>
        store.ClickObjects.Single(o => o.Owner.Name == name);

    [Fact]
    public void While_a_line_shows_the_things_are_hidden_behind_the_full_picture()
    {
        using var session = Start();
        var store = PointNClickManager.Instance!;

        Assert.Equal("store_full", session.Layout.Background.sprite!.Name);
        Assert.All(store.ClickObjects, o => Assert.False(o.Owner.ActiveInHierarchy));
        Assert.Equal(5, store.ClickObjects.Count);
    }

    [Fact]
    public void The_things_come_out_only_once_the_camera_has_come_to_rest_so_that_they_lie_on_the_picture()
    {
        using var session = Start();
        var store = PointNClickManager.Instance!;
        var camera = session.Layout.Camera;
        // Starts a two-second zoom before the line is finished, so the camera is still moving when
        // the text box goes down.
        session.Runner.Scene.Tweens.Value(camera.Owner, 3.5f, 5f, 2f, size => camera.OrthographicSize = size);

        Explore(session);
        // The box is down but the zoom still runs: showing the things now would lay them over a
        // picture of the wrong size. The full picture therefore has to stay as well.
        Assert.All(store.ClickObjects, o => Assert.False(o.Owner.ActiveInHierarchy));
        Assert.Equal("store_full", session.Layout.Background.sprite!.Name);
        // 2.1 seconds outlast the 2-second tween, after which the things and the empty background
        // must appear together.
        session.Runner.Seconds(2.1f);

        Assert.All(store.ClickObjects, o => Assert.True(o.Owner.ActiveInHierarchy));
        Assert.Equal("store_empty", session.Layout.Background.sprite!.Name);
    }

    [Fact]
    public void With_the_text_box_down_the_things_take_the_pointer_over_the_modal_image_and_glow_under_it()
    {
        using var session = Start();
        var store = Explore(session);
        // The modal image still blocks the pointer, so the hover and the click below succeed only
        // if the things are hit ahead of it.
        Assert.True(session.Layout.ModalImage.BlocksPointer);
        Assert.Equal("store_empty", session.Layout.Background.sprite!.Name);
        var lamp = Thing(store, "Oil lamp");
        var bell = Thing(store, "Counter bell");

        var at = SceneRunner.CentreOf(lamp);
        session.Runner.Input.MovePointer(at.X, at.Y);
        session.Runner.Frames();
        Assert.True(lamp.IsGlowing);
        Assert.False(bell.IsGlowing);

        // The bell's node names no bgSprite, so its text box is up straight after the click,
        // unlike the lamp's, which waits for a transition. The full picture returns and the glow
        // goes out along with the hidden thing.
        session.Runner.ClickOn(bell);
        Assert.Equal("Town Bell 1", session.Current);
        Assert.True(session.TextBoxShown);
        Assert.Equal("store_full", session.Layout.Background.sprite!.Name);
        Assert.False(bell.Owner.ActiveInHierarchy);
        Assert.False(bell.IsGlowing);

        // The store's own dialogue offers a choice: the store's canvas must not catch its click.
        session.Next();
        session.Choose("Ring it.");
        Assert.Equal("Town Ring 1", session.Current);
    }

    [Fact]
    public void A_click_starts_one_dialogue_and_the_things_stay_away_through_its_transition()
    {
        using var session = Start();
        var store = Explore(session);
        var lamp = Thing(store, "Oil lamp");
        var flour = Thing(store, "Flour sack");
        // Taken while the sack is still out, because the later click goes to this spot when the
        // sack is hidden.
        var flourAt = SceneRunner.CentreOf(flour);

        // The lamp is chosen for its bgSprite: the node changes at once while the text box stays
        // down for the transition. A store that looked only at the text box would bring its things
        // back in that gap.
        session.Runner.ClickOn(lamp);
        Assert.Equal("Town Lamp 1", session.Current);
        Assert.False(session.TextBoxShown);
        Assert.All(store.ClickObjects, o => Assert.False(o.Owner.ActiveInHierarchy));
        session.Runner.Seconds(1f);
        // Clicks where the flour sack stood. Had it been active, the current node would have
        // become Town Flour 1.
        session.Runner.ClickAndRelease(flourAt.X, flourAt.Y);
        Assert.Equal("Town Lamp 1", session.Current);
        Assert.All(store.ClickObjects, o => Assert.False(o.Owner.ActiveInHierarchy));

        session.Runner.Until(() => session.TextBoxShown, 10f, "the lamp's line");
        Assert.Equal("An oil lamp, turned low.", session.Layout.Typewriter.textBoxText.OriginalText);
        // Finishing the lamp's line ends its chain, and that is what brings the things back.
        session.Next();
        session.Runner.Frames();
        Assert.True(flour.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_store_made_while_the_text_box_is_down_waits_for_a_line_before_it_shows_its_things()
    {
        using var session = Start();
        var first = Explore(session);
        var templates = session.Layout.Templates;
        // Removes and remakes the store with no line showing. The wait between the two calls gives
        // the old one time to go, and NotSame below proves that the store under test is the new
        // one.
        templates.DestroyDesiredPrefabs(templates.allPrefabs);
        session.Runner.Seconds(0.2f);
        templates.CreateDesiredPrefabs(templates.allPrefabs);
        session.Runner.Frames(2);
        var store = PointNClickManager.Instance!;
        Assert.NotSame(first, store);
        Assert.All(store.ClickObjects, o => Assert.False(o.Owner.ActiveInHierarchy));

        // Any line will do here. The new store's things stay hidden before it and during it, and
        // come out once it has been read.
        session.Layout.Driver.SetDialogue(session.Layout.Driver.storyNodes["Town Barrel 1"]);
        session.Runner.Frames();
        Assert.All(store.ClickObjects, o => Assert.False(o.Owner.ActiveInHierarchy));
        session.Next();
        session.Runner.Frames();
        Assert.All(store.ClickObjects, o => Assert.True(o.Owner.ActiveInHierarchy));
    }

    [Fact]
    public void A_click_on_a_clear_part_of_a_picture_does_not_count()
    {
        using var session = Start();
        var store = Explore(session);
        var lamp = Thing(store, "Oil lamp");
        // Three pixels in from the corner lies inside the lamp's rectangle but on a clear part of
        // its picture. A hit test on the rectangle alone would open Town Lamp 1.
        var corner = lamp.GetComponent<RectTransform>()!.WindowRect!.Value.Min + new Vector2(3f, 3f);

        session.Runner.ClickAndRelease(corner.X, corner.Y);

        Assert.Equal("Town 1", session.Current);
        Assert.True(lamp.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Leaving_plays_the_leaving_line_and_the_store_goes()
    {
        using var session = Start();
        var store = Explore(session);
        var leave = session.Layout.Templates.Owner.GetComponentsInChildren<Button>().Single();

        session.Runner.ClickOn(leave);

        Assert.Equal("Town Leave 1", session.Current);
        // The name leaves the list and the button goes inactive at once, whereas the destruction
        // of the store itself is checked after a short wait.
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        Assert.False(leave.Owner.ActiveInHierarchy);
        session.Runner.Seconds(0.2f);
        Assert.Null(PointNClickManager.Instance);
        Assert.True(store.IsDestroyed);
    }

    [Fact]
    public void Tab_reaches_each_thing_and_the_leave_button_by_name_and_Enter_opens_one()
    {
        using var session = Start();
        var reader = session.Runner.Headless.ScreenReader;
        // Switched on before Explore, so that the prompt spoken when the things come out is among
        // the recorded words.
        reader.IsActive = true;
        var store = Explore(session);
        Assert.StartsWith("Look around.", reader.Spoken[^1].Text);

        var names = new List<string>();
        // Six presses make one full round: five things and the leave button. The last entry in
        // Spoken is read after each press, once a frame has let the reader speak.
        for (var i = 0; i < 6; i++)
        {
            session.Runner.Press(Key.Tab);
            session.Runner.Frames();
            names.Add(reader.Spoken[^1].Text);
        }
        Assert.Equal(["Oil lamp", "Rifle rack", "Counter bell", "Cracker barrel", "Flour sack", "Leave"], names);
        Assert.Single(reader.Spoken, spoken => spoken.Text == "Leave");

        // The seventh Tab wraps round to the lamp, and Enter then opens whatever has the focus.
        session.Runner.Press(Key.Tab);
        Assert.True(Thing(store, "Oil lamp").IsGlowing);
        session.Runner.Press(Key.Enter);
        Assert.Equal("Town Lamp 1", session.Current);
    }

    [Fact]
    public void A_thing_whose_middle_is_bare_takes_a_click_on_the_spot_it_gives_for_one()
    {
        // The spurs lie side by side: the middle of their rectangle is between them.
        using var session = Start(Templates.Replace("clickImage: store_bell, rectangle: [1071, 567, 118, 99]",
            "clickImage: room_spurs, rectangle: [1071, 567, 181, 41]"), "sprites/objects/room_spurs.png");
        var spurs = Thing(Explore(session), "Counter bell");
        var middle = SceneRunner.CentreOf(spurs);
        // The first click goes to the bare middle and must leave Town 1 current, which shows that
        // the spot used next is really needed.
        session.Runner.ClickAndRelease(middle.X, middle.Y);
        Assert.Equal("Town 1", session.Current);

        // ClickSpot can return null, and the Value here makes the test fail if the spurs offer no
        // spot.
        var spot = spurs.ClickSpot()!.Value;
        session.Runner.ClickAndRelease(spot.X, spot.Y);

        Assert.Equal("Town Bell 1", session.Current);
    }
}
