using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>Starts the program on a display, lets it draw, and looks at the screenshot it saves.</summary>
/// <remarks>The program plays the story of its game data folder (the sampler stands in where there is none, or when the
/// test asks for it); the story opens by fading in from black, so the picture is taken once its first line is up.</remarks>
public sealed class SamplerSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustmere-smoke", Guid.NewGuid().ToString("N"));

    public SamplerSmokeTests() => Directory.CreateDirectory(folder);

    [DisplayFact]
    public void TheStoryDrawsAPictureAtTheWindowsSize() => AssertDrawsAPicture(sampler: false, 1280, 720, frames: 330);

    [DisplayFact]
    public void TheSamplerDrawsAPictureAtTheWindowsSize() => AssertDrawsAPicture(sampler: true, 1920, 1080, frames: 60);

    /// <summary>On a machine without any font the first line is still drawn, in raylib's built-in font: the dark
    /// text shows on the light text box where its first line stands.</summary>
    [DisplayFact]
    public void WithoutAnyFontTheStorysTextIsDrawnInTheBuiltInFont()
    {
        var noFonts = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(noFonts, $"<?xml version=\"1.0\"?><fontconfig><cachedir>{folder}/font-cache</cachedir></fontconfig>");

        var (exitCode, log) = RunProgram(sampler: false, 1280, 720, frames: 330, ("FONTCONFIG_FILE", noFonts));

        Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{log}");
        Assert.Contains("No font was found", log);
        var picture = new SkiaImageCodec().Decode(File.ReadAllBytes(Path.Combine(folder, "shot.png")))!;
        var dark = 0;
        for (var y = 540; y < 600; y++)
            for (var x = 140; x < 1130; x++)
            {
                var at = (y * picture.Width + x) * 4;
                if (picture.Rgba[at] + picture.Rgba[at + 1] + picture.Rgba[at + 2] < 180)
                    dark++;
            }
        Assert.True(dark > 2000, $"Only {dark} dark pixels where the first line stands: no text was drawn.");
    }

    private void AssertDrawsAPicture(bool sampler, int width, int height, int frames)
    {
        var (exitCode, log) = RunProgram(sampler, width, height, frames);

        Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{log}");
        Assert.Contains("First frame drawn", log);
        var picture = new SkiaImageCodec().Decode(File.ReadAllBytes(Path.Combine(folder, "shot.png")));
        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        AssertNotBlank(picture);
    }

    /// <summary>A drawn scene has many colours spread over light and dark, not one flat fill.</summary>
    private static void AssertNotBlank(DecodedImage picture)
    {
        var colours = new HashSet<int>();
        double sum = 0, sumOfSquares = 0;
        var pixels = picture.Width * picture.Height;
        for (var i = 0; i < pixels; i += 7)
        {
            var (r, g, b) = (picture.Rgba[i * 4], picture.Rgba[i * 4 + 1], picture.Rgba[i * 4 + 2]);
            colours.Add((r << 16) | (g << 8) | b);
            var luminance = 0.2126 * r + 0.7152 * g + 0.0722 * b;
            sum += luminance;
            sumOfSquares += luminance * luminance;
        }
        var samples = (pixels + 6) / 7;
        var mean = sum / samples;
        var spread = Math.Sqrt(sumOfSquares / samples - mean * mean);
        Assert.True(colours.Count > 1000, $"Only {colours.Count} colours in the screenshot.");
        Assert.True(spread > 20, $"The screenshot's brightness hardly varies (standard deviation {spread:F1}).");
    }

    private (int ExitCode, string Log) RunProgram(bool sampler, int width, int height, int frames, params (string Name, string Value)[] environment)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Dustmere");
        var start = VirtualScreen.Start(program);
        start.Environment["DUSTMERE_SCREENSHOT"] = Path.Combine(folder, "shot.png");
        start.Environment["DUSTMERE_SCREENSHOT_FRAMES"] = frames.ToString();
        start.Environment["DUSTMERE_WINDOW_SIZE"] = $"{width}x{height}";
        start.Environment["XDG_DATA_HOME"] = folder;
        if (sampler)
            start.Environment["DUSTMERE_SAMPLER"] = "1";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return VirtualScreen.Run(start, TimeSpan.FromSeconds(90));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary folder clean-up.
        }
    }
}
