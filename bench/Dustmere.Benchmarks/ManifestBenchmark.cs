using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Testing;
using Dustmere.Game.Localisation;

namespace Dustmere.Benchmarks;

/// <summary>Reading a manifest of 100,000 lines through the translation manager on the headless platform, from the
/// manager's creation until every language is listed: the work stays linear in the number of lines.</summary>
public class ManifestBenchmark
{
    private const int Lines = 100_000;
    private readonly string gameData = Path.Combine(Path.GetTempPath(), "dustmere-bench-manifest");

    [GlobalSetup]
    public void WriteManifest()
    {
        Log.EchoToStandardError = false;
        Directory.CreateDirectory(Path.Combine(gameData, "Translations"));
        File.WriteAllLines(Path.Combine(gameData, "manifest.txt"),
            Enumerable.Range(0, Lines).Select(i => $"language{i}.txt|Language {i}|Own name {i}"));
    }

    [GlobalCleanup]
    public void RemoveManifest() => Directory.Delete(gameData, recursive: true);

    [Benchmark]
    public int ListEveryLanguage()
    {
        using var runner = new SceneRunner(gameData: gameData);
        var manager = runner.Scene.CreateObject("Translations").AddComponent(new TranslationManager());
        runner.Until(() => manager.LanguageList.Count > Lines, 600f, "every language");
        return manager.LanguageList.Count;
    }
}
