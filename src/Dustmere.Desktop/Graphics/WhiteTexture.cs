namespace Dustmere.Desktop.Graphics;

/// <summary>A texture of one white pixel, for drawing plain colour through the same shader as pictures.</summary>
internal static class WhiteTexture
{
    private static GpuTexture? instance;

    /// <summary>The texture, made on first use.</summary>
    public static GpuTexture Instance => instance ??= GpuTexture.Picture(PictureUpload.FromPixels([255, 255, 255, 255], 1, 1));
}
