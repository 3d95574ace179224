using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Dustmere.Engine;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Application;

/// <summary>The program around the game: its version from the assembly, quitting, and the system browser (through
/// <c>xdg-open</c> on Linux, <c>open</c> on macOS and the shell's handler of the address on Windows).</summary>
internal sealed class DesktopApplicationHost : IApplicationHost
{
    /// <inheritdoc/>
    public string Version { get; } = ReadVersion(typeof(DesktopApplicationHost).Assembly);

    /// <summary>Whether quitting was asked for; the frame loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"Refused to open the address {url}: only http, https and mailto addresses are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(BrowserStart(url));
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not open the address {url}: {exception.Message}");
            return false;
        }
    }

    /// <summary>How the system's browser is started on an address: as one argument, never through a command shell, so
    /// nothing in it is interpreted; Windows hands the address to its registered handler.</summary>
    private static ProcessStartInfo BrowserStart(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>The assembly's informational version without the source revision that the build appends.</summary>
    public static string ReadVersion(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
