using System.Numerics;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Rendering.Drawing;

/// <remarks>Widgets: those placed in the world over the sprites, then the canvases over everything, lowest sort order
/// first. Within a tree widgets go in hierarchy order, so later siblings cover earlier ones. A canvas inside another
/// is drawn at its own turn. A rectangle mask clips everything below it to its rectangle.</remarks>
public sealed partial class DrawListBuilder
{
    /// <summary>The widgets that stand in the world, outside every canvas.</summary>
    private void AddWorldWidgets(Scene scene, Camera camera, Letterbox box)
    {
        var view = new WorldView(camera, box);
        // Indexed: a list's enumerator through its interface would be allocated in every frame.
        var roots = scene.RootObjects;
        for (var index = 0; index < roots.Count; index++)
        {
            var root = roots[index];
            if (root.GetComponent<Canvas>() is null)
                AddTree(root, null, view);
        }
    }

    /// <summary>Every enabled canvas of the scene, on a picture of the given height.</summary>
    private void AddCanvases(Scene scene, float pictureHeight)
    {
        var canvases = UiSystem.Of(scene).Canvases;
        for (var index = 0; index < canvases.Count; index++)
        {
            var canvas = canvases[index];
            if (canvas.IsActiveAndEnabled)
                AddTree(canvas.Owner, canvas, new CanvasView(canvas.RootCanvas, pictureHeight));
        }
    }

    private void AddTree<TView>(SceneObject node, Canvas? canvas, TView view) where TView : IPlaneView
    {
        if (!node.ActiveInHierarchy)
            return;
        var clipped = node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is not null;
        if (clipped)
        {
            var (topLeft, size) = view.ToPixels(node.GetComponent<RectTransform>()!.GlobalRect);
            PushClip(topLeft, size);
        }
        AddComponents(node, view);
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            // A canvas below is drawn in its own turn (and keeps a world tree's widgets out of the world's).
            if (child.GetComponent<Canvas>() is { IsActiveAndEnabled: true } inner && !ReferenceEquals(inner, canvas))
                continue;
            AddTree(child, canvas, view);
        }
        if (clipped)
            clips.Pop();
    }

    private void AddComponents<TView>(SceneObject node, TView view) where TView : IPlaneView
    {
        var components = node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            look = Look.Of(graphic.Material);
            switch (graphic)
            {
                case Image image:
                    AddImage(image, view);
                    break;
                case RawImage raw:
                    AddRawImage(raw, view);
                    break;
                case TextLabel label:
                    AddText(label, view);
                    break;
            }
        }
        if (node.GetComponent<InputField>() is { IsActiveAndEnabled: true, CaretVisible: true, TextComponent: { } field } input)
            AddCaret(field, input.CaretPosition, view);
    }

    /// <summary>An image in its rectangle: a stretched sprite, a nine-piece sliced sprite, or plain colour.</summary>
    private void AddImage<TView>(Image image, TView view) where TView : IPlaneView
    {
        var rect = image.RectTransform.GlobalRect;
        var (topLeft, size) = view.ToPixels(rect);
        var color = image.DrawColor;
        if (image.DrawnSprite is not { } sprite)
        {
            AddRect(null, topLeft.X, topLeft.Y, size.X, size.Y, WholeTexture, color);
            return;
        }
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            var ownWidth = MathF.Max(image.RectTransform.Width, 1e-6f);
            var pixelsPerSpritePixel = image.SliceScale * (rect.Width / ownWidth) * view.Scale;
            AddSliced(sprite, topLeft, size, pixelsPerSpritePixel, color);
            return;
        }
        AddRect(sprite.Texture, topLeft.X, topLeft.Y, size.X, size.Y, SpriteGeometry.TextureRegion(sprite), color);
    }

    /// <summary>A raw image's texture stretched over its rectangle.</summary>
    private void AddRawImage<TView>(RawImage image, TView view) where TView : IPlaneView
    {
        if (image.Texture is not { } texture)
            return;
        var (topLeft, size) = view.ToPixels(image.RectTransform.GlobalRect);
        AddRect(texture, topLeft.X, topLeft.Y, size.X, size.Y, WholeTexture, image.DrawColor);
    }

    /// <summary>Nine pieces: the corners keep their size, the edges stretch along their length, the middle both ways;
    /// borders wider than the rectangle shrink together to fit.</summary>
    private void AddSliced(Sprite sprite, Vector2 topLeft, Vector2 size, float pixelsPerSpritePixel, Color color)
    {
        // Sprite borders: left, bottom, right, top, in sprite pixels.
        var border = sprite.Border;
        var left = border.X * pixelsPerSpritePixel;
        var right = border.Z * pixelsPerSpritePixel;
        var top = border.W * pixelsPerSpritePixel;
        var bottom = border.Y * pixelsPerSpritePixel;
        var fitX = left + right > size.X && left + right > 0 ? size.X / (left + right) : 1f;
        var fitY = top + bottom > size.Y && top + bottom > 0 ? size.Y / (top + bottom) : 1f;
        Span<float> xs = [topLeft.X, topLeft.X + left * fitX, topLeft.X + size.X - right * fitX, topLeft.X + size.X];
        Span<float> ys = [topLeft.Y, topLeft.Y + top * fitY, topLeft.Y + size.Y - bottom * fitY, topLeft.Y + size.Y];

        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var r = sprite.Rect;
        Span<float> us = [r.X / width, (r.X + border.X) / width, (r.X + r.Width - border.Z) / width, (r.X + r.Width) / width];
        Span<float> vs = [r.Y / height, (r.Y + border.W) / height, (r.Y + r.Height - border.Y) / height, (r.Y + r.Height) / height];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var pieceWidth = xs[column + 1] - xs[column];
                var pieceHeight = ys[row + 1] - ys[row];
                if (pieceWidth <= 0f || pieceHeight <= 0f)
                    continue;
                AddRect(sprite.Texture, xs[column], ys[row], pieceWidth, pieceHeight,
                    new Vector4(us[column], vs[row], us[column + 1], vs[row + 1]), color);
            }
        }
    }
}
