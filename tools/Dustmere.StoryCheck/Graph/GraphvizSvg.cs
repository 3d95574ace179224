using System.Diagnostics;

namespace Dustmere.StoryCheck.Graph;

/// <summary>Draws a DOT file as SVG with Graphviz's <c>dot</c>, where it is installed.</summary>
public static class GraphvizSvg
{
    /// <summary>Runs <c>dot -Tsvg</c> on <paramref name="dotFile"/> into <paramref name="svgFile"/>; false when dot
    /// is missing or fails.</summary>
    public static bool TryRender(string dotFile, string svgFile)
    {
        var start = new ProcessStartInfo("dot") { RedirectStandardError = true };
        foreach (var argument in new[] { "-Tsvg", dotFile, "-o", svgFile })
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                Console.Error.WriteLine(errors);
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
