using Dustmere.Desktop.Graphics;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Off-screen pictures of where the sprite masks of each sorting group cover, one per depth of nesting, in a
/// single channel (1 where a mask covers).</summary>
/// <remarks>A masked sprite looks up its pixel in the layer of its group; nested groups use deeper layers so that an
/// inner group's masks do not disturb those of the group around it.</remarks>
internal sealed class MaskLayers : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float alphaCutoff;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a <= alphaCutoff)
                discard;
            finalColor = vec4(1.0);
        }
        """;

    private readonly List<GpuTexture> layers = new();
    private readonly Shader shader = ShaderSource.Load(FragmentSource);
    private readonly int cutoffLocation;
    private readonly FrameCounts counts;
    private float cutoff = float.NaN;

    public MaskLayers(FrameCounts counts)
    {
        this.counts = counts;
        cutoffLocation = Raylib.GetShaderLocation(shader, "alphaCutoff");
    }

    /// <summary>Draws into the layer for <paramref name="depth"/>, made at the given size if it was not, with the mask
    /// shader, until the caller binds another target.</summary>
    public void Bind(int depth, int width, int height)
    {
        // Finish what was batched for the picture before a layer's frame buffer is made and bound.
        counts.Flush();
        counts.TargetSwitch();
        counts.ShaderSwitch();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(Layer(depth, width, height).Target!.Value);
        Raylib.BeginShaderMode(shader);
        cutoff = float.NaN;
    }

    /// <summary>Empties the bound layer (within the scissor).</summary>
    public static void Clear() => Raylib.ClearBackground(new Color(0, 0, 0, 0));

    /// <summary>Stamps the following masks with <paramref name="alphaCutoff"/>: a uniform applies when the batch is
    /// drawn, so what was batched under another one is drawn first.</summary>
    public void UseCutoff(float alphaCutoff)
    {
        if (alphaCutoff == cutoff)
            return;
        counts.Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(shader, cutoffLocation, alphaCutoff, ShaderUniformDataType.Float);
        cutoff = alphaCutoff;
    }

    /// <summary>The layer for <paramref name="depth"/>; none before anything was stamped at that depth.</summary>
    public GpuTexture? At(int depth) => depth < layers.Count ? layers[depth] : null;

    private GpuTexture Layer(int depth, int width, int height)
    {
        while (layers.Count <= depth)
            layers.Add(NewLayer(width, height));
        if (layers[depth].Texture.Width != width || layers[depth].Texture.Height != height)
        {
            layers[depth].Unload();
            layers[depth] = NewLayer(width, height);
        }
        return layers[depth];
    }

    /// <summary>A layer holds one channel: whether a mask covers the pixel.</summary>
    private static GpuTexture NewLayer(int width, int height) =>
        GpuTexture.RenderTarget(width, height, clear: false, PixelFormat.UncompressedGrayscale);

    public void Dispose()
    {
        foreach (var layer in layers)
            layer.Unload();
        layers.Clear();
        Raylib.UnloadShader(shader);
    }
}
