using Dustmere.Engine;

namespace Dustmere.Game.Tests.Support;

/// <summary>Collects the engine log's lines while it lives.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<string> lines = new();

    public LogRecorder()
    {
        Log.EchoToStandardError = false;
        Log.LineLogged += lines.Add;
    }

    public IReadOnlyList<string> Lines => lines;

    public void Dispose()
    {
        Log.LineLogged -= lines.Add;
        Log.EchoToStandardError = true;
    }
}
