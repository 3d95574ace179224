namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>A test that needs a display: an X server named by <c>DISPLAY</c>, or <c>xvfb-run</c> to make one.
/// It is skipped where neither can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualScreen.Launcher() is null)
            Skip = "No display: DISPLAY is not set and xvfb-run is not installed.";
    }
}
