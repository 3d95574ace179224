/*
 * Drives the save and load screen as a player would, by clicks and keys, and checks slots, prompt,
 * status text and the files behind them. Open shows the screen through the menu bar, and SaveInto
 * builds on it to save into one slot and leaves the screen open. Slots count from 1 on screen but
 * from 0 in file names, so "Slot 1" is save_0.sav; with six to a page, the first slot of page two
 * is "Slot 7" and save_6.sav.
 */
using Dustmere.Engine.Platform;
using Dustmere.Game.Menus;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Snapshot;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

public sealed class SaveScreenTests
{
    /// <summary>Opens the screen through the menu bar, as its save or its load screen.</summary>
    private static SaveScreen Open(StorySession session, bool loading)
    {
        // The same SaveScreen object serves both purposes, and the tests close it before opening
        // it a second time. The extra frame comes before any click on the slots.
        var screen = session.Layout.SaveScreen;
        session.Layout.MenuBar.ToggleMenuScreen(loading ? MenuScreen.Load : MenuScreen.Save);
        session.Runner.Until(() => screen.Owner.ActiveInHierarchy, 1f, "the screen");
        session.Runner.Frames();
        return screen;
    }

    private static string UserFile(StorySession session, string name) => Path.Combine(session.Runner.UserData, name);

    /// <summary>Saves the story as it stands into the slot at <paramref name="index"/> of the page shown.</summary>
    private static void SaveInto(StorySession session, int index)
    {
        // Saves at once if the slot is free; on a used slot the click brings up the overwrite
        // question and the caller has to answer it.
        var screen = Open(session, loading: false);
        session.Runner.ClickOn(screen.slotList[index].SlotButton!);
    }

    /// <summary>
    /// Goes through the question twice: "no" must leave the file the same byte for byte, "yes" must
    /// replace it.
    /// </summary>
    [Fact]
    public void A_free_slot_is_saved_into_at_once_and_a_used_one_only_after_yes()
    {
        using var session = SnapshotStory.Start();
        SaveInto(session, 0);
        var screen = session.Layout.SaveScreen;
        var slot = screen.slotList[0];
        Assert.True(slot.HasSave);
        // Matches a label such as "Slot 1 - 01/04/2027 20:15:00", with two digits for each part
        // but the year.
        Assert.Matches(@"^Slot 1 - \d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", slot.Label);
        Assert.NotNull(slot.slotImage.Texture);
        var written = File.ReadAllBytes(UserFile(session, "save_0.sav"));

        session.Runner.ClickOn(slot.SlotButton!);
        Assert.True(session.Layout.Prompt.IsShowing);
        Assert.Equal("Do you want to overwrite this save?", session.Layout.Prompt.promptText.Text);
        session.Runner.ClickOn(session.Layout.Prompt.noButton);
        Assert.False(session.Layout.Prompt.IsShowing);
        Assert.Equal(written, File.ReadAllBytes(UserFile(session, "save_0.sav")));

        // The new name makes the second save differ from the first, so the overwrite can be
        // recognised.
        session.Layout.Driver.SetPlayerName("Bo");
        session.Runner.ClickOn(slot.SlotButton!);
        session.Runner.ClickOn(session.Layout.Prompt.yesButton);
        var save = new SaveData();
        // Cleared so that the name is read from the file and not from the record cached by the
        // save.
        SaveLoadMachine.ClearSaveCache();
        Assert.True(SaveLoadMachine.ReadSave("save_0.sav", save));
        Assert.Equal("Bo", save.playerName);
    }

    private static void SwitchToSpanish(StorySession session)
    {
        var translations = session.Layout.Translations;
        // Waits twice: for the manifest that lists the languages, then for Spanish to be loaded
        // and in use. Reading a text earlier could still find the former language.
        session.Runner.Until(() => translations.LanguageList.Count > 1, 5f, "the manifest");
        translations.ChangeLanguage("Spanish");
        session.Runner.Until(() => translations.IsLanguageLoaded("Spanish") && translations.IsTranslationActive, 5f, "Spanish");
    }

