using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Rendering.Drawing;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>The shaders that draw sprites, images and glyphs: raylib's default one for the plain look, and one with the
/// uniforms of a <see cref="Look"/> for the others.</summary>
/// <remarks>Most of a frame is plain, and the default shader (a texel times a colour) is what a software rasteriser
/// runs fastest, without the look shader's second texture and branches. raylib batches quads and applies shaders
/// and uniforms when the batch is drawn, so a change of look first draws what was batched under the old one.</remarks>
internal sealed class LookShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform int maskMode;
        uniform vec2 targetSize;
        uniform float glowAmount;
        uniform int invert;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (invert == 1)
                texel.rgb = 1.0 - texel.rgb;
            vec4 color = texel * fragColor * colDiffuse;
            color.rgb = min(color.rgb + glowAmount, 1.0);
            if (maskMode != 0)
            {
                bool inside = texture(maskTexture, gl_FragCoord.xy / targetSize).r > 0.5;
                if (inside != (maskMode == 1))
                    discard;
            }
            finalColor = color;
        }
        """;

    private readonly Shader shader;
    private readonly int maskTextureLocation, maskModeLocation, targetSizeLocation, glowLocation, invertLocation;
    private Look current = Look.Plain;
    private GpuTexture? maskLayer;

    private readonly FrameCounts counts;

    public LookShader(FrameCounts counts)
    {
        this.counts = counts;
        shader = ShaderSource.Load(FragmentSource);
        maskTextureLocation = Raylib.GetShaderLocation(shader, "maskTexture");
        maskModeLocation = Raylib.GetShaderLocation(shader, "maskMode");
        targetSizeLocation = Raylib.GetShaderLocation(shader, "targetSize");
        glowLocation = Raylib.GetShaderLocation(shader, "glowAmount");
        invertLocation = Raylib.GetShaderLocation(shader, "invert");
    }

    /// <summary>Starts drawing with the plain look into a target of the given size.</summary>
    public void Begin(int targetWidth, int targetHeight)
    {
        Raylib.SetShaderValue(shader, targetSizeLocation, new Vector2(targetWidth, targetHeight), ShaderUniformDataType.Vec2);
        current = Look.Plain;
        maskLayer = null;
    }

    /// <summary>Takes up drawing again with the current look after another shader was used.</summary>
    public void Resume()
    {
        counts.ShaderSwitch();
        if (current == Look.Plain)
            Raylib.EndShaderMode();
        else
            Raylib.BeginShaderMode(shader);
    }

    /// <summary>Returns to raylib's default shader.</summary>
    public void End()
    {
        if (current != Look.Plain)
        {
            counts.Flush();
            counts.ShaderSwitch();
            Raylib.EndShaderMode();
        }
        current = Look.Plain;
    }

    /// <summary>Draws the following quads with <paramref name="look"/>, clipped by <paramref name="mask"/> when the look
    /// asks for a mask.</summary>
    public void Use(Look look, GpuTexture? mask = null)
    {
        if (look != current || (look.Mask != MaskInteraction.None && mask != maskLayer))
        {
            // Beginning or ending a shader draws the batch made under the old one.
            counts.Flush();
            if (look == Look.Plain || current == Look.Plain)
                counts.ShaderSwitch();
            if (look == Look.Plain)
                Raylib.EndShaderMode();
            else if (current == Look.Plain)
                Raylib.BeginShaderMode(shader);
            else
                Rlgl.DrawRenderBatchActive();
            current = look;
            maskLayer = mask;
            if (look != Look.Plain)
                Write(look);
        }
        // The batch forgets extra textures each time it is drawn; naming the mask again costs nothing when it is bound.
        if (look.Mask != MaskInteraction.None && mask is not null)
            Raylib.SetShaderValueTexture(shader, maskTextureLocation, mask.Texture);
    }

    private void Write(Look look)
    {
        Raylib.SetShaderValue(shader, glowLocation, look.Glow, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, invertLocation, look.Invert ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, maskModeLocation, (int)look.Mask, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
