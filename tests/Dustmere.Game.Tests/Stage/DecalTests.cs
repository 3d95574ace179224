/*
 * Checks how decal libraries dress a speaker's portrait, in the camp story whose opening node
 * already puts Hat on Robin. A test hands the stage a speaker record through SetSprite, with
 * Dressed adding a library to apply or undo, and reads the outcome from the slots under the
 * portrait. The stage also keeps pairs of library and speaker, listed in DecalNames and
 * DecalSpeakers. Slots tell what is drawn now and the pairs what a later SetSprite will draw, so
 * several tests check both.
 */
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;
using static Dustmere.Game.Tests.Stage.SpeakerStory;

namespace Dustmere.Game.Tests.Stage;

/// <summary>The fixture's library Hat puts a hat at (0.2, 2.4) on any sprite, and on robin_glad a blush at
/// (0.4, 0.7) under a hat at (0.25, 2.4).</summary>
public sealed class DecalTests
{
    [Fact]
    public void An_applied_library_lays_its_default_set_over_the_portrait_and_is_listed_for_saves()
    {
        using var session = Start();

        var slots = Slots(session.Portrait("Robin"));

        var hat = Assert.Single(slots, s => s.ActiveSelf);
        Assert.Equal("hat", hat.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(1, hat.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.False(hat.GetComponent<SpriteMask>()!.Enabled);
        Assert.Equal(At(0.2f, 2.4f), hat.LocalPosition);
        Assert.Equal(["Hat"], session.Layout.Speakers.DecalNames);
        Assert.Equal(["Robin"], session.Layout.Speakers.DecalSpeakers);
    }

    [Fact]
    public void A_set_for_the_sprite_shown_wins_and_a_shorter_set_later_hides_the_slots_it_does_not_use()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        var robin = session.Portrait("Robin");

        // Hat has a set of its own for robin_glad, which replaces the default set rather than
        // adding to it: two slots, not three. Slots follow the order of the set and sort by index
        // plus one, so the hat (2) lies over the blush (1).
        stage.SetSprite(session.Speaker("Robin", SPEAKER_SIDE.LEFT, sprite: "robin_glad"), true);
        var slots = Slots(robin);
        Assert.Equal(2, slots.Count);
        Assert.Equal(["blush", "hat"], slots.Select(s => s.GetComponent<SpriteRenderer>()!.Sprite!.Name));
        Assert.Equal([1, 2], slots.Select(s => s.GetComponent<SpriteRenderer>()!.SortingOrder));

        // The default set has one decal, so the hat moves back from slot 1 to slot 0. Slot 1 stays
        // a child of the portrait and must be switched off, or the old hat would be drawn a second
        // time.
        stage.SetSprite(session.Speaker("Robin", SPEAKER_SIDE.LEFT), true);
        Assert.Equal([true, false], Slots(robin).Select(s => s.ActiveSelf));
        Assert.Equal("hat", Slots(robin)[0].GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_speaker_facing_left_wears_the_decals_mirrored()
    {
        using var session = Start();
        var facingLeft = session.Speaker("Robin", SPEAKER_SIDE.RIGHT);

        session.Layout.Speakers.SetSprite(facingLeft, true);

        var hat = Slots(session.Portrait("Robin"))[0];
        // Place and picture both flip: x 0.2 becomes -0.2 and the x scale -1. With the place alone
        // negated, the hat would sit right but point the wrong way.
        Assert.Equal(At(-0.2f, 2.4f), hat.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), hat.LocalScale);
    }

    [Fact]
    public void Undoing_a_library_takes_it_off_that_speaker_only()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        var hat = session.Layout.Speakers.allSpriteDecals.Single();
        stage.SetSprite(Dressed(session.Speaker("Frankie", SPEAKER_SIDE.RIGHT), apply: hat), true);
        // Robin's hat was applied twice: both pairs go with one undo.
        stage.SetSprite(Dressed(session.Speaker("Robin", SPEAKER_SIDE.LEFT), apply: hat), true);
        // Applying appends without looking for an equal pair, so Robin is listed from the opening
        // node and again after Frankie.
        Assert.Equal(["Robin", "Frankie", "Robin"], stage.DecalSpeakers);

        stage.SetSprite(Dressed(session.Speaker("Robin", SPEAKER_SIDE.LEFT), undo: hat), true);

        Assert.Equal(["Hat"], stage.DecalNames);
        Assert.Equal(["Frankie"], stage.DecalSpeakers);
        Assert.All(Slots(session.Portrait("Robin")), slot => Assert.False(slot.ActiveSelf));
        Assert.True(Slots(session.Portrait("Frankie"))[0].ActiveSelf);
        // This record neither applies nor undoes a library, so a pair left behind would put the
        // hat back on here.
        stage.SetSprite(session.Speaker("Robin", SPEAKER_SIDE.LEFT), true);
        Assert.All(Slots(session.Portrait("Robin")), slot => Assert.False(slot.ActiveSelf));
    }

    [Fact]
    public void Undoing_an_older_library_leaves_the_newer_one_shown_as_a_restore_shows_it()
    {
        using var session = Start(decals: StoryFolder.Decals + "\n" + """
            - libraryName: Blush
              defaultDecal:
                decalInfos:
                  - decalSprite: blush
                    decalPosition: [0, 0]
            """);
        var stage = session.Layout.Speakers;
        var hat = stage.allSpriteDecals.Single(library => library.LibraryName == "Hat");
        var blush = stage.allSpriteDecals.Single(library => library.LibraryName == "Blush");
        // Robin wears Hat from the opening node and now Blush after it, which makes Hat the older
        // of the two.
        stage.SetSprite(Dressed(session.Speaker("Robin", SPEAKER_SIDE.LEFT), apply: blush), true);

        stage.SetSprite(Dressed(session.Speaker("Robin", SPEAKER_SIDE.LEFT), undo: hat), true);
        var live = Shown(session.Portrait("Robin"));
        session.Layout.Driver.LoadGameStateFromSave(session.Layout.Driver.GetSave(), false);

        // The literal is checked first so that the comparison after it cannot pass with both sides
        // empty or both still showing the hat.
        Assert.Equal(["blush"], live);
        Assert.Equal(live, Shown(session.Portrait("Robin")));
    }

    [Fact]
    public void Undoing_a_library_the_speaker_does_not_wear_changes_nothing()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        var hat = stage.allSpriteDecals.Single();

        // Hat is worn, but by Robin. An undo that matched on the library alone would strip her, so
        // the speaker must match too.
        stage.SetSprite(Dressed(session.Speaker("Frankie", SPEAKER_SIDE.RIGHT), undo: hat), true);

        Assert.Equal(["Robin"], stage.DecalSpeakers);
        Assert.True(Slots(session.Portrait("Robin"))[0].ActiveSelf);
    }

