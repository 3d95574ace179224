/*
 * Checks how music changes and sounds behave over time. The static calls on AudioPlayer act on the
 * player of the running session, so each test starts a session first, then lets a measured number
 * of seconds pass and reads volumes, clips and play counts. A music change runs in order: the old
 * clip fades down, the clip is swapped, a short pause follows, and the new clip starts and fades
 * up. Sounds take a clip, a delay, a fade-in and a fade-out, and each uses a source from a growing
 * list.
 */
using Dustmere.Game.Stage;
using static Dustmere.Game.Tests.Stage.AudioStory;

namespace Dustmere.Game.Tests.Stage;

public sealed class AudioPlayerTests
{
    [Fact]
    public void A_change_of_music_fades_the_old_clip_down_pauses_and_fades_the_new_one_up_to_the_set_volume()
    {
        using var session = Start();
        var music = session.Music();
        AudioPlayer.PlayMusic(session.Clip("old"), false);
        // With nothing to fade down first, 3.3 seconds cover the pause and the whole fade-in.
        session.Runner.Seconds(3.3f);
        Assert.Equal(MusicVolume, music.Volume, 3);
        Assert.True(music.IsPlaying);

        AudioPlayer.PlayMusic(session.Clip("new"), false);
        // The count is read after the request, so a rise marks the moment the new clip is really
        // started.
        var starts = session.MusicDevice().PlayCount;
        session.Runner.Seconds(1f);
        Assert.InRange(music.Volume, 0.01f, MusicVolume - 0.01f);
        Assert.Equal("old", music.Clip!.Name);
        // The times bracket the stages: by 2.05 seconds the old clip is silent and swapped, by
        // 2.25 the new one has started, and by 5.25 it is at full volume.
        session.Runner.Seconds(1.05f);
        Assert.Equal(0f, music.Volume);
        Assert.Equal("new", music.Clip!.Name);
        Assert.Equal(starts, session.MusicDevice().PlayCount);
        session.Runner.Seconds(0.2f);
        Assert.Equal(starts + 1, session.MusicDevice().PlayCount);
        session.Runner.Seconds(1.5f);
        Assert.InRange(music.Volume, 0.01f, MusicVolume - 0.01f);
        session.Runner.Seconds(1.5f);
        Assert.Equal(MusicVolume, music.Volume, 3);
    }

    [Fact]
    public void Asking_for_the_music_that_plays_changes_nothing()
    {
        using var session = Start();
        AudioPlayer.PlayMusic(session.Clip("old"), false);
        session.Runner.Seconds(3.3f);
        var starts = session.MusicDevice().PlayCount;

        // A restart would raise the play count, so an equal count shows that the request was
        // ignored and not just faded quickly.
        AudioPlayer.PlayMusic(session.Clip("old"), false);
        session.Runner.Seconds(3f);

        Assert.Equal(starts, session.MusicDevice().PlayCount);
        Assert.Equal(MusicVolume, session.Music().Volume, 3);
    }

    [Fact]
    public void The_silence_clip_fades_the_music_out_and_a_later_clip_fades_in_again()
    {
        using var session = Start();
        var music = session.Music();
        AudioPlayer.PlayMusic(session.Clip("old"), false);
        session.Runner.Seconds(3.3f);

        // The hush clip stands for silence: it becomes the current clip, but the volume stays at
        // zero.
        AudioPlayer.PlayMusic(session.Clip("hush"), false);
        session.Runner.Seconds(6f);
        Assert.Equal(0f, music.Volume);
        Assert.Equal("hush", music.Clip!.Name);

        AudioPlayer.PlayMusic(session.Clip("new"), false);
        // Coming from silence there is no fade down, so 3.3 seconds are enough, where a change
        // from full volume needs up to 5.25.
        session.Runner.Seconds(3.3f);
        Assert.Equal("new", music.Clip!.Name);
        Assert.Equal(MusicVolume, music.Volume, 3);
    }

    [Fact]
    public void A_volume_change_while_the_fade_in_waits_makes_it_rise_to_the_new_volume()
    {
        using var session = Start();
        AudioPlayer.PlayMusic(session.Clip("old"), false);

        // No time has passed since the request, so the fade-in has not begun and must take its
        // goal when it rises, not when it was asked for.
        session.Layout.Settings.MusicVolumeChanged(0.4f);
        session.Runner.Seconds(3.3f);
        Assert.Equal(0.4f, session.Music().Volume, 3);

        // With no fade running the new volume applies at once, without a frame passing.
        session.Layout.Settings.MusicVolumeChanged(0.9f);
        Assert.Equal(0.9f, session.Music().Volume, 3);
    }

