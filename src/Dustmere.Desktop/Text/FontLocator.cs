using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Dustmere.Desktop.Text;

/// <summary>Finds font files through fontconfig's <c>fc-match</c>: a family in a style, and fonts that cover a
/// character the family lacks.</summary>
/// <remarks>fc-match always answers with its closest match, so callers check that a fallback really has the
/// character. It runs with an argument list, never through a shell.</remarks>
internal static class FontLocator
{
    /// <summary>The file of the family's face in the given weight and slant; none when fontconfig cannot be run.</summary>
    public static string? Find(string family, bool bold, bool italic)
    {
        var pattern = new StringBuilder(EscapeFamily(family));
        if (bold)
            pattern.Append(":weight=bold");
        if (italic)
            pattern.Append(":slant=italic");
        return Run(["--format=%{file}", pattern.ToString()])?.Trim() is { Length: > 0 } file ? file : null;
    }

    /// <summary>The files of fonts that fontconfig ranks best for the code point next to the family, best first.</summary>
    public static IReadOnlyList<string> FindCovering(string family, int codePoint)
    {
        var pattern = $"{EscapeFamily(family)}:charset={codePoint:x}";
        var output = Run(["--sort", "--format=%{file}\\n", pattern]);
        return output is null ? [] : output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>A family name as a fontconfig pattern: its separators escaped so they stay part of the name.</summary>
    public static string EscapeFamily(string family)
    {
        var escaped = new StringBuilder(family.Length);
        foreach (var character in family)
        {
            if (character is '\\' or '-' or ':' or ',')
                escaped.Append('\\');
            escaped.Append(character);
        }
        return escaped.ToString();
    }

    private static string? Run(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
