using System.Diagnostics;

namespace Dustmere.Engine.Testing;

/// <summary>Named pipes, for tests of readers that must never open what is not a regular file.</summary>
public static class NamedPipes
{
    /// <summary>Makes a named pipe at <paramref name="path"/>: opening it to read waits for a writer for ever.</summary>
    public static void Make(string path)
    {
        using var making = Process.Start("mkfifo", [path]);
        making.WaitForExit();
        if (making.ExitCode != 0)
            throw new IOException($"mkfifo {path} ended with {making.ExitCode}");
    }
}
