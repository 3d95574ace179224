using System.Diagnostics;
using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>The system typefaces the painter letters with, located through fontconfig's fc-match.</summary>
public static class Fonts
{
    /// <summary>A bold condensed serif for signs, card ranks and the title.</summary>
    public static readonly SKTypeface SerifBold = Load("DejaVu Serif:bold:condensed");

    /// <summary>A regular serif for small print.</summary>
    public static readonly SKTypeface Serif = Load("DejaVu Serif");

    private static SKTypeface Load(string pattern)
    {
        // The bundled Skia has no fontconfig of its own, so ask fc-match for the file.
        var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern]) { RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match could not be started");
        string file = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return SKTypeface.FromFile(file) ?? throw new InvalidOperationException($"No font found for {pattern}");
    }
}
