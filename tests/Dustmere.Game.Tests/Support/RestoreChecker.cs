using Dustmere.Engine.Rendering;
using Dustmere.Game.Persistence;
using Dustmere.Game.Scenes;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Snapshot;

namespace Dustmere.Game.Tests.Support;

/// <summary>Follows plays of the story: at every line it takes a save, and at the end of each way it steps back line
/// by line as far as the player can, then forward again, finding each line as it was kept; the saves are loaded
/// afterwards into a game started anew.</summary>
/// <remarks>One game runs at a time on a thread, so the saves taken on the way are loaded, in order, into one game
/// started anew once the plays are over, with the marker of a seen ending as the saving game had it.</remarks>
internal sealed class RestoreChecker
{
    private StorySession? playing;
    private readonly List<string> kept = new();
    private readonly List<(SaveData Save, string Expected, bool EndingSeen)> saves = new();
    private bool steppedThisPlay;

    public List<string> Problems { get; } = new();

    public int Restored { get; private set; }

    public int SteppedTo { get; private set; }

    public void OnLine(StorySession session, DialogueObject node)
    {
        if (!ReferenceEquals(session, playing))
            BeginPlay(session);
        // The line's templates start in the frame after it begins.
        session.Runner.Frames();
        if (!DoorEgg.EggActive)
            saves.Add((ForkStory.ThroughFile(session.Layout.Driver.GetSave()), Shown(session), FinishedMarker.Exists(session.Runner.Scene.Platform)));
        if (node.NextDialogue is not null || node.ChoiceList.Length > 0 || steppedThisPlay || DoorEgg.EggActive)
            return;
        // On the last line of the way, once it is complete and nothing holds the story, as a player would step.
        session.Runner.Until(() => !session.Revealing, 30f, "the last line");
        var driver = session.Layout.Driver;
        if (driver is { PreventDialogueProgressing: false, IsTransitioning: false, CanRollForward: false, Rollback.CanStepBack: true })
        {
            steppedThisPlay = true;
            StepBackAndForth(session);
        }
    }

    private void BeginPlay(StorySession session)
    {
        playing = session;
        kept.Clear();
        steppedThisPlay = false;
        session.Layout.Driver.LineCompleted += () =>
        {
            if (!DoorEgg.EggActive)
                kept.Add(Shown(session));
        };
    }

    public void LoadEverySave()
    {
        using var other = new StorySession();
        var platform = other.Runner.Scene.Platform;
        var marker = Path.Combine(platform.Folders.UserData, FinishedMarker.FileName);
        foreach (var (save, expected, endingSeen) in saves)
        {
            if (endingSeen)
                FinishedMarker.Write(platform);
            else
                File.Delete(marker);
            if (!other.Layout.Driver.LoadGameStateFromSave(save, false))
            {
                Problems.Add("refused:\n" + expected);
                continue;
            }
            other.Runner.Frames(2);
            var found = Shown(other);
            Restored++;
            if (found != expected)
                Problems.Add($"saved:\n{expected}\nloaded:\n{found}");
            if (CopiesOfTemplates(other) is { } copies)
                Problems.Add($"two copies of {copies} after loading at {save.dialogueName}");
        }
    }

    /// <summary>Steps back to the first line the player can reach and forward again to the newest; at each step the
    /// line shown must be one kept on the way, as it was then, in the order they were kept.</summary>
    private void StepBackAndForth(StorySession session)
    {
        var rollback = session.Layout.Driver.Rollback!;
        var visited = new List<int>();
        var at = kept.Count;
        for (var steps = 0; rollback.CanStepBack; steps++)
        {
            if (steps > StoryRollback.MaxStepsBack)
            {
                Problems.Add("stepped back further than the player can");
                return;
            }
            ForkStory.Back(session);
            at = Match(session, at, backwards: true);
            if (at < 0)
                return;
            visited.Add(at);
        }
        for (var steps = 0; session.Layout.Driver.CanRollForward && steps <= StoryRollback.MaxStepsBack; steps++)
        {
            ForkStory.Forward(session);
            at = Match(session, at, backwards: false);
            if (at < 0)
                return;
        }
        SteppedTo += visited.Count;
        var audio = session.Layout.Audio;
        if (audio.SoundSources.Count > AudioPlayer.MaxSoundSources)
            Problems.Add($"{audio.SoundSources.Count} sound sources after stepping");
    }

    /// <summary>The index of the kept line shown now, searched from <paramref name="from"/> in the direction of the
    /// step; -1, with the problem noted, when it is none of them.</summary>
    private int Match(StorySession session, int from, bool backwards)
    {
        var found = Shown(session);
        var line = found.Split('\n')[0];
        for (var i = backwards ? from - 1 : from + 1; backwards ? i >= 0 : i < kept.Count; i += backwards ? -1 : 1)
        {
            if (kept[i].Split('\n')[0] != line)
                continue;
            if (kept[i] == found)
                return i;
            Problems.Add($"kept:\n{kept[i]}\nstepped to:\n{found}");
            return -1;
        }
        Problems.Add($"stepped {(backwards ? "back" : "forward")} to a line not kept there:\n{found}");
        return -1;
    }

    private static string? CopiesOfTemplates(StorySession session) =>
        session.Layout.Templates.Owner.Children.Where(child => !child.IsDestroyed && child.ActiveSelf)
            .GroupBy(child => child.Name).FirstOrDefault(group => group.Count() > 1)?.Key;

    /// <summary>What the player sees and the story holds, line by line, as text that two games compare equal on.</summary>
    public static string Shown(StorySession session)
    {
        var layout = session.Layout;
        var driver = layout.Driver;
        var plate = layout.SpeakerNames.FirstOrDefault(name => name.Owner.Parent!.ActiveSelf);
        var portraits = layout.Speakers.CurrentSpeakers.Select(speaker =>
        {
            var portrait = layout.Speakers.ActivePortraits.FirstOrDefault(p => p.Name == speaker.Name);
            var decals = portrait is null ? [] : portrait.GetChild(0).Children.Where(slot => slot.ActiveSelf)
                .Select(slot => slot.GetComponent<SpriteRenderer>()!.Enabled ? slot.GetComponent<SpriteRenderer>()!.Sprite?.Name : slot.GetComponent<SpriteMask>()!.Sprite?.Name);
            var sprite = portrait?.GetComponent<SpriteRenderer>()?.Sprite?.Name;
            return $"{speaker.Name} {sprite} {speaker.ShowSide} [{string.Join(' ', decals)}]";
        });
        var scenes = layout.Templates.SavedStates().Select(state => state.template + "=" + string.Join('|', state.values));
        return string.Join("\n",
            "line: " + driver.CurrentDialogue?.AssetName,
            "words: " + layout.Words.OriginalText,
            "plate: " + (plate?.OriginalText ?? "-"),
            "background: " + layout.Background.sprite?.Name,
            "overlay: " + layout.Background.OverlayName,
            "music: " + layout.Audio.MusicName,
            "portraits: " + string.Join("; ", portraits),
            "keys: " + string.Join(' ', driver.GetSave().choices),
            "player: " + driver.SubstitutePlayerToken(VisualNovelManager.PLAYER_TOKEN),
            "templates: " + string.Join(' ', layout.Templates.CurrentPrefabNames),
            "scenes: " + string.Join(' ', scenes));
    }
}
