using Dustmere.Desktop.Graphics;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering.Drawing;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws frames of the scene into the window: the engine builds each frame's draw list, and only the
/// rectangles in which it differs from the last frame shown are drawn again, over the picture kept from it
/// (<see cref="KeptPicture"/>).</summary>
/// <remarks>A frame whose list equals the last one is not drawn at all. The whole picture is drawn when the changed
/// part is large, the size changed, the picture was not kept, or the window may have lost it. The last frame can be
/// drawn again into a render target, for a screenshot of what the window shows.</remarks>
internal sealed class SceneRenderer : IRenderer, IDisposable
{
    /// <summary>Drawn frames after which a picture that was not drawn in any of them is let go: a minute of movement
    /// at 60 frames a second (a still picture draws no frames and lets nothing go).</summary>
    private const long PictureIdleFrames = 3600;

    /// <summary>How much the uploaded pictures may hold before the longest unused of those not in the frame are let go:
    /// the pictures of a busy scene and of the one it fades from at 1920 x 1080 (a background is 8 MiB, a portrait
    /// 2.5 MiB), so that a long play keeps a bounded set.</summary>
    private const long PictureBytes = 40L << 20;

    /// <summary>How often, in drawn frames, idle pictures are looked for: a second of movement.</summary>
    private const long IdleCheckFrames = 60;

    /// <summary>The first frames, drawn whole even when they repeat the one before: they may have reached a window the
    /// display was not showing yet.</summary>
    private const long FramesAlwaysDrawn = 30;

    private readonly FrameCounts counts = new();
    private readonly DrawListPainter painter;
    private readonly KeptPicture picture;
    private readonly DrawListBuilder builder = new();
    private readonly FrameDamage damage = new();
    private readonly PartialFrameCheck? check = PartialFrameCheck.FromEnvironment();
    private readonly PixelBox[] whole = new PixelBox[1];
    private DrawList shown = new(), next = new();
    private bool shownKept;

    public SceneRenderer()
    {
        painter = new DrawListPainter(counts);
        picture = KeptPicture.Choose(painter.Blending, counts);
    }

    /// <summary>Frames drawn so far, whole or in part.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>What the frames ask of the graphics system.</summary>
    public FrameCounts Counts => counts;

    /// <summary>The blending state, for copies made between frames.</summary>
    public Blending Blending => painter.Blending;

    /// <inheritdoc/>
    public void Render(Scene scene)
    {
        GpuTexture.Frame = FramesDrawn;
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        builder.Build(scene, width, height, next);
        var target = picture.Target(width, height);
        damage.Compare(shownKept && FramesDrawn >= FramesAlwaysDrawn ? shown : null, next);
        if (damage.None)
            return;
        NoteDrawnSizes(next);
        if (damage.Full || !picture.Kept)
        {
            whole[0] = next.Picture;
            painter.Paint(next, target, next.Picture);
            picture.Show(whole, height, damage.Full);
        }
        else
        {
            foreach (var box in damage.Boxes)
                painter.Paint(next, target, box);
            check?.Compare(FramesDrawn, damage.Boxes, next, painter, target, picture.Read);
            picture.Show(damage.Boxes, height, changedMuch: false);
        }
        (shown, next) = (next, shown);
        shownKept = true;
        counts.EndFrame();
        FramesDrawn++;
        if (FramesDrawn % IdleCheckFrames == 0 && GpuTexture.ReleaseIdlePictures(PictureIdleFrames, PictureBytes))
            FreedMemory.Return();
    }

    /// <summary>Tells each picture file of the frame the size it is drawn at, before any is drawn.</summary>
    private static void NoteDrawnSizes(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Texture is { } texture && GpuTexture.Of(texture) is { File: not null } picture)
                picture.DrawnAt(item.Corners.TextureSize(item.Uv));
        }
    }

    /// <summary>Draws the next frame whole: the window may have lost its picture.</summary>
    public void RedrawNextFrame() => shownKept = false;

    /// <summary>Draws the last frame shown into <paramref name="target"/>, the size of the window; black before the
    /// first frame.</summary>
    public void DrawAgain(GpuTexture target)
    {
        var frame = FrameTarget.Into(target);
        if (shown.Width == 0)
            shown.Begin(frame.Width, frame.Height, 0x000000FF);
        painter.Paint(shown, frame, shown.Picture);
        FrameTarget.Window.Bind(counts);
    }

    public void Dispose()
    {
        painter.Dispose();
        picture.Dispose();
    }
}
