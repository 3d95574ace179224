/*
 * Collects the PNG and JPEG files below a folder, draws each into a fixed-size cell of one bitmap
 * and hands that bitmap to ImageFiles to encode. Cells fill left to right, then down, and within a
 * cell the checkerboard must come before the sprite so that it shows through transparent pixels.
 * Sizes are read from the files themselves, not from the catalog.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Output;

/// <summary>Renders every sprite on disk into one overview picture, each on a checkerboard with its name.</summary>
public static class ContactSheet
{
    private const int Cell = 240;
    private const int Label = 22;
    private const int Columns = 12;

    /// <summary>Writes the overview of the sprites folder to a PNG file.</summary>
    public static void Render(string spritesFolder, string outputFile)
    {
        // Ordinal sorting keeps the layout independent of disk order and culture. The extension
        // test is case-sensitive, so a ".PNG" file is left out.
        var files = Directory.EnumerateFiles(spritesFolder, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".png", StringComparison.Ordinal) || f.EndsWith(".jpg", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
        // Rounds up so a partly filled last row gets its space: 25 files give (25 + 11) / 12 = 3
        // rows.
        int rows = (files.Count + Columns - 1) / Columns;
        var info = new SKImageInfo(Columns * Cell, rows * (Cell + Label), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x20, 0x20, 0x24));
        using var font = new SKFont(Fonts.Serif, 12);
        using var ink = Brush.NewPaint(SKColors.White, 0f);
        for (int i = 0; i < files.Count; i++)
        {
            float x = i % Columns * Cell;
            float y = i / Columns * (Cell + Label);
            Checkerboard(canvas, new SKRect(x + 4, y + 4, x + Cell - 4, y + Cell - 4));
            using var image = SKImage.FromEncodedData(files[i]);
            // The smaller ratio fits the whole picture inside the 4-pixel margins: a 240 x 336
            // card gets 232 / 336, about 0.69. Small sprites are enlarged.
            float scale = MathF.Min((Cell - 8f) / image.Width, (Cell - 8f) / image.Height);
            float w = image.Width * scale, h = image.Height * scale;
            var target = new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2);
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            string name = Path.GetRelativePath(spritesFolder, files[i]);
            canvas.DrawText(name, x + 4, y + Cell + 15, SKTextAlign.Left, font, ink);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outputFile))!);
        ImageFiles.Write(bitmap, outputFile, ImageFormat.Png);
    }

    private static void Checkerboard(SKCanvas canvas, SKRect area)
    {
        using var light = Brush.NewPaint(new SKColor(0x9A, 0x9A, 0xA0), 0f);
        using var dark = Brush.NewPaint(new SKColor(0x70, 0x70, 0x78), 0f);
        const int square = 16;
        for (float y = area.Top; y < area.Bottom; y += square)
        {
            for (float x = area.Left; x < area.Right; x += square)
            {
                bool even = ((int)((x - area.Left) / square) + (int)((y - area.Top) / square)) % 2 == 0;
                // The last squares are cut at the edge: 232 pixels hold 14 squares and one of 8.
                canvas.DrawRect(x, y, MathF.Min(square, area.Right - x), MathF.Min(square, area.Bottom - y), even ? light : dark);
            }
        }
    }
}
