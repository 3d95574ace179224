using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws the scene's sprites as the main camera sees them, group by group, with their masks.</summary>
internal sealed class WorldPass(LookShader looks, MaskLayers masks)
{
    /// <summary>Draws every visible sprite of <paramref name="scene"/> into <paramref name="screen"/>.</summary>
    public void Draw(WorldDrawList sprites, Camera camera, Letterbox box, FrameTarget screen)
    {
        var view = new WorldView(camera, box);
        DrawGroup(sprites.Top, 0, view, screen);
    }

    private void DrawGroup(SpriteGroup group, int depth, WorldView view, FrameTarget screen)
    {
        var layer = group.Masks.Count > 0 ? masks.Stamp(depth, group.Masks, view, screen, looks) : null;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var item in group.Items)
        {
            if (item is SpriteGroup inner)
            {
                DrawGroup(inner, depth + 1, view, screen);
                continue;
            }
            var renderer = ((SpriteItem)item).Renderer;
            var interaction = renderer.MaskInteraction;
            // With no mask in the group, nothing is inside one and everything is outside.
            if (layer is null && interaction == MaskInteraction.VisibleInsideMask)
                continue;
            if (layer is null)
                interaction = MaskInteraction.None;
            if (GpuTexture.Of(renderer.Sprite!.Texture) is not { } texture)
                continue;
            looks.Use(Look.Of(renderer.Material) with { Mask = interaction }, layer);
            var uv = SpriteGeometry.Corners(renderer.Sprite, renderer.Owner.WorldMatrix, renderer.FlipX, view, corners);
            QuadPainter.Draw(texture, corners, uv, renderer.Color);
        }
    }
}
