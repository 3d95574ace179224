using System.Text;
using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Persistence;

namespace Dustmere.Benchmarks;

/// <summary>Restoring a save deep in a generated story of 10,000 nodes in sections of 200: straight to its node, with
/// the saved log, music and stage, the line shown complete; and, for a record of an earlier version that names only
/// the node, the walk from the start of the last section to its last node, with speakers, backgrounds, choices and
/// the log on the way, then the saved stage put back. The setup prints the size of the record as a file holds it,
/// without its preview picture.</summary>
[MemoryDiagnoser]
public class RestoreBenchmark
{
    private const int Sections = 50;
    private const int SectionLength = 200;

    private string gameData = "";
    private SceneRunner run = null!;
    private StoryLayout layout = null!;
    private SaveData save = null!;
    private SaveData earlierVersionSave = null!;

    [GlobalSetup]
    public void SaveDeepInTheStory()
    {
        Log.EchoToStandardError = false;
        gameData = GeneratedStory();
        run = new SceneRunner(gameData: gameData);
        layout = StoryGame.Start(run.Scene);
        run.Frames();
        var last = Sections * SectionLength - 1;
        save = new SaveData
        {
            dialogueSectionNumber = Sections - 1,
            dialogueName = $"Rest {last}",
            choices = ["woke"],
            playerName = "Ann",
            backgroundName = "camp_night",
        };
        if (!layout.Driver.LoadGameStateFromSave(save, false) || layout.Driver.CurrentDialogue?.AssetName != save.dialogueName)
            throw new InvalidOperationException("The save does not restore at its node.");
        save = layout.Driver.GetSave();
        earlierVersionSave = save.Clone();
        earlierVersionSave.recordFormat = 0;
        Console.WriteLine($"// A save record without its preview: {RecordBytes(save)} bytes");
    }

    /// <summary>The bytes of a save file holding the record with no preview: the mark, the text as UTF-16 and the line feed.</summary>
    private static int RecordBytes(SaveData record)
    {
        var withoutPreview = record.Clone();
        withoutPreview.imagePreviewBase64 = "";
        return 2 + 2 * JsonRecord.ToJson(withoutPreview, RecordJson.Records.SaveData).Length + 2;
    }

    [GlobalCleanup]
    public void Leave()
    {
        run.Dispose();
        Directory.Delete(gameData, recursive: true);
    }

    [Benchmark]
    public bool Restore() => layout.Driver.LoadGameStateFromSave(save, false);

    [Benchmark]
    public bool RestoreByWalk() => layout.Driver.LoadGameStateFromSave(earlierVersionSave, false);

    /// <summary>The shipped game data folder with its story replaced by the generated one. Every tenth node brings
    /// a speaker, every fiftieth a background, every twenty-fifth offers a detour and the way on.</summary>
    private static string GeneratedStory()
    {
        var folder = GameDataCopy.WithoutStory();
        var story = Path.Combine(folder, "story");
        Directory.CreateDirectory(Path.Combine(story, "nodes"));
        var starters = string.Join(", ", Enumerable.Range(0, Sections).Select(s => $"Rest {s * SectionLength}"));
        File.WriteAllText(Path.Combine(story, "story.yaml"), $"startDialogue: Rest 0\nsectionStarters: [{starters}]\n");
        File.WriteAllText(Path.Combine(story, "transitions.yaml"), "[]\n");
        File.WriteAllText(Path.Combine(story, "templates.yaml"), "[]\n");
        var nodes = new StringBuilder();
        for (var i = 0; i < Sections * SectionLength; i++)
        {
            nodes.Append($"- asset: Rest {i}\n  speakerName: Robin\n  words: Line {i} of the long ride, $Player.\n");
            if (i % 10 == 0)
                nodes.Append("  speakers:\n    - name: Robin\n      speakerSprite: robin_neutral\n      speakerSide: RIGHT\n");
            if (i % 50 == 0)
                nodes.Append(i % 100 == 0 ? "  bgSprite: camp_night\n" : "  bgSprite: trail_dawn\n");
            if (i % 25 == 24)
            {
                nodes.Append($"  choiceList:\n    - name: Look around.\n      nextChoice: Stay {i}\n");
                nodes.Append($"    - name: Ride on.\n      nextChoice: Rest {i + 1}\n");
            }
            else
                nodes.Append($"  nextDialogue: Rest {i + 1}\n");
            if (i % 25 == 24)
                nodes.Append($"- asset: Stay {i}\n  words: Nothing here.\n  nextDialogue: Rest {i + 1}\n");
        }
        nodes.Append($"- asset: Rest {Sections * SectionLength}\n  words: The end.\n");
        File.WriteAllText(Path.Combine(story, "nodes", "ride.yaml"), nodes.ToString());
        return folder;
    }
}
