namespace Dustmere.Engine;

public sealed partial class Scene
{
    private bool closed;

    /// <summary>Raised once when the program ends (the window closed or the game quit), after the last frame, so
    /// that components can keep what must outlive the run.</summary>
    public event Action? Closing;

    /// <summary>Tells the scene that the program ends: raises <see cref="Closing"/> once; a listener that fails is
    /// logged and the others still run.</summary>
    public void Close()
    {
        if (closed)
            return;
        closed = true;
        foreach (var listener in Closing?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception exception)
            {
                Log.Error("A closing listener failed", exception);
            }
        }
    }
}
