using Dustmere.Desktop.Rendering;
using Raylib_cs;

namespace Dustmere.Desktop.Graphics;

/// <summary>What a frame is drawn into: the window's back buffer, or a render target (the kept picture, a
/// screenshot).</summary>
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
    public void Bind(FrameCounts counts)
    {
        counts.Flush();
        counts.TargetSwitch();
        if (texture?.Target is { } target)
            Raylib.BeginTextureMode(target);
        else
            Raylib.EndTextureMode();
    }

    /// <summary>Notes that the target's pixels were drawn over.</summary>
    public void MarkChanged() => texture?.MarkChanged();
}
