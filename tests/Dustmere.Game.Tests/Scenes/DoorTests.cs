/*
 * Plays a small story with a door that, once the ending has been seen, opens a hidden scene after
 * three quick knocks. Start builds the session and stops at the door's line while it is still
 * being revealed; the helpers then knock by clicking a fixed point and read the camera, the sounds
 * and the door's own state. EnterAndReadToTheEnd goes on to the completed last hidden line, from
 * which one more click begins the way out. The door is reached through the static
 * DoorEgg.Instance, which refers to a new object after the story has been restored.
 */
using System.Numerics;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

public sealed class DoorTests
{
    /// <summary>Rest 1 shows the door and brings it in; Easter 1 to 3 are the hidden scene, whose second line zooms
    /// in closer and whose third is its last.</summary>
    private const string Nodes = """
        - asset: Rest 1
          words: A door in the alley, shut.
          bgSprite: door
          createAtStart: [Door]
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Nobody answers.
        - asset: Easter 1
          words: The door swings open.
          nextDialogue: Easter 2
        - asset: Easter 2
          words: Bart leans out.
          speakers:
            - name: Bart
              speakerSprite: bartholomew_happy
          nextDialogue: Easter 3
        - asset: Easter 3
          words: Off you go, then.
        """;

    /// <summary>
    /// The component's dialogue fields are bound by asset name, so these names must match the nodes
    /// above, and "Door" must match the entry in createAtStart.
    /// </summary>
    private const string Templates = """
        - name: Door
          component: DoorEgg
          dialogues:
            eggStartDialogue: Easter 1
            eggEndDialogue: Easter 3
            zoomBartDialogue: Easter 2
        """;

    /// <summary>
    /// The marker has to be written before the frames below bring the door in, because a door that
    /// does not find it takes itself away. The one extra frame after the text box appears lets the
    /// door settle, and the line is still being revealed on return.
    /// </summary>
    private static StorySession Start(bool endingSeen = true)
    {
        var folder = new StoryFolder(driver: "startDialogue: Rest 1\nsectionStarters: [Rest 1, Easter 1]", nodes: Nodes, templates: Templates);
        folder.CopyShippedAsIs("sprites/backgrounds/door.jpg", "audio/sfx/knock.ogg", "sprites/portraits/bartholomew_happy.png");
        var session = new StorySession(folder);
        if (endingSeen)
            FinishedMarker.Write(session.Runner.Scene.Platform);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the door's line");
        session.Runner.Frames();
        return session;
    }

    /// <summary>
    /// The point lies on the knocker in the door picture. A click elsewhere, such as at (660, 900),
    /// goes to the story instead.
    /// </summary>
    private static void Knock(StorySession session) => session.Runner.ClickAt(823f, 567f);

    /// <summary>
    /// No time is stepped here between the clicks, which keeps them inside the half second in which
    /// knocks count together.
    /// </summary>
    private static void KnockThrice(StorySession session)
    {
        for (var i = 0; i < 3; i++)
            Knock(session);
    }

    /// <summary>
    /// Adds up the plays over the sources that hold the knock clip, so the count is right whether
    /// the knocks share one source or are spread over several.
    /// </summary>
    private static int KnocksHeard(StorySession session) =>
        session.Runner.Headless.Audio.Sources.Where(s => s.Clip?.Name == "knock").Sum(s => s.PlayCount);

    /// <summary>
    /// Half the height of the view in world units: 5 at rest, and smaller when zoomed in.
    /// </summary>
    private static float CameraSize(StorySession session) => session.Layout.Camera.OrthographicSize;

    private static Vector3 CameraPlace(StorySession session) => session.Layout.Camera.Owner.LocalPosition;

    /// <summary>Three quick knocks, then the hidden scene's lines to its last, complete.</summary>
    private static DoorEgg EnterAndReadToTheEnd(StorySession session)
    {
        // Taken before the knocks and returned, because the way out destroys this door and puts
        // another in Instance; a test can then still ask the old one whether it is destroyed.
        var door = DoorEgg.Instance!;
        KnockThrice(session);
        Assert.True(door.Entered);
        // Two rounds lead from Easter 1 to Easter 3. The limit of three keeps a story that is
        // stuck from looping for ever, and the wait after the loop then fails with a clear
        // message.
        for (var i = 0; i < 3 && session.Current != "Easter 3"; i++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the hidden line");
            session.Next();
        }
        session.Runner.Until(() => session.TextBoxShown && session.Current == "Easter 3", 10f, "the last hidden line");
        // Click only while the text is still being revealed. On a completed last line the same
        // click would already start the way out.
        if (session.Revealing)
            session.Click();
        return door;
    }