    /// <summary>
    /// The language changes before the screen has been opened, so its buttons must have the new
    /// text by the time it is shown.
    /// </summary>
    [Fact]
    public void A_language_chosen_while_the_screen_is_closed_shows_on_its_buttons()
    {
        using var session = SnapshotStory.Start();
        SwitchToSpanish(session);

        var screen = Open(session, loading: false);

        Assert.Equal("Volver", screen.closeButton.Owner.GetComponentInChildren<Engine.Ui.RtlTextLabel>()!.Text);
    }

    [Fact]
    public void Saving_again_makes_the_label_anew_in_the_player_s_language()
    {
        using var session = SnapshotStory.Start();
        SwitchToSpanish(session);
        SaveInto(session, 0);
        var slot = session.Layout.SaveScreen.slotList[0];

        session.Runner.ClickOn(slot.SlotButton!);
        session.Runner.ClickOn(session.Layout.Prompt.yesButton);

        // Spanish writes the day first, without leading zeros.
        Assert.Matches(@"^Ranura 1 – \d{1,2}/\d{1,2}/\d{4} \d{1,2}:\d\d:\d\d$", slot.Label);
    }

    /// <summary>
    /// The question is asked for save_0.sav, then the page turns beneath it. The answer has to go
    /// to the slot remembered when asking, not to whatever slotList[0] stands for by then.
    /// </summary>
    [Fact]
    public void The_overwrite_question_answers_for_the_slot_it_asked_about_and_acts_once()
    {
        using var session = SnapshotStory.Start();
        SaveInto(session, 0);
        var screen = session.Layout.SaveScreen;
        session.Runner.ClickOn(screen.slotList[0].SlotButton!);

        screen.RightPageClicked();
        // The same slot object now stands for "Slot 7". This click, made while the question is
        // open, must neither save there nor redirect the question.
        session.Runner.ClickOn(screen.slotList[0].SlotButton!);
        // Renamed after the question was asked, so "Bo" in the save shows that the record is taken
        // when "yes" is pressed.
        session.Layout.Driver.SetPlayerName("Bo");
        session.Runner.ClickOn(session.Layout.Prompt.yesButton);
        // Pressed directly a second time, once the answer has been given; it must not save
        // anything more.
        session.Layout.Prompt.yesButton.Press();

        Assert.False(File.Exists(UserFile(session, "save_6.sav")));
        var save = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_0.sav", save));
        Assert.Equal("Bo", save.playerName);
        Assert.Equal("Slot 7", screen.slotList[0].Label);
    }

    /// <summary>
    /// Four pages of six slots. One step left from page 1 wraps to page 4, whose first slot is 3 *
    /// 6 + 1 = 19 and whose last is 24; four steps right lead back to page 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "1", "Slot 1", "Slot 6")]
    [InlineData(-1, 4, "4", "Slot 19", "Slot 24")]
    [InlineData(4, 1, "1", "Slot 1", "Slot 6")]
    public void Pages_wrap_and_number_their_slots_from_the_first_page(int pagesOn, int page, string shown, string first, string last)
    {
        using var session = SnapshotStory.Start();
        var screen = Open(session, loading: false);

        for (var i = 0; i < Math.Abs(pagesOn); i++)
            if (pagesOn < 0)
                screen.LeftPageClicked();
            else
                screen.RightPageClicked();

        // SlotPage counts from 0, the number shown from 1.
        Assert.Equal(page - 1, screen.SlotPage);
        Assert.Equal(shown, screen.pageNumberText.Text);
        Assert.Equal((first, last), (screen.slotList[0].Label, screen.slotList[^1].Label));
    }

