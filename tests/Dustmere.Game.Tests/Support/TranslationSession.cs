using Dustmere.Engine.Testing;
using Dustmere.Game.Localisation;

namespace Dustmere.Game.Tests.Support;

/// <summary>A headless scene over a game data folder of its own, made from a manifest and translation files.</summary>
public sealed class TranslationSession : IDisposable
{
    private readonly string gameData = Path.Combine(Path.GetTempPath(), "dustmere-tests", "game-" + Guid.NewGuid().ToString("N"));

    public TranslationSession(string? manifest, params (string Name, string Text)[] files)
    {
        Directory.CreateDirectory(Path.Combine(gameData, "Translations"));
        if (manifest is not null)
            WriteManifest(manifest);
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(gameData, "Translations", name), text);
        Log = new LogRecorder();
        Runner = new SceneRunner(gameData: gameData);
    }

    public SceneRunner Runner { get; }
    public LogRecorder Log { get; }
    public TranslationManager? Manager { get; private set; }

    /// <summary>The languages told, as isEnglish flags, in order.</summary>
    public List<bool> Announced { get; } = new();

    /// <summary>Puts a manager in the scene, listens to its language changes and steps until its manifest is read.</summary>
    public TranslationManager Start(IReadOnlyList<string>? builtIn = null)
    {
        var holder = Runner.Scene.CreateObject("Translation manager");
        Manager = holder.AddComponent(new TranslationManager { TranslationFiles = builtIn ?? [] });
        Manager.LanguageChanged += Announced.Add;
        Runner.Frames(3);
        return Manager;
    }

    public void WriteManifest(string manifest) => File.WriteAllText(Path.Combine(gameData, "manifest.txt"), manifest);

    public string TranslationPath(string name) => Path.Combine(gameData, "Translations", name);

    public void Dispose()
    {
        Manager?.Owner.Destroy();
        Runner.Frames();
        Log.Dispose();
        Runner.Dispose();
        Directory.Delete(gameData, recursive: true);
    }
}
