/*
 * Checks that loading a save puts the stage and the music back in one step. Each test plays to a
 * line, takes a save, moves the game on until the live state differs, then loads the save and
 * compares the stage or the music source with what was saved.
 */
using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;
using static Dustmere.Game.Tests.Stage.SpeakerStory;

namespace Dustmere.Game.Tests.Stage;

/// <summary>A save's stage put back on the real stage: at once, without tweens or fades.</summary>
public sealed class StageRestoreTests
{
    [Fact]
    public void A_restore_places_the_saved_speakers_at_once_with_their_decals_listed_once()
    {
        using var session = Start();
        var driver = session.Layout.Driver;
        var stage = session.Layout.Speakers;
        session.Next();
        var save = driver.GetSave();
        session.Next();
        // The wait lets the speakers leave, so the empty stage proves that the restore brings them
        // back rather than finding them still there.
        session.Runner.Seconds(1.2f);
        Assert.Empty(stage.CurrentSpeakers);

        Assert.True(driver.LoadGameStateFromSave(save, false));

        Assert.Equal(["Robin", "Joseph"], stage.CurrentSpeakers.Select(s => s.Name));
        Assert.Equal(At(-4.6f, -0.5f), session.Portrait("Robin").LocalPosition);
        Assert.Equal(At(4.6f, -0.5f), session.Portrait("Joseph").LocalPosition);
        Assert.False(session.Runner.Scene.Tweens.IsTweening(session.Portrait("Joseph")));
        Assert.Equal("joseph", session.Portrait("Joseph").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(session.Portrait("Robin").GetChild(0).GetChild(0).ActiveSelf);
        Assert.Equal(["Hat"], stage.DecalNames);
        // Saving again after the load would show a second Hat if the restore had added the decal
        // twice.
        Assert.Equal(["Hat"], driver.GetSave().decalNames);
    }

    [Fact]
    public void A_restore_switches_to_the_saved_lines_music_at_once()
    {
        using var session = AudioStory.Start();
        session.Next();
        session.Runner.Seconds(3.3f);
        var save = session.Layout.Driver.GetSave();
        AudioPlayer.PlayMusic(session.Clip("new"), false);
        session.Runner.Seconds(1f);

        session.Layout.Driver.LoadGameStateFromSave(save, false);

        Assert.Equal("ride", session.Music().Clip!.Name);
        Assert.Equal(AudioStory.MusicVolume, session.Music().Volume);
        // Looking again six seconds later catches a change to "new" that takes effect only after
        // the restore.
        session.Runner.Seconds(6f);
        Assert.Equal("ride", session.Music().Clip!.Name);
    }
}
