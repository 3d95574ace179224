/*
 * Checks the folder UserDataLocation picks for each system from a table of environment values and
 * home folders. The system, the variable lookup and the home folder are all passed in, so every
 * row can run on any machine without touching its real environment.
 */
using System.Runtime.InteropServices;
using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Tests.Platform;

public class UserDataLocationTests
{
    /// <summary>
    /// A variable counts only on its own system and only when it holds an absolute path: an empty
    /// or relative value falls back to the folder under home. A trailing separator, or a home that
    /// is just "/", must not lead to a doubled one.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string> Cases => new()
    {
        // system, XDG_DATA_HOME, APPDATA, home, expected folder
        { "linux", null, null, "/home/ann", "/home/ann/.local/share/Dustmere" },
        { "linux", "/data/ann", null, "/home/ann", "/data/ann/Dustmere" },
        { "linux", "/data/ann/", null, "/home/ann", "/data/ann/Dustmere" },
        { "linux", "", null, "/home/ann", "/home/ann/.local/share/Dustmere" },
        { "linux", "relative/data", null, "/home/ann", "/home/ann/.local/share/Dustmere" },
        { "linux", null, @"C:\Users\ann\AppData\Roaming", "/home/ann", "/home/ann/.local/share/Dustmere" },
        { "linux", null, null, "/", "/.local/share/Dustmere" },
        { "windows", null, @"C:\Users\ann\AppData\Roaming", @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Dustmere" },
        { "windows", null, @"D:\Roaming\", @"C:\Users\ann", @"D:\Roaming\Dustmere" },
        { "windows", null, @"\\server\profiles\ann", @"C:\Users\ann", @"\\server\profiles\ann\Dustmere" },
        { "windows", null, null, @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Dustmere" },
        { "windows", null, @"Roaming", @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Dustmere" },
        { "windows", "/data/ann", null, @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Dustmere" },
        { "macos", null, null, "/Users/ann", "/Users/ann/Library/Application Support/Dustmere" },
        { "macos", "/data/ann", null, "/Users/ann", "/Users/ann/Library/Application Support/Dustmere" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_the_games_data_where_its_convention_says(string system, string? xdgDataHome, string? appData, string home, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };
        // The default arm takes "linux", and would take a misspelt name too.
        var os = system switch { "windows" => OSPlatform.Windows, "macos" => OSPlatform.OSX, _ => OSPlatform.Linux };

        // The windows rows expect backslashes and the others slashes whatever system runs the
        // tests, so the result cannot depend on the host's own separator.
        Assert.Equal(expected, UserDataLocation.For(os, name => variables.GetValueOrDefault(name), home));
    }
}
