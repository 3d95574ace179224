namespace Dustmere.Desktop.Rendering;

/// <summary>What the renderer asked of the graphics system in the frame being drawn, and in the last one finished:
/// quads, draw calls (a change of texture within a batch starts one), batches drawn, shader, target and clip changes.</summary>
/// <remarks>Counted where the renderer calls raylib, for the smoke test's and the screenshot scripts' log line; every
/// place that makes raylib draw its batch reports <see cref="Flush"/> first. One for the renderer, shared by the classes that
/// issue its frames.</remarks>
internal sealed class FrameCounts
{
    private Counts current;
    private uint batchTexture;
    private bool batchPending;

    /// <summary>The counts of the last frame finished.</summary>
    public Counts LastFrame { get; private set; }

    /// <summary>A quad batched with a texture.</summary>
    public void Quad(uint texture)
    {
        current.Quads++;
        if (!batchPending || texture != batchTexture)
            current.DrawCalls++;
        batchTexture = texture;
        batchPending = true;
    }

    /// <summary>raylib draws what it has batched.</summary>
    public void Flush()
    {
        if (batchPending)
            current.Batches++;
        batchPending = false;
    }

    public void ShaderSwitch() => current.ShaderSwitches++;

    public void TargetSwitch() => current.TargetSwitches++;

    public void ClipChange() => current.ClipChanges++;

    /// <summary>Closes the frame's counts.</summary>
    public void EndFrame()
    {
        Flush();
        LastFrame = current;
        current = default;
    }

    public record struct Counts(int Quads, int DrawCalls, int Batches, int ShaderSwitches, int TargetSwitches, int ClipChanges)
    {
        public override readonly string ToString() =>
            $"{Quads} quads, {DrawCalls} draw calls in {Batches} batches, {ShaderSwitches} shader, {TargetSwitches} target and {ClipChanges} clip changes";
    }
}
