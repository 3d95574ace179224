/*
 * Runs the PlaySFX component from a short template and counts what reaches the headless platform's
 * audio sources. WithTemplate starts a story that creates the component at once, the runner then
 * moves time on, and Pool and Starts read the play counts afterwards. Nothing is listened to while
 * it plays, so a test chooses its running time to fall clearly before or after the moment it
 * checks.
 */
using Dustmere.Engine.Platform.Headless;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;
using static Dustmere.Game.Tests.Stage.AudioStory;

namespace Dustmere.Game.Tests.Stage;

/// <summary>Sound templates made by a line, played through the audio player's pool.</summary>
public sealed class SoundEffectTests
{
    /// <summary>
    /// The argument is appended as raw text below the component line, so its keys must be indented
    /// by two spaces to belong to the Sounds entry. The literals in the tests keep that indent
    /// because their closing quotes stand two columns further left.
    /// </summary>
    private static StorySession WithTemplate(string template) => Start(
        nodes: """
            - asset: Rest 1
              words: Night.
              createAtStart: [Sounds]
            """,
        templates: "- name: Sounds\n  component: PlaySFX\n" + template);

    /// <summary>The platform's sources under the audio player's sound pool.</summary>
    private static List<HeadlessAudioSource> Pool(StorySession session) =>
        session.Runner.Headless.Audio.Sources.Where(s => !s.Loop).ToList();

    [Fact]
    public void A_one_shot_sound_plays_once_after_its_delay_at_the_sound_volume()
    {
        using var session = WithTemplate("""
              oneShotSFX:
                - sound: knock
                  delay: 0.8
            """);
        session.Runner.Seconds(3f);

        var source = Assert.Single(Pool(session), s => s.PlayCount > 0);
        Assert.Equal(1, source.PlayCount);
        Assert.Equal(0.8f, source.LastDelay);
        Assert.Equal("knock", source.Clip!.Name);
        Assert.Equal(SoundVolume, source.Volume);
    }

    /// <summary>
    /// The chances are weights, picked so that the draw has one possible outcome. With 0 and 0
    /// there is no draw and both sounds play; with 0 and 1 the whole weight is chirp's. The -2 must
    /// count as 0, since adding it as it stands would give a total of -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "knock|chirp")]
    [InlineData(0f, 1f, "chirp")]
    [InlineData(-2f, 1f, "chirp")]
    public void Several_one_shot_sounds_all_play_unless_one_has_a_chance_and_then_one_is_drawn(float first, float second, string played)
    {
        using var session = WithTemplate($"""
              oneShotSFX:
                - sound: knock
                  randomChance: {first}
                - sound: chirp
                  randomChance: {second}
            """);
        session.Runner.Frames(2);

        Assert.Equal(played.Split('|'), Pool(session).Where(s => s.PlayCount > 0).Select(s => s.Clip!.Name));
    }

    [Fact]
    public void Random_sounds_play_one_at_once_and_then_one_after_each_pause()
    {
        using var session = WithTemplate("""
              randomSFX:
                - sound: knock
                  randomChance: 1
                - sound: chirp
                  randomChance: 3
              minRandomTime: 5
              maxRandomTime: 10
            """);
        session.Runner.Frames(2);
        Assert.Equal(1, Starts(session));

        // Stops just short of the shortest pause of 5 s, so a second sound here would mean that
        // the pause was cut short.
        session.Runner.Seconds(4.9f);
        Assert.Equal(1, Starts(session));
        // The 4.9 s already waited count too: 64.9 s hold six whole pauses of 10 s or twelve of 5
        // s.
        session.Runner.Seconds(60f);

        // 60 s hold between six (pauses of 10 s) and twelve (pauses of 5 s) more sounds.
        Assert.InRange(Starts(session), 1 + 6, 1 + 12);
    }

    [Fact]
    public void How_long_random_sounds_play_on_leaves_the_scene_s_later_random_numbers_as_they_are()
    {
        const string sounds = """
              randomSFX:
                - sound: knock
                  randomChance: 1
                - sound: chirp
                  randomChance: 1
              minRandomTime: 0.5
              maxRandomTime: 1
            """;
        using var brief = WithTemplate(sounds);
        using var lasting = WithTemplate(sounds);

        brief.Runner.Seconds(2f);
        lasting.Runner.Seconds(20f);

        // With pauses of 0.5 to 1 s, the second session has drawn many more sounds and pauses than
        // the first. The next scene number still agrees, so those draws must not advance the
        // scene's own generator. The wide range makes a chance match very unlikely.
        Assert.Equal(brief.Runner.Scene.Random.Range(0, int.MaxValue), lasting.Runner.Scene.Random.Range(0, int.MaxValue));
    }

    [Fact]
    public void Random_sounds_whose_chances_are_all_nothing_play_nothing_but_keep_their_pace()
    {
        using var session = WithTemplate("""
              randomSFX:
                - sound: knock
                - sound: chirp
                  randomChance: -1
              minRandomTime: 1
              maxRandomTime: 1
            """);
        using var log = new LogRecorder();

        session.Runner.Seconds(5f);

        Assert.Equal(0, Starts(session));
        // Several pauses of 1 s have passed, so a source taken for each silent round would show up
        // here as a larger pool.
        Assert.Single(Pool(session));
        Assert.DoesNotContain(log.Lines, line => line.Contains("Drop table"));
    }

    [Fact]
    public void Random_sounds_without_a_pause_play_nothing_and_say_so_once()
    {
        using var session = Start();
        using var log = new LogRecorder();
        // The chance of 1 makes knock playable, which leaves the missing pause as the reason for
        // the silence.
        var knock = new SoundEffect { sound = session.Clip("knock"), randomChance = 1f };

        // The story check refuses such a template; a component made in code still must not flood the pool.
        session.Runner.Scene.CreateObject("Sounds").AddComponent(new PlaySFX { randomSFX = [knock] });
        session.Runner.Seconds(2f);

        Assert.Equal(0, Starts(session));
        Assert.Single(Pool(session));
        // Single fails on a second such line, so the message must not be repeated frame by frame
        // during the 2 s.
        Assert.Single(log.Lines, line => line.Contains("no pause"));
    }

    /// <summary>
    /// Adds up the whole pool, because successive sounds may play on different sources.
    /// </summary>
    private static int Starts(StorySession session) => Pool(session).Sum(s => s.PlayCount);
}
