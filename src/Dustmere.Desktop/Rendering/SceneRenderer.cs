using Dustmere.Desktop.Graphics;
using Dustmere.Desktop.Text;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws a frame of the scene into the window and shows it: the world's sprites and widgets through the main
/// camera, then the canvases on top, all inside the letterbox.</summary>
/// <remarks>The last scene drawn can be drawn again into a render target, for a screenshot of what the window
/// shows.</remarks>
internal sealed class SceneRenderer : IRenderer, IDisposable
{
    private readonly LookShader looks = new();
    private readonly MaskLayers masks = new();
    private readonly GlyphAtlas glyphAtlas = new();
    private readonly ClipStack clip = new();
    private readonly WorldPass world;
    private readonly InterfacePass widgets;
    private Scene? lastScene;

    public SceneRenderer()
    {
        world = new WorldPass(looks, masks);
        widgets = new InterfacePass(looks, clip, new TextDrawing(new GlyphPainter(glyphAtlas)));
    }

    /// <summary>Drawn frames after which a picture that was not drawn in any of them is let go: a minute of movement
    /// at 60 frames a second (a still picture draws no frames and lets nothing go).</summary>
    private const long PictureIdleFrames = 3600;

    /// <summary>How often, in drawn frames, idle pictures are looked for.</summary>
    private const long IdleCheckFrames = 600;

    /// <summary>The first frames, drawn even when they repeat the one before: they may have reached a window the
    /// display was not showing yet.</summary>
    private const long FramesAlwaysDrawn = 30;

    /// <summary>Opaque black, as red, green, blue and alpha bytes.</summary>
    private const uint Black = 0x000000FF;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <inheritdoc/>
    /// <remarks>The frame is recorded first and drawn only when it differs from the last one drawn
    /// (<see cref="FrameRecord"/>); a see-through black cover over all of it is drawn by darkening what lies under it
    /// (<see cref="BlackCover"/>).</remarks>
    public void Render(Scene scene)
    {
        lastScene = scene;
        GpuTexture.Frame = FramesDrawn;
        if (FramesDrawn < FramesAlwaysDrawn)
            FrameRecord.Forget();
        // Recording and drawing walk the same sprites: they are gathered and sorted once.
        var sprites = WorldDrawList.Build(scene);
        FrameRecord.Begin();
        Draw(scene, sprites, FrameTarget.Window);
        if (!FrameRecord.End())
            return;
        BlackCover.Start(FrameRecord.CoverOfBlack(WhiteTexture.Instance.Contents));
        Draw(scene, sprites, FrameTarget.Window);
        BlackCover.Stop();
        FrameRecord.Drawn();
        FrameCounts.EndFrame();
        FramesDrawn++;
        if (FramesDrawn % IdleCheckFrames == 0)
            GpuTexture.ReleaseIdlePictures(PictureIdleFrames);
    }

    /// <summary>Draws the next frame even when it holds what the last one did: the window may have lost its picture.</summary>
    public void RedrawNextFrame() => FrameRecord.Forget();

    /// <summary>Draws the last scene drawn into <paramref name="target"/>, the size of the window; black before the
    /// first frame.</summary>
    public void DrawAgain(GpuTexture target)
    {
        if (lastScene is { } scene)
        {
            Draw(scene, WorldDrawList.Build(scene), FrameTarget.Into(target));
            return;
        }
        var frame = FrameTarget.Into(target);
        frame.Begin(Black);
        frame.End();
    }

    private void Draw(Scene scene, WorldDrawList sprites, FrameTarget target)
    {
        var camera = scene.FindComponent<Camera>();
        var box = Letterbox.Fit(target.Width, target.Height);
        // Clearing is nearly free where filling is not: a camera's background that covers the whole picture is the
        // clear colour, and only bars beside a letterbox need a fill of their own.
        var fillsPicture = box.Width >= target.Width && box.Height >= target.Height && camera?.Background.A >= 1f;
        target.Begin(BlackCover.FoldClear(camera is not null && fillsPicture ? camera.Background.ToRgba32() : Black));
        if (!FrameRecord.Active)
            Rlgl.DisableBackfaceCulling();
        looks.Begin(target.Width, target.Height);
        // Nothing spills into the bars around the letterbox.
        clip.Begin(box);
        if (camera is not null)
        {
            if (!fillsPicture)
                FillBox(box, camera.Background);
            world.Draw(sprites, camera, box, target);
            widgets.DrawWorldWidgets(scene, camera, box);
        }
        widgets.DrawCanvases(scene, target.Height);
        clip.End();
        looks.End();
        target.End();
    }

    private static void FillBox(Letterbox box, Engine.Color color) =>
        QuadPainter.DrawRect(WhiteTexture.Instance, box.X, box.Y, box.Width, box.Height, new System.Numerics.Vector4(0, 0, 1, 1), color);

    public void Dispose()
    {
        looks.Dispose();
        masks.Dispose();
        glyphAtlas.Dispose();
    }
}
