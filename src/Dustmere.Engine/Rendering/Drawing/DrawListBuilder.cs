using System.Numerics;

namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>Builds the draw list of a frame from the scene in one walk: the world's sprites through the main camera by
/// sorting order, with their masks, then the widgets placed in the world, then the canvases on top, lowest sort
/// order first, all inside the letterbox.</summary>
/// <remarks>Entries that would change no pixel (fully transparent ones) are left out. The builder keeps its working
/// lists between frames, so a frame of a known scene allocates nothing.</remarks>
public sealed partial class DrawListBuilder
{
    /// <summary>Opaque black, as red, green, blue and alpha bytes.</summary>
    private const uint Black = 0x000000FF;

    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    private readonly SpriteOrder sprites = new();
    private readonly Stack<PixelBox> clips = new();
    private DrawList list = new();
    private Look look = Look.Plain;

    /// <summary>Fills <paramref name="into"/> with the frame of <paramref name="scene"/> for a picture of the given size.</summary>
    public void Build(Scene scene, int width, int height, DrawList into)
    {
        list = into;
        var camera = scene.FindComponent<Camera>();
        var box = Letterbox.Fit(width, height);
        // Clearing is nearly free where filling is not: a camera's background that covers the whole picture is the
        // clear colour, and only bars beside a letterbox need a fill of their own.
        var fillsPicture = box.Width >= width && box.Height >= height && camera?.Background.A >= 1f;
        into.Begin(width, height, camera is not null && fillsPicture ? camera.Background.ToRgba32() : Black);
        clips.Clear();
        // Nothing spills into the bars around the letterbox.
        clips.Push(box.Pixels);
        look = Look.Plain;
        if (camera is not null)
        {
            if (!fillsPicture)
                AddRect(null, box.X, box.Y, box.Width, box.Height, WholeTexture, camera.Background);
            var view = new WorldView(camera, box);
            sprites.Gather(scene);
            AddGroup(sprites.Top, 0, view);
            look = Look.Plain;
            AddWorldWidgets(scene, camera, box);
        }
        AddCanvases(scene, height);
    }

    private void AddGroup(SpriteGroup group, int depth, WorldView view)
    {
        var masked = group.Masks.Count > 0;
        if (masked)
            StampMasks(group.Masks, depth, view);
        foreach (var item in group.Items)
        {
            if (item.Group is { } inner)
            {
                AddGroup(inner, depth + 1, view);
                continue;
            }
            var renderer = item.Sprite!;
            var interaction = renderer.MaskInteraction;
            // With no mask in the group, nothing is inside one and everything is outside.
            if (!masked && interaction == MaskInteraction.VisibleInsideMask)
                continue;
            if (!masked)
                interaction = MaskInteraction.None;
            look = Look.Of(renderer.Material) with { Mask = interaction, MaskLayer = interaction == MaskInteraction.None ? 0 : depth };
            var corners = SpriteGeometry.Corners(renderer.Sprite!, renderer.Owner.WorldMatrix, renderer.FlipX, view);
            AddQuad(renderer.Sprite!.Texture, corners, SpriteGeometry.TextureRegion(renderer.Sprite), renderer.Color);
        }
    }

    /// <summary>Empties the mask layer of a group's depth and stamps the group's masks into it.</summary>
    private void StampMasks(List<SpriteMask> masks, int depth, WorldView view)
    {
        var clip = clips.Peek();
        list.Add(new DrawItem(DrawKind.ClearMask, null, 0, default, default, 0, Look.Plain, clip, Layer: depth));
        foreach (var mask in masks)
        {
            var sprite = mask.Sprite!;
            var corners = SpriteGeometry.Corners(sprite, mask.Owner.WorldMatrix, flipX: false, view);
            list.Add(new DrawItem(DrawKind.Mask, sprite.Texture, sprite.Texture.Version, corners, SpriteGeometry.TextureRegion(sprite),
                Color.White.ToRgba32(), Look.Plain, clip, Layer: depth, Cutoff: mask.AlphaCutoff));
        }
    }

    /// <summary>A texture region (none: plain colour) on four corners, with the look and clip in force.</summary>
    private void AddQuad(Texture? texture, in QuadCorners corners, Vector4 uv, Color color)
    {
        var rgba = color.ToRgba32();
        // Under the blending used for drawing a fully transparent quad changes no pixel.
        if ((byte)rgba == 0)
            return;
        list.Add(new DrawItem(DrawKind.Quad, texture, texture?.Version ?? 0, corners, uv, rgba, look, clips.Peek()));
    }

    private void AddRect(Texture? texture, float x, float y, float width, float height, Vector4 uv, Color color) =>
        AddQuad(texture, QuadCorners.Rect(x, y, width, height), uv, color);

    /// <summary>Narrows the clip to its overlap with a rectangle of the picture.</summary>
    private void PushClip(Vector2 topLeft, Vector2 size) =>
        clips.Push(PixelBox.Rounded(topLeft.X, topLeft.Y, size.X, size.Y).Intersect(clips.Peek()));
}
