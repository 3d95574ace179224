/*
 * Damages one part of a good save and loads it into the very session it was taken from. The names
 * in Mutations are the test cases, and the test looks up the change to make by its name. Since the
 * session stands at Rest 2 throughout, anything a refused load had already reset would show in the
 * line, choices, speakers or keys checked at the end.
 */
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

/// <summary>Records a hand or another program may have changed: each is refused before anything of the story is reset,
/// with one line in the log, and the story goes on where it stood.</summary>
public sealed class RefusedSaveTests
{
    public static TheoryData<string> Faults() => new(Mutations.Keys);

    /// <summary>
    /// The changes to speakers[0] rely on the save being taken at Rest 2, where Robin is on stage;
    /// at Rest 1 the array would have no first entry.
    /// </summary>
    private static readonly Dictionary<string, Action<SaveData>> Mutations = new()
    {
        ["a speaker on side 2"] = save => save.speakers[0].speakerSide = (SPEAKER_SIDE)2,
        ["a speaker on side -1"] = save => save.speakers[0].speakerSide = (SPEAKER_SIDE)(-1),
        ["a speaker facing 7"] = save => save.speakers[0].speakerFacing = (SPEAKER_SIDE)7,
        ["5,000 speakers"] = save => save.speakers = Enumerable.Range(0, 5000).Select(_ => save.speakers[0].Copy()).ToArray(),
        ["a position that is not a number"] = save => save.speakers[0].onscreenPositionModifier = float.NaN,
        ["an endless height"] = save => save.speakers[0].heightModifier = float.PositiveInfinity,
        ["a section the story lacks"] = save => save.dialogueSectionNumber = 7,
        ["a node the story lacks"] = save => save.dialogueName = "Gone 1",
        ["an empty entry in the log"] = save => save.historyNodes = ["Rest 1", null!],
        ["a state for a template that keeps none"] = save => save.sceneStates = [new SceneObjectState { template = "Glow", values = ["1"] }],
        ["a state for a template the story lacks"] = save => save.sceneStates = [new SceneObjectState { template = "Gone", values = [] }],
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_record_with_a_bad_field_is_refused_with_one_line_and_the_story_goes_on(string fault)
    {
        // The real speaker display is used here, so the speakers are read from the layout and not
        // through SnapshotStory.Stage, whose cast needs the recording stage.
        using var session = SnapshotStory.Start(realStage: true);
        session.Click();
        session.Next();
        session.Click();
        Assert.Equal("Rest 2", session.Current);
        var save = session.Layout.Driver.GetSave();
        Mutations[fault](save);
        // Recording starts after the story is played to the fork, so the single warning counted
        // below must come from the load or the two frames after it.
        using var log = new LogRecorder();

        Assert.False(session.Layout.Driver.LoadGameStateFromSave(save, false));
        session.Runner.Frames(2);

        Assert.Single(log.Lines, line => line.StartsWith("Warning:"));
        Assert.Equal("Rest 2", session.Current);
        Assert.Equal(["Stay.", "Run."], session.Choices);
        Assert.Equal(["Robin"], session.Layout.Speakers.CurrentSpeakers.Select(s => s.Name));
        // Rest 1 set this key when it was visited; losing it would mean the keys were cleared
        // before the refusal.
        Assert.True(session.Layout.Driver.CheckChoiceKey("woke"));
    }
}