    [Fact]
    public void Decals_belong_to_the_speaker_through_the_pool_and_are_forgotten_with_the_story_state()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        // Robin's next record has no library to apply, so after the trip through the pool her hat
        // can come only from the pair kept since the opening node.
        stage.ResetAllSprites();
        stage.SetSprite(session.Speaker("Robin", SPEAKER_SIDE.LEFT), true);
        Assert.True(Slots(session.Portrait("Robin"))[0].ActiveSelf);

        session.Layout.Driver.ResetVN();

        Assert.Empty(stage.DecalNames);
        Assert.Empty(stage.DecalSpeakers);
        stage.ResetAllSprites();
        stage.SetSprite(session.Speaker("Robin", SPEAKER_SIDE.LEFT), true);
        Assert.All(Slots(session.Portrait("Robin")), slot => Assert.False(slot.ActiveSelf));
    }

    [Fact]
    public void Pairs_restored_by_name_dress_the_speaker_and_an_unknown_library_is_skipped_with_a_line_in_the_log()
    {
        using var session = Start();
        using var log = new LogRecorder();
        var stage = session.Layout.Speakers;
        // Drops Robin's pair from the opening node, so the names checked below come from the two
        // calls by name.
        stage.ClearSpriteDecals();

        stage.ApplySpriteDecalsByName("Frankie", "Hat");
        stage.ApplySpriteDecalsByName("Frankie", "Crown");
        stage.SetSprite(session.Speaker("Frankie", SPEAKER_SIDE.RIGHT, sprite: "robin_glad"), true);

        Assert.Equal(["Hat"], stage.DecalNames);
        // Sets are chosen by sprite, not by speaker: Frankie is shown as robin_glad and so gets
        // its blush and hat.
        Assert.Equal(2, Slots(session.Portrait("Frankie")).Count(s => s.ActiveSelf));
        Assert.Contains(log.Lines, line => line.Contains("Crown"));
    }

    private static SpeakerData Dressed(SpeakerData data, Game.Stage.SpriteDecalLibrary? apply = null, Game.Stage.SpriteDecalLibrary? undo = null)
    {
        data.applyDecalLibrary = apply;
        data.undoDecalLibrary = undo;
        return data;
    }

    /// <summary>
    /// Hidden slots are included. The list is a snapshot of live objects: ActiveSelf stays current,
    /// but slots added later need a new call.
    /// </summary>
    private static List<SceneObject> Slots(SceneObject portrait) => portrait.GetChild(0).Children.ToList();

    private static List<string?> Shown(SceneObject portrait) =>
        Slots(portrait).Where(slot => slot.ActiveSelf).Select(slot => slot.GetComponent<SpriteRenderer>()!.Sprite?.Name).ToList();
}
