/*
 * Plays a short story to a choice, saves there, damages the save and tries to load it. The damage
 * is either an edit to the decoded record, which is then encoded and written, or something else
 * put at the save's path, such as a pipe or a link. Whatever the load answers, the story must
 * still stand at Rest 2 with its two choices.
 */
using System.Text.Json.Nodes;
using Dustmere.Engine.Testing;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Snapshot;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Fuzzing;

/// <summary>Save files changed by hand or by another program, or not files at all, read from the disk as a load does:
/// each is refused (or, for a save time holding tags, shown as written) without a throw or a hang, and the story goes on
/// where it stood.</summary>
public class HostileSaveFileTests
{
    /// <summary>
    /// Bounds each case, so that a read which blocks on a pipe or never reaches the end of a device
    /// fails instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each action gets the save's path, already cleared, and the decoded record, and uses one of
    /// them. The 5,000 speakers are deep clones because a JSON node can have only one parent.
    /// </summary>
    private static readonly Dictionary<string, Action<string, JsonObject>> damages = new()
    {
        ["a speaker on side 2"] = (_, save) => Speaker(save)["speakerSide"] = 2,
        ["a speaker on side -1"] = (_, save) => Speaker(save)["speakerSide"] = -1,
        ["5,000 speakers"] = (_, save) => save["speakers"] = new JsonArray(Enumerable.Range(0, 5000).Select(_ => Speaker(save).DeepClone()).ToArray()),
        ["a position that is not a number"] = (_, save) => Speaker(save)["onscreenPositionModifier"] = "NaN",
        ["a save time holding tags"] = (_, save) => save["saveTime"] = "<size=900>huge</size>",
        ["a save that is a pipe"] = (path, _) => NamedPipes.Make(path),
        ["a save linked to /dev/zero"] = (path, _) => File.CreateSymbolicLink(path, "/dev/zero"),
        ["a save past its bound"] = (path, _) => File.WriteAllBytes(path, new byte[OneLineFile.MaxBytes + 2]),
    };

    public static TheoryData<string> Damages => new(damages.Keys);

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_save_file_is_refused_or_shown_as_written_and_the_story_goes_on(string damage)
    {
        // The work runs on another thread, since a read blocked on this one would keep the time
        // limit from being seen.
        await Task.Run(() =>
        {
            using var session = SnapshotStory.Start(realStage: true);
            session.Click();
            session.Next();
            session.Click();
            Assert.Equal("Rest 2", session.Current);
            SaveLoadMachine.WriteSave("save_1.sav", session.Layout.Driver.GetSave());
            var path = Path.Combine(session.Runner.UserData, "save_1.sav");
            var record = JsonNode.Parse(SaveLoadMachine.UseKeyOnString(OneLineFile.ReadFirstLine(path)))!.AsObject();
            File.Delete(path);
            damages[damage](path, record);
            // Nothing at the path means that the damage was done to the record, which is written
            // now. The link target is asked for as well, so that a link counts as present whatever
            // File.Exists says of it.
            if (!File.Exists(path) && new FileInfo(path).LinkTarget is null)
                OneLineFile.Write(path, SaveLoadMachine.UseKeyOnString(record.ToJsonString()));
            SaveLoadMachine.ClearSaveCache();

            var read = new SaveData();
            // A save the reader refuses never reaches the driver; one it accepts can still be
            // refused there. Both count as not restored.
            var restored = SaveLoadMachine.ReadSave("save_1.sav", read) && session.Layout.Driver.LoadGameStateFromSave(read, false);
            session.Runner.Frames(2);

            // Tags in the save time are only text, so that case alone must load.
            Assert.Equal(damage == "a save time holding tags", restored);
            Assert.Equal("Rest 2", session.Current);
            Assert.Equal(["Stay.", "Run."], session.Choices);
        }).WaitAsync(limit);
    }

    /// <summary>
    /// Gives the first speaker of the record itself, not a copy, so an edit lands in the save. The
    /// save must hold at least one speaker.
    /// </summary>
    private static JsonObject Speaker(JsonObject save) => save["speakers"]![0]!.AsObject();
}
