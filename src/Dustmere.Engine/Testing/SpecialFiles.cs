using System.Diagnostics;

namespace Dustmere.Engine.Testing;

/// <summary>Files that are not regular files, for tests of readers that must never open them.</summary>
public static class SpecialFiles
{
    /// <summary>Makes a named pipe at <paramref name="path"/>: opening it to read waits for a writer for ever.</summary>
    public static void MakePipe(string path)
    {
        using var making = Process.Start("mkfifo", [path]);
        making.WaitForExit();
        if (making.ExitCode != 0)
            throw new IOException($"mkfifo {path} ended with {making.ExitCode}");
    }
}