    [Fact]
    public void Loading_a_slot_restores_its_save_and_closes_the_screen_while_a_free_slot_does_nothing()
    {
        using var session = SnapshotStory.Start();
        // Saves at "Rest 1" into the second slot, which leaves the first one free for the click
        // that must do nothing.
        SaveInto(session, 1);
        session.Layout.SaveScreen.Close();
        session.Next();
        session.Next();
        var screen = Open(session, loading: true);
        // One used slot is enough for the page not to be called empty.
        Assert.Equal("", screen.statusText.Text);
        session.Runner.ClickOn(screen.slotList[0].SlotButton!);
        Assert.True(screen.Owner.ActiveSelf);
        Assert.Equal("Rest 2", session.Current);
        session.Runner.ClickOn(screen.slotList[1].SlotButton!);

        Assert.False(screen.Owner.ActiveSelf);
        Assert.Equal(MenuScreen.None, session.Layout.MenuBar.CurrentScreen);
        Assert.Equal("Rest 1", session.Current);
        Assert.False(session.Revealing);
    }

    [Fact]
    public void An_empty_page_says_so_and_the_automatic_save_is_offered_apart_from_the_pages()
    {
        using var session = SnapshotStory.Start();
        var screen = Open(session, loading: true);
        Assert.Equal("There are no saves on this page yet.", screen.statusText.Text);
        Assert.False(screen.automaticSaveSlot.Owner.ActiveSelf);
        screen.Close();

        session.Next();
        // After a step in the story and the closing of the scene there is an automatic save to
        // offer.
        session.Runner.Scene.Close();
        Open(session, loading: true);

        Assert.True(screen.automaticSaveSlot.Owner.ActiveSelf);
        Assert.StartsWith("Automatic save - ", screen.automaticSaveSlot.Label);
        // The automatic save has its own slot and must not take up one of the numbered ones.
        Assert.All(screen.slotList, slot => Assert.False(slot.HasSave));
        // Switches the open screen from loading to saving, where the automatic slot is hidden.
        screen.SaveButtonClicked();
        Assert.False(screen.automaticSaveSlot.Owner.ActiveSelf);
    }