    [Fact]
    public void With_the_music_volume_at_nothing_a_change_waits_only_the_pause_and_stays_silent()
    {
        using var session = Start();
        session.Layout.Settings.MusicVolumeChanged(0f);
        AudioPlayer.PlayMusic(session.Clip("old"), false);
        session.Runner.Seconds(3.3f);
        var starts = session.MusicDevice().PlayCount;

        AudioPlayer.PlayMusic(session.Clip("new"), false);
        // An old clip that is already silent needs no fade down, so the new one starts after the
        // pause alone, within 0.25 seconds.
        session.Runner.Seconds(0.25f);

        Assert.Equal("new", session.Music().Clip!.Name);
        Assert.Equal(starts + 1, session.MusicDevice().PlayCount);
        session.Runner.Seconds(3f);
        Assert.Equal(0f, session.Music().Volume);
    }

    [Fact]
    public void An_immediate_change_cancels_the_fades_so_that_the_old_change_cannot_come_back()
    {
        using var session = Start();
        var music = session.Music();
        AudioPlayer.PlayMusic(session.Clip("old"), false);
        session.Runner.Seconds(3.3f);
        AudioPlayer.PlayMusic(session.Clip("new"), false);
        session.Runner.Seconds(1f);

        // The change from old to new is 1 second along and still has its swap ahead, which would
        // replace ride if it were not cancelled.
        AudioPlayer.PlayMusic(session.Clip("ride"), true);

        Assert.Equal("ride", music.Clip!.Name);
        Assert.Equal(MusicVolume, music.Volume);
        Assert.True(music.IsPlaying);
        // Six seconds is longer than a whole change takes, so a leftover fade would have shown
        // itself by now.
        session.Runner.Seconds(6f);
        Assert.Equal("ride", music.Clip!.Name);
        Assert.Equal(MusicVolume, music.Volume);
    }

    [Fact]
    public void A_line_that_names_music_starts_it_with_its_fade()
    {
        using var session = Start();
        Assert.Null(session.Layout.Audio.CurrentMusic);

        session.Next();

        Assert.Equal("ride", session.Layout.Audio.CurrentMusic!.Name);
        // The clip is current at once, while its volume still waits for the fade.
        Assert.Equal(0f, session.Music().Volume);
        session.Runner.Seconds(3.3f);
        Assert.Equal(MusicVolume, session.Music().Volume, 3);
    }

    [Fact]
    public void Sounds_started_in_one_frame_with_a_delay_each_get_a_source_and_a_later_sound_reuses_the_first()
    {
        using var session = Start();
        var player = session.Layout.Audio;
        var knock = session.Clip("knock");

        AudioPlayer.PlaySound(knock, 0.5f, 0f, 0f);
        AudioPlayer.PlaySound(knock, 0.5f, 0f, 0f);
        // The first two sounds are still in their half second of delay. Their sources already
        // count as taken, so the third sound needs one of its own instead of cutting them off.
        AudioPlayer.PlaySound(knock, 0f, 0f, 0f);

        Assert.Equal(3, player.SoundSources.Count);
        Assert.All(player.SoundSources, source => Assert.True(source.IsPlaying));
        Assert.All(player.SoundSources, source => Assert.Equal(SoundVolume, source.Volume));
        // The wait covers the longest case, delay plus clip length, with a small margin.
        session.Runner.Seconds(0.5f + knock.Length + 0.05f);
        Assert.All(player.SoundSources, source => Assert.False(source.IsPlaying));

        AudioPlayer.PlaySound(knock, 0f, 0f, 0f);
        Assert.Equal(3, player.SoundSources.Count);
        Assert.True(player.SoundSources[0].IsPlaying);
    }

    [Fact]
    public void A_sound_volume_change_reaches_the_still_sources_and_leaves_a_fading_one_to_its_fade()
    {
        using var session = Start();
        var player = session.Layout.Audio;
        // The first sound fades in over 0.3 seconds and the second has no fade, so the volume
        // change meets one source of each kind.
        AudioPlayer.PlaySound(session.Clip("knock"), 0f, 0.3f, 0f);
        AudioPlayer.PlaySound(session.Clip("knock"), 0f, 0f, 0f);

        session.Layout.Settings.SoundVolumeChanged(0.2f);
        session.Runner.Seconds(0.35f);

        // The fade ends at the volume it was started with, while the still source takes the new
        // 0.2.
        Assert.Equal(SoundVolume, player.SoundSources[0].Volume, 3);
        Assert.Equal(0.2f, player.SoundSources[1].Volume);
    }

    [Fact]
    public void A_sound_with_a_fade_out_reaches_silence_as_it_ends()
    {
        using var session = Start();
        var knock = session.Clip("knock");
        AudioPlayer.PlaySound(knock, 0.2f, 0f, knock.Length / 2f);
        var source = session.Layout.Audio.SoundSources[0];

        // The fade-out fills the second half of the clip. This stops 0.05 seconds before it
        // begins, when the volume must still be full.
        session.Runner.Seconds(0.2f + knock.Length / 2f - 0.05f);
        Assert.Equal(SoundVolume, source.Volume);
        // In total this reaches 0.05 seconds past the end of the clip, counted from the delay on.
        session.Runner.Seconds(knock.Length / 2f + 0.1f);
        Assert.Equal(0f, source.Volume);
    }
}
