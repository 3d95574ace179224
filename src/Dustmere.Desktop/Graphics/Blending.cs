using Dustmere.Desktop.Rendering;
using Raylib_cs;

namespace Dustmere.Desktop.Graphics;

/// <summary>How drawn pixels combine with what is already there, as the graphics context is set now.</summary>
internal sealed class Blending(FrameCounts counts)
{
    private const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;

    private bool off;

    /// <summary>Ordinary transparency for colour; alpha adds up towards opaque, so an opaque screen stays opaque and a
    /// screenshot of it has no holes.</summary>
    public void Standard() => Use(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha);

    /// <summary>The drawn pixels replace what is there, alpha included: for copies of whole pictures.</summary>
    public void Replace() => Use(One, Zero, One, Zero);

    /// <summary>Draws the following quads without blending, or with it again: an opaque quad under ordinary
    /// transparency gives the same pixels either way, and without blending a software rasteriser need not read the
    /// pixels under it.</summary>
    public void Opaque(bool opaque)
    {
        if (opaque == off)
            return;
        counts.Flush();
        Rlgl.DrawRenderBatchActive();
        if (opaque)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();
        off = opaque;
    }

    private void Use(int sourceColor, int destinationColor, int sourceAlpha, int destinationAlpha)
    {
        Opaque(false);
        counts.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(sourceColor, destinationColor, sourceAlpha, destinationAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
