using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Engine.Testing;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;

namespace Dustmere.Benchmarks;

/// <summary>Writing a save with its preview (JPEG encoding, Base64, scrambling, a flushed write and a rename) and
/// reading it back from the file (unscrambling, JSON, Base64 and JPEG decoding), on the headless platform.</summary>
/// <remarks>The preview is cut from a real background picture, so that the JPEG is as large as a game's.</remarks>
[MemoryDiagnoser]
public class SaveFileBenchmark
{
    private const string SaveName = "save_1.sav";

    private string folder = "";
    private SaveData record = null!;

    [GlobalSetup]
    public void Prepare()
    {
        folder = Directory.CreateTempSubdirectory("dustmere-bench-saves").FullName;
        var headless = new HeadlessPlatform(new DataFolders(folder, RepositoryFolders.GameData()));
        SaveLoadMachine.UsePlatform(headless.Platform);
        Log.EchoToStandardError = false;
        var background = headless.Graphics.LoadTexture(Path.Combine(RepositoryFolders.GameData(), "sprites", "backgrounds", "street_day.jpg"));
        SaveLoadMachine.SetScreenGrab(background);
        record = new SaveData
        {
            choices = Enumerable.Range(0, 40).Select(i => $"story key {i}").ToArray(),
            dialogueSectionNumber = 12,
            dialogueName = "Saloon 14",
            playerName = "Ann",
            speakers = [new SpeakerData { SpriteName = "robin_happy" }, new SpeakerData { SpriteName = "sheriff_neutral" }],
            backgroundName = "street_day",
            decalNames = ["hat", "scar"],
            decalSpeakers = ["Robin", "Sheriff"],
            prefabs = ["PauseForClick"],
        };
        SaveLoadMachine.WriteSave(SaveName, record);
    }

    [GlobalCleanup]
    public void Remove() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void WriteSave() => SaveLoadMachine.WriteSave(SaveName, record);

    [Benchmark]
    public bool ReadSave()
    {
        SaveLoadMachine.ClearSaveCache();
        return SaveLoadMachine.ReadSave(SaveName, new SaveData());
    }
}
