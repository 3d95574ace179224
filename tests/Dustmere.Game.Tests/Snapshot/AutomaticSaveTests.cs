/*
 * Checks when the automatic save is written and which point of the story it holds. Each test
 * drives a story session to a chosen line, then lets frames run or closes the scene, which stands
 * for the program ending. The result is read back from the session's user data under the automatic
 * save's file name. Closing in the middle of a question, a transition or a card game must still
 * leave a save that can be resumed.
 */
using Dustmere.Game.Menus;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

public sealed class AutomaticSaveTests
{
    /// <summary>
    /// Gives null when the save cannot be read, so that a comparison through "save?." fails with a
    /// clear mismatch instead of an exception.
    /// </summary>
    private static SaveData? ReadAutomaticSave()
    {
        var save = new SaveData();
        return SaveLoadMachine.ReadSave(AutomaticSave.FileName, save) ? save : null;
    }

    [Fact]
    public void The_first_line_of_a_section_is_saved_once_it_is_complete()
    {
        using var session = SnapshotStory.Start();
        session.Layout.Driver.LoadGameStateFromSave(SnapshotStory.Record(0, "Run 2"), false);
        session.Click();
        Assert.Equal("Town 1", session.Current);
        // The click above left section 0 for section 1, which starts a transition. It has to end
        // before the next click can complete the line, and the save is expected only after that.
        session.Runner.Until(() => !session.Layout.Driver.IsTransitioning, 10f, "the transition");

        session.Click();
        session.Runner.Frames();

        var save = ReadAutomaticSave();
        Assert.Equal((1, "Town 1"), (save?.dialogueSectionNumber, save?.dialogueName));
        Assert.NotEmpty(save!.imagePreviewBase64);
    }

    [Fact]
    public void The_save_made_when_the_program_ends_restores_the_story_in_the_next_run()
    {
        string file;
        using (var first = SnapshotStory.Start())
        {
            first.Layout.Driver.SetPlayerName("Ann");
            first.Next();
            first.Click();
            first.Choose("Run.");
            first.Next();
            Assert.Equal("Run 2", first.Current);
            first.Runner.Scene.Close();
            // The copy is made inside the using block, while the first session's user data is
            // still there to read.
            file = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
            File.Copy(Path.Combine(first.Runner.UserData, AutomaticSave.FileName), file);
        }

        using var second = SnapshotStory.Start();
        File.Copy(file, Path.Combine(second.Runner.UserData, AutomaticSave.FileName), overwrite: true);
        File.Delete(file);
        // The file was replaced behind the static cache, which may still hold data from the first
        // session, so it is cleared to force a read from disk.
        SaveLoadMachine.ClearSaveCache();
        var save = ReadAutomaticSave();
        Assert.True(second.Layout.Driver.LoadGameStateFromSave(save!, false));

        Assert.Equal("Run 2", second.Current);
        Assert.Equal("Town ahead.", second.Words);
        Assert.True(second.Layout.Driver.CheckChoiceKey("run"));
        Assert.Equal(["Robin", "Joseph"], second.Stage().CurrentSpeakers.Select(s => s.Name));
        Assert.Contains("Robin: Which way, Ann?", second.Log());
    }

    /// <summary>
    /// Starting a new story must not overwrite the progress of an earlier run. No save exists at
    /// the start, so a missing file proves that none was written.
    /// </summary>
    [Fact]
    public void The_first_line_of_the_story_leaves_the_last_run_s_save_alone()
    {
        using var session = SnapshotStory.Start();

        session.Click();
        session.Runner.Frames();

        Assert.Equal("Rest 1", session.Current);
        Assert.False(File.Exists(Path.Combine(session.Runner.UserData, AutomaticSave.FileName)));
    }

    [Fact]
    public void Closing_while_a_name_is_asked_keeps_the_line_before_it()
    {
        using var session = ForkStory.PlayedTo("Town 2");
        session.Next();
        // The scene is closed only once the question is up and fully revealed; the save must still
        // name the line before it.
        session.Runner.Until(() => session.NameAsked && !session.Revealing, 10f, "the question");

        session.Runner.Scene.Close();

        Assert.Equal("Town 2", ReadAutomaticSave()?.dialogueName);
    }

    [Fact]
    public void Closing_during_a_transition_keeps_the_line_before_it_with_its_stage()
    {
        using var session = SnapshotStory.Start(realStage: true);
        session.Layout.Driver.LoadGameStateFromSave(SnapshotStory.Record(0, "Run 2", "run"), false);
        session.Runner.Frames();
        session.Click();
        // Thirty frames land in the middle of the fade, which the next assertion confirms before
        // the scene is closed.
        session.Runner.Frames(30);
        Assert.True(session.Layout.Driver.IsFading);

        session.Runner.Scene.Close();

        var save = ReadAutomaticSave();
        Assert.Equal("Run 2", save?.dialogueName);
        Assert.Equal("", save!.backgroundName);
    }

    [Fact]
    public void Closing_during_the_cards_keeps_the_game_as_it_stands()
    {
        using var session = ForkStory.PlayedTo("Rules 1");
        // Plays until either side has points, so that there is a state worth comparing. A game
        // that has not appeared yet is null, which matches both "not" patterns and keeps the loop
        // going, for at most 500 steps.
        for (var step = 0; step < 500 && Scenes.BlackjackFixture.Game(session) is not { playerScore: > 0 } and not { dealerScore: > 0 }; step++)
            ForkStory.PlayCards(session);
        var game = Scenes.BlackjackFixture.Game(session)!;

        session.Runner.Scene.Close();

        var state = Assert.Single(ReadAutomaticSave()!.sceneStates);
        Assert.Equal("Blackjack", state.template);
        Assert.Equal(game.SaveState(), state.values);
    }

    [Fact]
    public void An_automatic_save_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        using var session = SnapshotStory.Start();
        session.Next();
        // A directory with the save's name makes writing the file fail. Closing must then log the
        // failure and not throw.
        Directory.CreateDirectory(Path.Combine(session.Runner.UserData, AutomaticSave.FileName));
        using var lines = new LogRecorder();

        session.Runner.Scene.Close();

        Assert.Contains(lines.Lines, line => line.Contains("automatic save could not be written"));
    }
}
