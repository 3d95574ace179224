namespace Dustmere.Game.Persistence;

public static partial class SaveLoadMachine
{
    /// <summary>The width of every save preview, in pixels.</summary>
    public const int PreviewWidth = 450;

    /// <summary>The height of every save preview, in pixels.</summary>
    public const int PreviewHeight = 240;

    private const int PreviewQuality = 90;

    [ThreadStatic] private static Texture? currentScreenGrab;

    /// <summary>Copies a screen capture into the one screen-grab target, scaled to 450 x 240 without keeping its
    /// aspect ratio; the caller keeps and frees the capture.</summary>
    public static void SetScreenGrab(Texture screenGrabTexture) =>
        Platform.Graphics.CopyScaled(screenGrabTexture, ScreenGrab);

    /// <summary>Captures the screen as last drawn into the screen-grab target and frees the capture.</summary>
    public static void GrabScreen()
    {
        var capture = Platform.Graphics.CaptureScreen();
        SetScreenGrab(capture);
        Platform.Graphics.Release(capture);
    }

    /// <summary>Copies the current screen grab into the preview texture of <paramref name="saveName"/> and returns it.</summary>
    public static Texture CreateSavePreview(string saveName)
    {
        if (!CachedPreviewTextures.TryGetValue(saveName, out var texture) || !IsPreviewTarget(texture))
        {
            if (texture is not null)
                Platform.Graphics.Release(texture);
            texture = Platform.Graphics.CreateRenderTarget(PreviewWidth, PreviewHeight);
            CachedPreviewTextures[saveName] = texture;
        }
        texture.Name = saveName + " Texture";
        Platform.Graphics.CopyScaled(ScreenGrab, texture);
        return texture;
    }

    /// <summary>Decodes an encoded picture into the preview texture of <paramref name="saveName"/>, which takes the
    /// picture's size; none, with the cache unchanged, when the bytes are not a picture.</summary>
    public static Texture? LoadSavePreview(string saveName, byte[] imageData)
    {
        if (Platform.ImageCodec.Decode(imageData) is not { } image)
            return null;
        if (CachedPreviewTextures.TryGetValue(saveName, out var old))
            Platform.Graphics.Release(old);
        var texture = Platform.Graphics.CreateTexture(saveName + " Texture", image.Width, image.Height, image.Rgba);
        CachedPreviewTextures[saveName] = texture;
        return texture;
    }

    /// <summary>The cached preview texture of <paramref name="saveName"/>, or none.</summary>
    public static Texture? GetSavePreview(string saveName) => CachedPreviewTextures.GetValueOrDefault(saveName);

    /// <summary>Empties the cache of saves and of previews, freeing every preview texture.</summary>
    public static void ClearSaveCache()
    {
        CachedSaves.Clear();
        foreach (var texture in CachedPreviewTextures.Values)
            platform?.Graphics.Release(texture);
        CachedPreviewTextures.Clear();
    }

    /// <summary>The 450 x 240 screen-grab target, made at first use (black until a screen is grabbed).</summary>
    private static Texture ScreenGrab => currentScreenGrab ??= Platform.Graphics.CreateRenderTarget(PreviewWidth, PreviewHeight);

    private static bool IsPreviewTarget(Texture texture) =>
        texture.IsRenderTarget && texture.Width == PreviewWidth && texture.Height == PreviewHeight;
}
