using Dustmere.Engine.Testing;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Tests.Support;

/// <summary>A headless scene with a fresh per-user data folder, with the file layer pointed at it.</summary>
public sealed class FileLayerSession : IDisposable
{
    public FileLayerSession(string? gameData = null)
    {
        Runner = new SceneRunner(gameData: gameData);
        SaveLoadMachine.UsePlatform(Runner.Headless.Platform);
    }

    public SceneRunner Runner { get; }

    /// <summary>The full path of a file in the per-user data folder.</summary>
    public string UserFile(string name) => Path.Combine(Runner.UserData, name);

    public void Dispose()
    {
        SaveLoadMachine.ClearSaveCache();
        Runner.Dispose();
    }
}
