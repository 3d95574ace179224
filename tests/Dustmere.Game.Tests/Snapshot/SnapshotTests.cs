/*
 * Checks what LoadGameStateFromSave puts back, refuses and leaves alone, on the two-section story
 * of SnapshotStory with its recording stage. Many tests go to Rest 2 through AtTheFork, take a
 * record with GetSave, change the story or the record, and load it into the same session. Others
 * load a sparse record from SnapshotStory.Record, which holds just section, node, keys and name,
 * so the log has to be rebuilt by walking the section from its first line. The last two tests
 * cover timing: auto forward and a fade that is still running.
 */
using Dustmere.Engine;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

public sealed class SnapshotTests
{
    /// <summary>Plays to Rest 2 as Ann, with its line complete and its choices offered.</summary>
    private static StorySession AtTheFork()
    {
        var session = SnapshotStory.Start();
        // The name must be set before Rest 2 is shown, because that line's words contain $Player.
        session.Layout.Driver.SetPlayerName("Ann");
        session.Next();
        session.Click();
        Assert.Equal("Rest 2", session.Current);
        return session;
    }

    [Fact]
    public void A_restore_puts_back_the_line_keys_name_speakers_and_templates_of_the_save()
    {
        using var session = AtTheFork();
        var driver = session.Layout.Driver;
        var save = driver.GetSave();

        // Moves on to Run 2, which sets the key run, brings Joseph on stage and adds lines to the
        // log; the load must undo all of it, and the change of name too.
        session.Choose("Run.");
        session.Next();
        driver.SetPlayerName("Bo");
        Assert.True(driver.LoadGameStateFromSave(save, false));

        Assert.Equal("Rest 2", session.Current);
        // A restored line is shown complete, so its choices are there at once without a click.
        Assert.False(session.Revealing);
        Assert.Equal("Which way, Ann?", session.Words);
        Assert.Equal(["Stay.", "Run."], session.Choices);
        Assert.True(driver.CheckChoiceKey("woke"));
        Assert.False(driver.CheckChoiceKey("run"));
        var speaker = Assert.Single(session.Stage().CurrentSpeakers);
        Assert.Equal(("Robin", "robin_neutral"), (speaker.Name, speaker.Sprite?.Name));
        Assert.Equal(["Glow"], session.Layout.Templates.CurrentPrefabNames);
        Assert.Equal(["The fire is out.", "Robin: Which way, Ann?"], session.Log());
        Assert.False(driver.IsLoadingSave);
    }

    [Fact]
    public void Two_snapshots_without_a_change_are_equal_and_name_the_portrait_of_each_speaker()
    {
        using var session = AtTheFork();
        var driver = session.Layout.Driver;

        // Comparing the JSON text covers all that a save file would hold, and also shows that
        // taking a snapshot does not alter the next one.
        var first = JsonRecord.ToJson(driver.GetSave(), RecordJson.Records.SaveData);
        var second = JsonRecord.ToJson(driver.GetSave(), RecordJson.Records.SaveData);

        Assert.Equal(first, second);
        Assert.Equal("robin_neutral", Assert.Single(session.Stage().CurrentSpeakers).SpriteName);
    }

    [Fact]
    public void A_snapshot_without_a_background_or_a_portrait_names_none()
    {
        using var session = SnapshotStory.Start();
        // Rest 1 has no background and no speakers, so this speaker without a sprite is the only
        // one in the save. Both names must then be empty strings, not null.
        session.Stage().SetSprite(new SpeakerData { name = "Ghost" }, true);

        var save = session.Layout.Driver.GetSave();

        Assert.Equal("", save.backgroundName);
        Assert.Equal("", Assert.Single(save.speakers).SpriteName);
    }

