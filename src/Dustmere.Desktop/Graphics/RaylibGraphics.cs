/*
 * Implements the engine's texture operations on top of raylib, with a GpuTexture as the handle of
 * each Texture it makes. A texture loaded from a readable picture carries its file path, and
 * reading its pixels decodes that file again; other textures are read back from the graphics card.
 * Screenshots and scaled copies go through the shared SceneRenderer, whose blending state is
 * switched for a copy and then put back. Releasing a texture clears its handle, which the other
 * methods test before they use it.
 */
using Dustmere.Desktop.Rendering;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;
using Raylib_cs;

namespace Dustmere.Desktop.Graphics;

/// <summary>Textures and render targets on the graphics card, screenshots, scaled copies and pixel read-back.</summary>
internal sealed class RaylibGraphics(SceneRenderer renderer) : IGraphics
{
    /// <inheritdoc/>
    public Texture LoadTexture(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (PictureDecoder.TryReadSize(path, out var size))
            return new Texture(name, size.Width, size.Height, GpuTexture.PictureFile(path, size.Width, size.Height));
        var placeholder = PictureDecoder.Placeholder();
        return CreateTexture(name, placeholder.Width, placeholder.Height, placeholder.Rgba);
    }

    /// <inheritdoc/>
    public Texture CreateTexture(string name, int width, int height, byte[] rgba) =>
        new(name, width, height, GpuTexture.Picture(PictureUpload.FromPixels(rgba, width, height)));

    /// <inheritdoc/>
    public Texture CreateRenderTarget(int width, int height) =>
        new("Render target", width, height, GpuTexture.RenderTarget(width, height), isRenderTarget: true);

    /// <inheritdoc/>
    public Texture CaptureScreen()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var copy = GpuTexture.RenderTarget(width, height, clear: false);
        renderer.DrawAgain(copy);
        return new Texture("Screenshot", width, height, copy, isRenderTarget: true);
    }

    /// <inheritdoc/>
    public void CopyScaled(Texture source, Texture target)
    {
        // A released texture has a null handle and a target may lack a render target; either way
        // nothing is copied.
        if (source.Handle is GpuTexture from && target.Handle is GpuTexture { Target: not null } to)
        {
            Blit(from, to);
            target.MarkChanged();
        }
    }

    /// <inheritdoc/>
    public unsafe byte[] ReadPixels(Texture texture)
    {
        // A released texture yields zeroed bytes of the expected length, so callers need no null
        // check.
        if (texture.Handle is not GpuTexture gpu)
            return new byte[texture.Width * texture.Height * 4];
        // A picture file may be held smaller than it is: its pixels come from the file, at the texture's size.
        if (gpu.File is { } file)
            return FilePixels(file, texture);
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            // Converting first guarantees four bytes per pixel, which the length below relies on:
            // a 2 x 3 image gives 24 bytes.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (gpu.RowsFromBottom)
                Raylib.ImageFlipVertical(ref image);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            // The pixels are in native memory, so they are copied out before this, and it runs
            // even if the copy throws.
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe byte[] FilePixels(string file, Texture texture)
    {
        using var bitmap = PictureDecoder.TryDecode(file, out _);
        // The size check also keeps the read below inside the bitmap's memory, since its length
        // comes from the texture; the file may have changed since it was loaded.
        if (bitmap is null || bitmap.Width != texture.Width || bitmap.Height != texture.Height)
            return PictureDecoder.PlainPixels(texture.Width, texture.Height);
        return new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), texture.Width * texture.Height * 4).ToArray();
    }

    /// <inheritdoc/>
    public void Release(Texture texture)
    {
        (texture.Handle as GpuTexture)?.Unload();
        // With the handle gone, a second release does nothing.
        texture.Handle = null;
    }

    /// <summary>Draws the whole of <paramref name="source"/> over the whole of <paramref name="target"/>, alpha included.</summary>
    private void Blit(GpuTexture source, GpuTexture target)
    {
        // A copy to another size is smoothed.
        source.SampleFor(texelsOnPixels: false, renderer.Counts);
        // Target is not null here because CopyScaled, the only caller, has checked it.
        Raylib.BeginTextureMode(target.Target!.Value);
        renderer.Blending.Replace();
        Raylib.DrawTexturePro(source.Texture, source.SourceRect,
            new Rectangle(0, 0, target.Texture.Width, target.Texture.Height), default, 0f, Color.White);
        renderer.Blending.Standard();
        Raylib.EndTextureMode();
        target.MarkChanged();
    }
}
