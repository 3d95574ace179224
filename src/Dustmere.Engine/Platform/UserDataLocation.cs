using System.Runtime.InteropServices;

namespace Dustmere.Engine.Platform;

/// <summary>Where each system keeps an application's per-user data, as a pure function of the system and its
/// environment: <c>$XDG_DATA_HOME/Dustmere</c> (by default <c>~/.local/share/Dustmere</c>) on Linux,
/// <c>%APPDATA%\Dustmere</c> on Windows and <c>~/Library/Application Support/Dustmere</c> on macOS.</summary>
/// <remarks>A variable that is unset, empty or not an absolute path is ignored, as the XDG rules ask, and the home
/// folder's default is taken. Paths are joined with the named system's separator, so the rule for every system can
/// be worked out (and tested) on any.</remarks>
public static class UserDataLocation
{
    /// <summary>The name of the game's folder inside the system's data folder.</summary>
    public const string FolderName = "Dustmere";

    /// <summary>The per-user data folder on <paramref name="system"/>, given its environment variables and the user's
    /// home folder.</summary>
    public static string For(OSPlatform system, Func<string, string?> variable, string home)
    {
        if (system == OSPlatform.Windows)
            return WindowsPath.Join(AbsoluteOrNone(variable("APPDATA"), WindowsPath.IsRooted) ?? WindowsPath.Join(home, "AppData", "Roaming"), FolderName);
        if (system == OSPlatform.OSX)
            return UnixPath.Join(home, "Library", "Application Support", FolderName);
        return UnixPath.Join(AbsoluteOrNone(variable("XDG_DATA_HOME"), UnixPath.IsRooted) ?? UnixPath.Join(home, ".local", "share"), FolderName);
    }

    /// <summary>The per-user data folder of this machine's user.</summary>
    public static string ForThisUser() =>
        For(ThisSystem, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The system the program runs on; any system other than Windows and macOS is taken as a Linux
    /// desktop.</summary>
    public static OSPlatform ThisSystem =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private static string? AbsoluteOrNone(string? path, Func<string, bool> isRooted) =>
        string.IsNullOrEmpty(path) || !isRooted(path) ? null : path;

    private static class UnixPath
    {
        public static bool IsRooted(string path) => path.StartsWith('/');

        public static string Join(params string[] parts) => JoinWith('/', parts);
    }

    private static class WindowsPath
    {
        /// <summary>A drive's root (<c>C:\</c>) or a network share (<c>\\server\share</c>).</summary>
        public static bool IsRooted(string path) =>
            path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/'
            || path.StartsWith(@"\\", StringComparison.Ordinal);

        public static string Join(params string[] parts) => JoinWith('\\', parts);
    }

    private static string JoinWith(char separator, string[] parts) =>
        string.Join(separator, parts.Select((part, index) => index == 0 ? part.TrimEnd(separator) : part.Trim(separator)));
}
