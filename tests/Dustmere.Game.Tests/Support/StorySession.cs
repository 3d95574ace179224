using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Tests.Content;

namespace Dustmere.Game.Tests.Support;

/// <summary>A player's session: the real scene layout of a story (the shipped one, or a small one written for the
/// test) booted on the headless platform, stepped a frame at a time.</summary>
internal sealed class StorySession : IDisposable
{
    private readonly StoryFolder? folder;

    public StorySession(StoryFolder? folder = null)
    {
        this.folder = folder;
        Runner = new SceneRunner(gameData: folder?.Root);
        Layout = StoryGame.Start(Runner.Scene);
    }

    public SceneRunner Runner { get; }
    public StoryLayout Layout { get; }

    public void Dispose()
    {
        Runner.Dispose();
        folder?.Dispose();
    }
}