    /// <summary>Records as a file holds them, walked from the start of their section.</summary>
    [Theory]
    [InlineData(0, "Rest 1", "Rest 1", new[] { "The fire is out." })]
    [InlineData(0, "Run 2", "Run 2", new[] { "The fire is out.", "Robin: Which way, Ann?", "The right trail.", "Joseph: Town ahead." })]
    [InlineData(1, "Town 3", "Town 3", new[] { "Main street.", "Quiet.", "Two doors." })]
    [InlineData(1, "BothHurt 2", "BothHurt 2", new[] { "Main street.", "Quiet.", "Two doors.", "A bruise.", "A cut." })]
    [InlineData(0, "Stay 9", "Stay 2", new[] { "The fire is out.", "Robin: Which way, Ann?", "The left trail.", "It bends." })]
    public void The_walk_follows_the_branch_of_the_saved_node_and_rebuilds_the_log(int section, string saved, string shown, string[] log)
    {
        using var session = SnapshotStory.Start();
        using var lines = new LogRecorder();

        // Section 1 starts at Town 1. For BothHurt 2 the walk passes the choice at Town 2, then
        // must pick BothHurt 1 at Town 3, although BothHurtKiss 1 begins with the same letters.
        // With tired held, Stay 2 offers a choice back to Stay 1, and the walk for Stay 9 ends
        // there.
        Assert.True(session.Layout.Driver.LoadGameStateFromSave(SnapshotStory.Record(section, saved, "tired"), false));

        Assert.Equal(shown, session.Current);
        Assert.Equal(log, session.Log());
        Assert.False(session.Revealing);
        // A walk that cannot reach the saved node says where it stopped.
        Assert.Equal(saved != shown, lines.Lines.Any(line => line.Contains($"restored at '{shown}'")));
    }

    [Fact]
    public void A_restore_after_a_change_of_language_rebuilds_the_log_in_the_new_language()
    {
        using var session = AtTheFork();
        var save = session.Layout.Driver.GetSave();
        var translations = session.Layout.Translations;
        // The manifest and the language table arrive over several frames, so each is waited for
        // before it is used.
        session.Runner.Until(() => translations.LanguageList.Count > 1, 5f, "the manifest");
        translations.ChangeLanguage("Spanish");
        session.Runner.Until(() => translations.IsLanguageLoaded("Spanish") && translations.IsTranslationActive, 5f, "Spanish");
        session.Runner.Frames();

        session.Layout.Driver.LoadGameStateFromSave(save, false);

        // The entries are made anew from the nodes, not carried over as English text. Robin has no
        // row in the Spanish table and stays, and $Player is still filled with Ann.
        Assert.Equal(["El fuego se apagó.", "Robin: ¿Por dónde, Ann?"], session.Log());
    }

    [Fact]
    public void The_walk_makes_no_templates_of_the_nodes_on_its_way()
    {
        using var session = SnapshotStory.Start();
        Assert.Equal(["Glow"], session.Layout.Templates.CurrentPrefabNames);

        // The way to Run 1 leads through Rest 1, which creates Glow. The record lists no
        // templates, so neither the Glow already on stage nor one made by the walk may remain.
        session.Layout.Driver.LoadGameStateFromSave(SnapshotStory.Record(0, "Run 1"), false);
        session.Runner.Frames();

        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        // The holder is checked besides the names, to catch an object left behind that is no
        // longer listed.
        Assert.Empty(session.Layout.Templates.prefabHolder.Children);
    }

