using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Platform.Headless;

/// <summary>Textures kept in memory as RGBA bytes; picture files are decoded only when their pixels are read.</summary>
public sealed class HeadlessGraphics(IDisplay display) : IGraphics
{
    /// <summary>The colour of every pixel of a screen capture, since nothing is really drawn.</summary>
    public Color ScreenColor { get; set; } = new(0.2f, 0.15f, 0.1f);

    /// <summary>Raised at every screen capture, so that a test can look at the scene as it was captured.</summary>
    public event Action? ScreenCaptured;

    public Texture LoadTexture(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (PictureDecoder.TryReadSize(path, out var size))
            return new Texture(name, size.Width, size.Height, new PictureFile(path));
        var placeholder = PictureDecoder.Placeholder();
        return CreateTexture(name, placeholder.Width, placeholder.Height, placeholder.Rgba);
    }

    public Texture CreateTexture(string name, int width, int height, byte[] rgba) =>
        new(name, width, height, rgba);

    public Texture CreateRenderTarget(int width, int height) =>
        new("Render target", width, height, new byte[width * height * 4], isRenderTarget: true);

    public Texture CaptureScreen()
    {
        ScreenCaptured?.Invoke();
        return new Texture("Screenshot", display.Width, display.Height, ScreenColor.FillRgba32(display.Width, display.Height));
    }

    public void CopyScaled(Texture source, Texture target)
    {
        var from = ReadPixels(source);
        var to = (byte[])target.Handle!;
        for (var y = 0; y < target.Height; y++)
        {
            var sy = y * source.Height / target.Height;
            for (var x = 0; x < target.Width; x++)
            {
                var sx = x * source.Width / target.Width;
                Array.Copy(from, (sy * source.Width + sx) * 4, to, (y * target.Width + x) * 4, 4);
            }
        }
    }

    public byte[] ReadPixels(Texture texture) => texture.Handle switch
    {
        byte[] pixels => (byte[])pixels.Clone(),
        PictureFile file => Decoded(file.Path) ?? new byte[texture.Width * texture.Height * 4],
        _ => new byte[texture.Width * texture.Height * 4],
    };

    public void Release(Texture texture) => texture.Handle = null;

    private static byte[]? Decoded(string path)
    {
        using var bitmap = PictureDecoder.TryDecode(path, out _);
        return bitmap?.Bytes;
    }

    private sealed record PictureFile(string Path);
}
