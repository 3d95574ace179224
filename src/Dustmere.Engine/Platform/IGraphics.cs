using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Platform;

/// <summary>Textures and render targets, screenshots and pixel read-back.</summary>
public interface IGraphics
{
    /// <summary>Loads a picture file (PNG or JPEG) as a texture named after the file; a file that cannot be shown is
    /// logged once and loaded as <see cref="PictureDecoder.Placeholder"/>.</summary>
    Texture LoadTexture(string path);

    /// <summary>A texture made from RGBA pixels, rows from the top.</summary>
    Texture CreateTexture(string name, int width, int height, byte[] rgba);

    /// <summary>A texture that can be drawn into.</summary>
    Texture CreateRenderTarget(int width, int height);

    /// <summary>A copy of the whole screen as last drawn.</summary>
    Texture CaptureScreen();

    /// <summary>Draws <paramref name="source"/> scaled to fill <paramref name="target"/>.</summary>
    void CopyScaled(Texture source, Texture target);

    /// <summary>The texture's pixels as RGBA bytes, rows from the top.</summary>
    byte[] ReadPixels(Texture texture);

    /// <summary>Frees a texture's memory; it must not be drawn afterwards.</summary>
    void Release(Texture texture);
}