    [Fact]
    public void Deleting_all_saves_removes_every_save_and_keeps_the_other_files()
    {
        using var session = SnapshotStory.Start();
        SaveInto(session, 0);
        session.Runner.Scene.Close();
        File.WriteAllText(UserFile(session, "settings.dat"), "{}");
        // This name merely ends like a save's, so matching on the ending alone would delete it.
        File.WriteAllText(UserFile(session, "notes_save_0.sav"), "not the game's");
        var screen = session.Layout.SaveScreen;

        session.Runner.ClickOn(screen.clearSavesButton);
        Assert.Equal("Are you sure you want to delete all saves?", session.Layout.Prompt.promptText.Text);
        session.Runner.ClickOn(session.Layout.Prompt.yesButton);

        Assert.False(File.Exists(UserFile(session, "save_0.sav")));
        Assert.False(File.Exists(UserFile(session, AutomaticSave.FileName)));
        Assert.True(File.Exists(UserFile(session, "settings.dat")));
        Assert.True(File.Exists(UserFile(session, "notes_save_0.sav")));
        Assert.Equal("Slot 1", screen.slotList[0].Label);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_the_slot_stays_free()
    {
        using var session = SnapshotStory.Start();
        // A folder of the same name keeps the file from being written, and the click then has to
        // end in a message and not in an exception.
        Directory.CreateDirectory(UserFile(session, "save_0.sav"));
        using var lines = new LogRecorder();

        SaveInto(session, 0);

        var screen = session.Layout.SaveScreen;
        Assert.Equal("The game could not be saved.", screen.statusText.Text);
        Assert.False(screen.slotList[0].HasSave);
        Assert.Equal("Slot 1", screen.slotList[0].Label);
        Assert.Contains(lines.Lines, line => line.Contains("Could not save to save_0.sav"));
    }

    [Fact]
    public void A_save_time_holding_tags_is_shown_as_written()
    {
        using var session = SnapshotStory.Start();
        SaveInto(session, 0);
        var record = new SaveData();
        SaveLoadMachine.ReadSave("save_0.sav", record);
        record.saveTime = "<size=900>huge</size>";
        // Puts the altered time straight into the file, in the same scrambled one-line form as a
        // save. The cache still holds the former record and has to be cleared for the screen to
        // show this one.
        OneLineFile.Write(UserFile(session, "save_0.sav"), SaveLoadMachine.UseKeyOnString(Dustmere.Engine.JsonRecord.ToJson(record, RecordJson.Records.SaveData)));
        SaveLoadMachine.ClearSaveCache();
        var screen = session.Layout.SaveScreen;
        screen.Close();

        Open(session, loading: true);

        // ParsedText is the text once tags have been handled. The size tag must still stand in it
        // as plain characters, which shows it was not applied.
        Assert.Equal("Slot 1 - <size=900>huge</size>", screen.slotList[0].slotText.ParsedText);
    }

    [Fact]
    public void A_save_this_story_cannot_hold_is_reported_and_the_screen_stays()
    {
        using var session = SnapshotStory.Start();
        // The record is well formed, but the place it names, "Gone 1", is not in this story. The
        // load must fail without moving the story from "Rest 1".
        SaveLoadMachine.WriteSave("save_0.sav", SnapshotStory.Record(0, "Gone 1"));

        var screen = Open(session, loading: true);
        session.Runner.ClickOn(screen.slotList[0].SlotButton!);

        Assert.True(screen.Owner.ActiveSelf);
        Assert.Equal("This save could not be loaded.", screen.statusText.Text);
        Assert.Equal("Rest 1", session.Current);
    }

    /// <summary>
    /// One press closes one layer: the question first, with the screen still open, and the screen
    /// with the next press.
    /// </summary>
    [Fact]
    public void Escape_answers_an_open_question_no_and_then_closes_the_screen()
    {
        using var session = SnapshotStory.Start();
        SaveInto(session, 0);
        var screen = session.Layout.SaveScreen;
        session.Runner.ClickOn(screen.slotList[0].SlotButton!);
        Assert.True(session.Layout.Prompt.IsShowing);

        session.Runner.Press(Key.Escape);
        Assert.False(session.Layout.Prompt.IsShowing);
        Assert.True(screen.Owner.ActiveSelf);

        session.Runner.Press(Key.Escape);
        Assert.False(screen.Owner.ActiveSelf);
    }

    /// <summary>
    /// One step to the right leads from the first slot to the second, so the save must land in
    /// index 1 and leave index 0 free.
    /// </summary>
    [Fact]
    public void The_arrow_keys_move_between_the_slots_and_Enter_saves_into_the_one_reached()
    {
        using var session = SnapshotStory.Start();
        var screen = Open(session, loading: false);

        session.Runner.Press(Key.Right);
        session.Runner.Press(Key.Enter);
        session.Runner.Frames();

        Assert.False(screen.slotList[0].HasSave);
        Assert.True(screen.slotList[1].HasSave);
    }

    [Fact]
    public void The_screen_reader_reads_each_slot_as_the_keyboard_reaches_it()
    {
        using var session = SnapshotStory.Start();
        SaveInto(session, 1);
        var reader = session.Runner.Headless.ScreenReader;
        reader.IsActive = true;
        var screen = session.Layout.SaveScreen;

        // Going left and back again makes the keyboard reach both slots in turn: first the free
        // one, then the one just saved.
        session.Runner.Press(Key.Left);
        session.Runner.Press(Key.Right);
        session.Runner.Frames();

        // Compares the last two utterances, so anything spoken before them does not matter. The
        // free slot is read without a time, the used one with its full label.
        Assert.Equal(["Slot 1", screen.slotList[1].Label], reader.Spoken.Select(u => u.Text).TakeLast(2));
        Assert.StartsWith("Slot 2 - ", screen.slotList[1].Label);
    }
}
