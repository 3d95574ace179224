using Dustmere.Desktop.Graphics;
using Dustmere.Desktop.Text;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws a frame of the scene into the screen picture and shows it: the world's sprites and widgets through
/// the main camera, then the canvases on top, all inside the letterbox.</summary>
internal sealed class SceneRenderer : IRenderer, IDisposable
{
    private readonly ScreenTarget screen;
    private readonly LookShader looks = new();
    private readonly MaskLayers masks = new();
    private readonly GlyphAtlas glyphAtlas = new();
    private readonly ClipStack clip = new();
    private readonly WorldPass world;
    private readonly InterfacePass widgets;

    public SceneRenderer(ScreenTarget screen)
    {
        this.screen = screen;
        world = new WorldPass(looks, masks);
        widgets = new InterfacePass(looks, clip, new TextDrawing(new GlyphPainter(glyphAtlas)));
    }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <inheritdoc/>
    public void Render(Scene scene)
    {
        screen.Begin();
        var picture = screen.Picture!;
        var box = Letterbox.Fit(picture.Texture.Width, picture.Texture.Height);
        Rlgl.DisableBackfaceCulling();
        looks.Begin(picture.Texture.Width, picture.Texture.Height);
        // Nothing spills into the bars around the letterbox.
        clip.Begin(box);
        if (scene.FindComponent<Camera>() is { } camera)
        {
            FillBox(box, camera.Background);
            world.Draw(scene, camera, box, picture);
            widgets.DrawWorldWidgets(scene, camera, box);
        }
        widgets.DrawCanvases(scene, picture.Texture.Height);
        clip.End();
        looks.End();
        screen.End();
        screen.Present();
        FramesDrawn++;
    }

    private static void FillBox(Letterbox box, Engine.Color color)
    {
        var rgba = color.ToRgba32();
        Raylib.DrawRectangleRec(new Rectangle(box.X, box.Y, box.Width, box.Height),
            new Raylib_cs.Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba));
    }

    public void Dispose()
    {
        looks.Dispose();
        masks.Dispose();
        glyphAtlas.Dispose();
    }
}
