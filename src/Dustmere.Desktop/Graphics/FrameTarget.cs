using Raylib_cs;

namespace Dustmere.Desktop.Graphics;

/// <summary>What a frame is drawn into: the window's back buffer, shown once the frame is done, or a render target
/// (a screenshot).</summary>
/// <remarks>Drawing straight into the window spares a copy of the whole picture every frame, which under software
/// rendering costs as much as drawing a full-screen sprite.</remarks>
internal readonly struct FrameTarget
{
    private readonly GpuTexture? texture;

    private FrameTarget(GpuTexture? texture, int width, int height)
    {
        this.texture = texture;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The window, at its drawable size.</summary>
    public static FrameTarget Window => new(null, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>A render target.</summary>
    public static FrameTarget Into(GpuTexture target) => new(target, target.Texture.Width, target.Texture.Height);

    /// <summary>Draws into this target from now on (after drawing what was batched for the one before).</summary>
    public void Bind()
    {
        if (Rendering.FrameRecord.Active)
            return;
        Rendering.FrameCounts.Flush();
        Rendering.FrameCounts.TargetSwitch();
        if (texture?.Target is { } target)
            Raylib.BeginTextureMode(target);
        else
            Raylib.EndTextureMode();
    }

    /// <summary>Starts a frame: binds the target with ordinary blending and clears it to <paramref name="clearRgba"/>
    /// (red in the top byte).</summary>
    public void Begin(uint clearRgba)
    {
        if (Rendering.FrameRecord.Active)
        {
            Rendering.FrameRecord.Clear(Width, Height, clearRgba);
            return;
        }
        texture?.MarkChanged();
        Bind();
        Blending.Standard();
        Raylib.ClearBackground(new Color((byte)(clearRgba >> 24), (byte)(clearRgba >> 16), (byte)(clearRgba >> 8), (byte)clearRgba));
    }

    /// <summary>Ends a frame: draws what is batched and, for the window, shows it (with vertical sync this waits for the
    /// display).</summary>
    public void End()
    {
        if (Rendering.FrameRecord.Active)
            return;
        Rendering.FrameCounts.Flush();
        Rlgl.DrawRenderBatchActive();
        if (texture is null)
        {
            // Not EndDrawing: that would poll input a second time and lose this frame's key presses.
            Raylib.SwapScreenBuffer();
        }
        else
        {
            Raylib.EndTextureMode();
        }
    }
}
