using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Engine.Rendering;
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

    public MaskLayers() => cutoffLocation = Raylib.GetShaderLocation(shader, "alphaCutoff");

    /// <summary>Draws the masks of one group into the layer for <paramref name="depth"/> and returns it; drawing then
    /// goes on into <paramref name="screen"/> with <paramref name="looks"/>.</summary>
    public GpuTexture Stamp(int depth, IReadOnlyList<SpriteMask> masks, WorldView view, FrameTarget screen, LookShader looks)
    {
        if (FrameRecord.Active)
            return Record(depth, masks, view, screen);
        // Finish what was batched for the screen before a new layer's frame buffer is made and bound.
        FrameCounts.Flush();
        FrameCounts.TargetSwitch();
        FrameCounts.ShaderSwitch();
        Rlgl.DrawRenderBatchActive();
        var layer = Layer(depth, screen.Width, screen.Height);
        Raylib.BeginTextureMode(layer.Target!.Value);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginShaderMode(shader);
        DrawMasks(masks, view);
        screen.Bind();
        looks.Resume();
        return layer;
    }

    /// <summary>Writes the masks of one group into the frame's record, as drawn into the layer for
    /// <paramref name="depth"/>.</summary>
    private GpuTexture Record(int depth, IReadOnlyList<SpriteMask> masks, WorldView view, FrameTarget screen)
    {
        FrameRecord.Target = depth + 1;
        DrawMasks(masks, view);
        (FrameRecord.Target, FrameRecord.Cutoff) = (0, 0f);
        return Layer(depth, screen.Width, screen.Height);
    }

    /// <summary>Draws each mask with its own alpha cutoff, into the bound layer or into the frame's record.</summary>
    private void DrawMasks(IReadOnlyList<SpriteMask> masks, WorldView view)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var mask in masks)
        {
            if (GpuTexture.Of(mask.Sprite!.Texture) is not { } texture)
                continue;
            UseCutoff(mask.AlphaCutoff);
            var uv = SpriteGeometry.Corners(mask.Sprite!, mask.Owner.WorldMatrix, flipX: false, view, corners);
            QuadPainter.Draw(texture, corners, uv, Engine.Color.White);
        }
    }

    /// <summary>Draws the following masks with <paramref name="cutoff"/>: a uniform applies when the batch is drawn, so
    /// what was batched under the last one is drawn first.</summary>
    private void UseCutoff(float cutoff)
    {
        if (FrameRecord.Active)
        {
            FrameRecord.Cutoff = cutoff;
            return;
        }
        FrameCounts.Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(shader, cutoffLocation, cutoff, ShaderUniformDataType.Float);
    }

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
