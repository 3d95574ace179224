/*
 * Checks the notice that tells the player when progress cannot be saved. The first test makes the
 * data folder unusable before the story starts, then follows the notice through its text, a change
 * of language and its disappearance, while the story goes on beneath it. The second starts with a
 * usable folder and expects neither a notice nor a leftover from the check.
 */
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

public class SaveFolderNoticeTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_once_on_screen_in_the_player_s_language_and_the_story_plays()
    {
        using var log = new LogRecorder();
        using var session = new StorySession(configure: runner =>
        {
            // The per-user data folder is a file: nothing can be saved in it.
            Directory.Delete(runner.UserData, recursive: true);
            // With a file at the folder's path, creating anything beneath it fails.
            File.WriteAllText(runner.UserData, "");
        });
        session.Runner.Frames(2);
        var notice = session.Layout.SaveFolderNotice;

        Assert.True(notice.Owner.ActiveInHierarchy);
        Assert.Equal("Progress cannot be saved: the folder for saves cannot be written.", notice.label.OriginalText);
        Assert.Single(log.Lines, line => line.Contains("cannot be written", StringComparison.Ordinal));
        // Remembers the line shown, so that reaching a different one proves the story still
        // advances.
        var first = session.Current;
        session.Runner.Until(() => session.TextBoxShown, 10f, "the first line");
        session.Next();
        session.Runner.Until(() => session.Current != first, 10f, "the second line");

        var translations = session.Layout.Translations;
        // Languages are known once the manifest is read, so the change has to wait for it.
        session.Runner.Until(() => translations.LanguageList.Count > 1, 5f, "the manifest");
        translations.ChangeLanguage("German");
        session.Runner.Until(() => translations.IsLanguageLoaded("German") && translations.IsTranslationActive, 5f, "German");
        Assert.StartsWith("Der Fortschritt kann nicht gespeichert werden", notice.label.OriginalText, StringComparison.Ordinal);

        // Time has already passed since the notice appeared, so waiting its full duration from
        // here goes beyond its end.
        session.Runner.Seconds(SaveFolderNotice.ShownFor);
        Assert.False(notice.Owner.ActiveInHierarchy);
        File.Delete(session.Runner.UserData);
    }

    [Fact]
    public void A_data_folder_that_can_be_written_shows_no_notice()
    {
        using var session = new StorySession();
        session.Runner.Frames(2);

        Assert.False(session.Layout.SaveFolderNotice.Owner.ActiveInHierarchy);
        // Files named .probe.* must not stay behind in the player's folder once the story has
        // started.
        Assert.Empty(Directory.EnumerateFileSystemEntries(session.Runner.UserData, ".probe.*"));
    }
}
