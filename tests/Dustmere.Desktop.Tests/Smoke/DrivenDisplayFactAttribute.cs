namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>A test that drives the program on a display as a player would: it needs a display (see
/// <see cref="DisplayFactAttribute"/>), <c>xdotool</c> for the pointer and keys, and ImageMagick's <c>import</c> for
/// screenshots. It is skipped where one of them is missing.</summary>
public sealed class DrivenDisplayFactAttribute : FactAttribute
{
    public DrivenDisplayFactAttribute()
    {
        if (VirtualScreen.Launcher() is null)
            Skip = "No display: DISPLAY is not set and xvfb-run is not installed.";
        else if (VirtualScreen.FindOnPath("xdotool") is null || VirtualScreen.FindOnPath("import") is null)
            Skip = "xdotool or ImageMagick's import is not installed.";
    }
}