    [Fact]
    public void Without_the_marker_the_door_takes_itself_away_and_knocks_count_for_nothing()
    {
        using var session = Start(endingSeen: false);
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        KnockThrice(session);
        // The click handling alone may not show a late reaction, so a frame is stepped before the
        // door, its flag and the sounds are checked.
        session.Runner.Frames();
        Assert.Null(DoorEgg.Instance);
        Assert.False(DoorEgg.EggActive);
        Assert.Equal(0, KnocksHeard(session));
    }

    [Fact]
    public void Only_the_knocker_takes_clicks_and_only_while_it_can_be_knocked()
    {
        using var session = Start();
        var door = DoorEgg.Instance!;
        Assert.True(session.Revealing);
        // This click misses the knocker, so it completes the story's line and leaves the knock
        // count at 0.
        session.Runner.ClickAt(660f, 900f);
        Assert.False(session.Revealing);
        Assert.Equal(0, door.KnockCount);

        KnockThrice(session);
        // Waits for the whole line, so that the next click advances the story and does not merely
        // complete the text. The click lands on the knocker's place, yet moves on to Easter 2,
        // since the door no longer takes it.
        session.Runner.Until(() => session.TextBoxShown && !session.Revealing, 10f, "the hidden scene's first line");
        Assert.Equal("Easter 1", session.Current);
        Knock(session);
        Assert.Equal("Easter 2", session.Current);
    }

    [Fact]
    public void Knocks_count_together_only_within_half_a_second_of_each_other()
    {
        using var session = Start();
        var door = DoorEgg.Instance!;
        Knock(session);
        Knock(session);
        // 0.6 seconds is just over the limit, so the third knock starts a new count at 1. It is
        // still heard, which is why three sounds go with a count of one.
        session.Runner.Seconds(0.6f);
        Knock(session);

        Assert.Equal(1, door.KnockCount);
        Assert.Equal(3, KnocksHeard(session));
        Assert.False(door.Entered);
        Assert.Equal("Rest 1", session.Current);
    }

    [Fact]
    public void Three_quick_knocks_zoom_onto_the_door_and_open_the_hidden_scene()
    {
        using var session = Start();
        Knock(session);
        Knock(session);
        Assert.Equal("Rest 1", session.Current);
        Knock(session);

        Assert.Equal(3, KnocksHeard(session));
        Assert.True(DoorEgg.EggActive);
        Assert.Equal("Easter 1", session.Current);
        // After 1.5 seconds the camera is at its closest, with a view 1.35 / 5 = 27% of the
        // resting height. After 5.1 seconds in all it is back at its resting size, while the
        // hidden scene goes on.
        session.Runner.Seconds(1.5f);
        Assert.Equal(1.35f, CameraSize(session), 2);
        Assert.Equal(new Vector3(-1.27f, 0.25f, -1f), CameraPlace(session));
        session.Runner.Seconds(3.6f);
        Assert.Equal(5f, CameraSize(session), 2);
    }

    [Fact]
    public void The_camera_sees_only_the_picture_in_every_frame_of_the_way_in_and_the_way_out()
    {
        using var session = Start();
        KnockThrice(session);
        // Six seconds cover the whole way in, which is over after about 5.1. The later check
        // starts right after the click that begins the way out.
        AssertPictureFillsTheView(session, 6f);
        EnterAndReadToTheEnd(session);
        session.Runner.Seconds(3f);
        session.Click();
        AssertPictureFillsTheView(session, 6f);
        Assert.Equal(5f, CameraSize(session), 2);
    }

    /// <summary>Steps frames for the time given and checks in each that the camera's view lies inside the background.</summary>
    private static void AssertPictureFillsTheView(StorySession session, float seconds)
    {
        // The view reaches OrthographicSize up and down from its centre, and that times the aspect
        // to each side. The distance between the centres plus this half view, less half the
        // picture, is how far the view sticks out; zero or less means it is inside. For a picture
        // 10 high centred on 0, a camera at y 0.25 with size 1.35 gives 0.25 + 1.35 - 5 = -3.4.
        // The small tolerance allows for rounding.
        var camera = session.Layout.Camera;
        var (center, extent) = session.Layout.Background.bgSprite.Bounds;
        for (var frame = 0; frame < seconds / Engine.Testing.SceneRunner.FrameTime; frame++)
        {
            session.Runner.Frames();
            var place = new Vector2(camera.Owner.LocalPosition.X, camera.Owner.LocalPosition.Y);
            var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
            var past = Vector2.Abs(place - center) + half - extent / 2f;
            Assert.True(past.X <= 1e-3f && past.Y <= 1e-3f, $"frame {frame}: the view of size {camera.OrthographicSize} at {place} reaches {past} past the picture");
        }
    }

