using Dustmere.Desktop.Graphics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering.Drawing;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>A hook for checking the renderer, not for players: with <c>DUSTMERE_PARTIAL_CHECK</c> set to a folder,
/// every frame that draws only what changed is compared with the same frame drawn whole over it, in the same place. The
/// pixels that differ are counted in the log, and the first frames' two pictures are saved there as PNG files named
/// after the frame and the rectangles drawn.</summary>
internal sealed class PartialFrameCheck(string folder)
{
    /// <summary>How many frames' pictures are saved.</summary>
    private const int MostSaved = 60;

    private int saved;

    /// <summary>The check the environment asks for; none in a player's run.</summary>
    public static PartialFrameCheck? FromEnvironment() =>
        Environment.GetEnvironmentVariable("DUSTMERE_PARTIAL_CHECK") is { Length: > 0 } folder ? new PartialFrameCheck(folder) : null;

    /// <summary>Compares the picture of frame <paramref name="frame"/>, drawn in <paramref name="boxes"/> only, with
    /// <paramref name="list"/> then drawn whole over it in <paramref name="target"/>; both are read with
    /// <paramref name="read"/>.</summary>
    public unsafe void Compare(long frame, IReadOnlyList<PixelBox> boxes, DrawList list, DrawListPainter painter, FrameTarget target, Func<Image> read)
    {
        var partial = read();
        painter.Paint(list, target, list.Picture);
        var full = read();
        var (apart, oneLevel) = (0, 0);
        var a = (byte*)partial.Data;
        var b = (byte*)full.Data;
        for (var pixel = 0; pixel < list.Width * list.Height; pixel++)
        {
            var most = 0;
            for (var channel = 0; channel < 3; channel++)
                most = Math.Max(most, Math.Abs(a[pixel * 4 + channel] - b[pixel * 4 + channel]));
            if (most > 1)
                apart++;
            else if (most == 1)
                oneLevel++;
        }
        var drawn = string.Join("+", boxes.Select(box => $"{box.Width}x{box.Height}at{box.X},{box.Y}"));
        Log.Info($"Partial frame {frame} drawn in {drawn}: {apart} pixels differ from the whole frame by more than one level, {oneLevel} by one.");
        if (saved < MostSaved)
        {
            saved++;
            Directory.CreateDirectory(folder);
            var name = Path.Combine(folder, $"frame-{frame:D5}-{drawn}");
            Raylib.ExportImage(partial, name + "-partial.png");
            Raylib.ExportImage(full, name + "-whole.png");
        }
        Raylib.UnloadImage(full);
        Raylib.UnloadImage(partial);
    }
}