    public static TheoryData<string, Action<SaveData>> BrokenRecords => new()
    {
        { "a section past the last", save => save.dialogueSectionNumber = 2 },
        { "a negative section", save => save.dialogueSectionNumber = -1 },
        { "a node the story lacks", save => save.dialogueName = "Rest 7" },
        { "a decal without its speaker", save => save.decalNames = ["Hat"] },
        { "an absent key", save => save.choices = [null!] },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_record_that_cannot_be_restored_is_refused_before_anything_changes(string fault, Action<SaveData> breakIt)
    {
        using var session = AtTheFork();
        using var lines = new LogRecorder();
        var driver = session.Layout.Driver;
        var save = driver.GetSave();
        breakIt(save);

        // The fault's name is the failure message, so a failing case says which record was
        // accepted.
        Assert.False(driver.LoadGameStateFromSave(save, false), fault);

        Assert.Equal("Rest 2", session.Current);
        Assert.Equal("Which way, Ann?", session.Words);
        Assert.True(driver.CheckChoiceKey("woke"));
        Assert.Equal(2, session.Log().Length);
        // A refused load must not leave this flag set.
        Assert.False(driver.IsLoadingSave);
        Assert.Contains(lines.Lines, line => line.Contains("cannot be restored"));
    }

    [Fact]
    public void A_restore_hands_the_stage_copies_and_leaves_the_saved_and_the_authored_records_alone()
    {
        using var session = AtTheFork();
        var driver = session.Layout.Driver;
        var authored = session.Layout.Driver.CurrentDialogue!.Speakers[0];
        var save = driver.GetSave();
        // The saved portrait is made to differ from the authored one, so the sprite on stage shows
        // which record it came from.
        save.speakers[0].SpriteName = "joseph_happy";

        driver.LoadGameStateFromSave(save, false);

        var onStage = Assert.Single(session.Stage().CurrentSpeakers);
        Assert.NotSame(authored, onStage);
        Assert.NotSame(save.speakers[0], onStage);
        Assert.Equal("joseph_happy", onStage.Sprite?.Name);
        Assert.Equal("robin_neutral", authored.Sprite?.Name);
        Assert.Equal("robin_neutral", authored.SpriteName);
        // Clearing the sprite on stage would reach the saved record if the two shared an object.
        onStage.Sprite = null;
        Assert.Equal("joseph_happy", save.speakers[0].SpriteName);
    }

    [Fact]
    public void A_restore_with_auto_forward_on_shows_the_line_complete_and_then_moves_on()
    {
        using var session = SnapshotStory.Start();
        var settings = session.Layout.Settings;
        settings.AutoForwardTimeChanged(2f);
        settings.AutoForwardChanged(true);

        session.Layout.Driver.LoadGameStateFromSave(SnapshotStory.Record(0, "Run 1"), false);
        Assert.Equal("Run 1", session.Current);
        Assert.False(session.Revealing);

        // The line is complete on loading, so the wait of 2 seconds starts at once: after 1.5
        // seconds Run 1 still stands, after 2.5 it has moved on.
        session.Runner.Seconds(1.5f);
        Assert.Equal("Run 1", session.Current);
        session.Runner.Seconds(1f);
        Assert.Equal("Run 2", session.Current);
    }

    [Fact]
    public void A_restore_that_keeps_the_running_fade_shows_the_line_once_when_it_ends_on_the_saved_background()
    {
        using var session = AtTheFork();
        var driver = session.Layout.Driver;
        var save = driver.GetSave();
        session.Choose("Run.");
        session.Next();
        session.Next();
        Assert.Equal("Town 1", session.Current);
        Assert.True(driver.IsTransitioning);
        // Town 1 is the first line with a background, so reaching it starts a fade; the load comes
        // while that fade is under way.
        session.Runner.Seconds(0.5f);
        var ends = 0;
        // Counting starts before the load, so a reveal run once during the fade and again after it
        // would give 2.
        session.Layout.Typewriter.TypewriterEnd += () => ends++;

        // Passing true keeps the running fade, and the text box stays hidden until it ends.
        driver.LoadGameStateFromSave(save, true);
        Assert.True(driver.IsTransitioning);
        Assert.False(session.TextBoxShown);
        session.Runner.Until(() => !driver.IsTransitioning, 10f, "the kept fade");
        session.Runner.Until(() => !session.Revealing, 10f, "the reveal");
        session.Runner.Frames();

        Assert.Equal(1, ends);
        Assert.Equal("Rest 2", session.Current);
        Assert.Equal(["Stay.", "Run."], session.Choices);
        // The save was taken before any background was set, so the fade begun towards the town
        // must end on none.
        Assert.Null(session.Layout.Background.sprite);
    }
}