    [Fact]
    public void A_save_in_the_hidden_scene_holds_the_story_from_before_the_knocks_and_loading_it_leaves_the_camera_at_rest()
    {
        using var session = Start();
        KnockThrice(session);
        // One second is inside the zoom, so the load further down has to stop a camera that is
        // still moving.
        session.Runner.Seconds(1f);
        var save = session.Layout.Driver.SaveToStore();
        // The story stands at Easter 1 now, but the save must name the line the door was knocked
        // on and list the door, so that loading it never lands in the hidden scene.
        Assert.Equal("Rest 1", save.dialogueName);
        Assert.Contains("Door", save.prefabs);

        Assert.True(session.Layout.Driver.LoadGameStateFromSave(save, false));
        session.Runner.Frames(2);

        Assert.False(DoorEgg.EggActive);
        Assert.Equal("Rest 1", session.Current);
        // Compared without tolerance: the load must put the camera back at once, and a zoom left
        // running would already have moved it in these two frames.
        Assert.Equal(5f, CameraSize(session));
        Assert.Equal(new Vector3(0f, 0f, -1f), CameraPlace(session));
    }

    [Fact]
    public void After_its_last_line_an_advance_zooms_out_and_the_story_returns_to_the_line_it_left()
    {
        using var session = Start();
        var door = EnterAndReadToTheEnd(session);

        session.Click();
        Assert.True(DoorEgg.EggActive);
        // The story stays in the hidden scene while the camera pulls out. It is still there after
        // 1 second and has been handed back by 1.6.
        session.Runner.Seconds(1f);
        Assert.True(DoorEgg.EggActive);
        Assert.Equal("Easter 3", session.Current);
        session.Runner.Seconds(0.6f);
        Assert.False(DoorEgg.EggActive);
        Assert.Equal("Rest 1", session.Current);
        Assert.True(door.IsDestroyed);

        session.Runner.Until(() => session.TextBoxShown && !session.Revealing, 10f, "the line left behind");
        Assert.Equal("A door in the alley, shut.", session.Layout.Words.OriginalText);
        session.Runner.Seconds(4f);
        Assert.Equal(5f, CameraSize(session), 2);
        Assert.Equal(new Vector3(0f, 0f, -1f), CameraPlace(session));

        // The door, played once, is inert: a click on its knocker is the story's.
        var again = DoorEgg.Instance!;
        // The line is fully revealed, so this click advances to Rest 2 at once if the door leaves
        // it alone.
        Knock(session);
        Assert.Equal(0, again.KnockCount);
        Assert.Equal("Rest 2", session.Current);
        KnockThrice(session);
        Assert.False(again.Entered);
    }

    [Fact]
    public void A_speaker_behind_the_door_comes_in_stretched_and_springs_back_to_its_width()
    {
        using var session = Start();
        KnockThrice(session);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the hidden scene");
        session.Next();
        var bart = session.Layout.Speakers.Owner.FindChild("Bart")!;
        // Read straight after the advance, before the spring has had time to run; 1.5 seconds
        // later the width must have settled at 1.
        Assert.Equal(1.5f, bart.LocalScale.X);

        session.Runner.Seconds(1.5f);

        Assert.Equal(1f, bart.LocalScale.X, 3);
    }

    [Fact]
    public void An_advance_before_the_last_line_is_revealed_does_not_leave()
    {
        using var session = Start();
        KnockThrice(session);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the hidden scene");
        session.Next();
        session.Next();
        Assert.Equal("Easter 3", session.Current);
        Assert.True(session.Revealing);

        // This click only completes the text. The 2 seconds that follow are longer than the way
        // out takes, so had it begun by mistake, the hidden scene would be gone by the checks.
        session.Click();
        session.Runner.Seconds(2f);

        Assert.True(DoorEgg.EggActive);
        Assert.Equal("Easter 3", session.Current);
    }

    [Fact]
    public void A_door_taken_away_on_the_way_out_does_not_restore_the_story()
    {
        using var session = Start();
        // Two saves are needed: one at the door to enter the hidden scene from, and one at Rest 2
        // to load during the way out. The door's own return would lead to Rest 1, so the two
        // outcomes can be told apart.
        var atDoor = session.Layout.Driver.GetSave();
        session.Next();
        Assert.Equal("Rest 2", session.Current);
        var elsewhere = session.Layout.Driver.GetSave();
        Assert.True(session.Layout.Driver.LoadGameStateFromSave(atDoor, false));
        session.Runner.Frames();
        EnterAndReadToTheEnd(session);

        session.Click();
        // Half a second falls within the way out, before the door gives the story back. The 2
        // seconds after the load run past that moment, so a restore still pending would show as
        // Rest 1.
        session.Runner.Seconds(0.5f);
        Assert.True(session.Layout.Driver.LoadGameStateFromSave(elsewhere, false));
        session.Runner.Seconds(2f);

        Assert.Equal("Rest 2", session.Current);
        Assert.False(DoorEgg.EggActive);
    }
}
