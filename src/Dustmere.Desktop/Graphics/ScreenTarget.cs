using Raylib_cs;

namespace Dustmere.Desktop.Graphics;

/// <summary>The picture of the whole window, drawn off screen and then shown.</summary>
/// <remarks>Keeping the last frame in a texture of its own lets a screenshot be taken after it was shown, and lets the
/// window be shown again (after it was uncovered or refocused) without drawing the scene anew.</remarks>
internal sealed class ScreenTarget : IDisposable
{
    private GpuTexture? picture;

    /// <summary>The last frame drawn; none before the first.</summary>
    public GpuTexture? Picture => picture;

    /// <summary>Starts drawing a frame into the picture, sized to the window.</summary>
    public void Begin()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (picture is null || picture.Texture.Width != width || picture.Texture.Height != height)
        {
            picture?.Unload();
            picture = GpuTexture.RenderTarget(width, height, clear: false);
        }
        Raylib.BeginTextureMode(picture.Target!.Value);
        Blending.Standard();
        Raylib.ClearBackground(Color.Black);
    }

    /// <summary>Finishes drawing into the picture.</summary>
    public void End() => Raylib.EndTextureMode();

    /// <summary>Shows the picture in the window; with vertical sync this waits for the display.</summary>
    public void Present()
    {
        if (picture is null)
            return;
        Raylib.BeginDrawing();
        Blending.Replace();
        Raylib.DrawTexturePro(picture.Texture, picture.SourceRect,
            new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), default, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Blending.Standard();
        // Not EndDrawing: that would poll input a second time and lose this frame's key presses.
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        picture?.Unload();
        picture = null;
    }
}
