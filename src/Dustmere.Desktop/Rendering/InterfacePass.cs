using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws widgets: those placed in the world over the sprites, then the canvases over everything, lowest sort
/// order first.</summary>
/// <remarks>Within a tree widgets go in hierarchy order, so later siblings cover earlier ones. A canvas inside another
/// is drawn at its own turn. A rectangle mask clips everything below it to its rectangle.</remarks>
internal sealed class InterfacePass(LookShader looks, ClipStack clip, TextDrawing text)
{
    /// <summary>Draws the widgets that stand in the world, outside every canvas.</summary>
    public void DrawWorldWidgets(Scene scene, Camera camera, Letterbox box)
    {
        var view = new WorldPlaneView(camera, box);
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<Canvas>() is null)
                DrawTree(root, null, view);
        }
    }

    /// <summary>Draws every enabled canvas of the scene into a screen picture of the given height.</summary>
    public void DrawCanvases(Scene scene, float screenHeight)
    {
        foreach (var canvas in UiSystem.Of(scene).Canvases)
        {
            if (canvas.IsActiveAndEnabled)
                DrawTree(canvas.Owner, canvas, new CanvasView(canvas.RootCanvas, screenHeight));
        }
    }

    private void DrawTree(SceneObject node, Canvas? canvas, IPlaneView view)
    {
        if (!node.ActiveInHierarchy)
            return;
        var clipped = node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is not null;
        if (clipped)
        {
            var (topLeft, size) = view.ToPixels(node.GetComponent<RectTransform>()!.GlobalRect);
            clip.Push(topLeft.X, topLeft.Y, size.X, size.Y);
        }
        DrawComponents(node, view);
        foreach (var child in node.Children)
        {
            // A canvas below is drawn in its own turn (and keeps a world tree's widgets out of the world pass).
            if (child.GetComponent<Canvas>() is { IsActiveAndEnabled: true } inner && !ReferenceEquals(inner, canvas))
                continue;
            DrawTree(child, canvas, view);
        }
        if (clipped)
            clip.Pop();
    }

    private void DrawComponents(SceneObject node, IPlaneView view)
    {
        foreach (var component in node.Components)
        {
            if (component is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            looks.Use(Look.Of(graphic.Material));
            switch (graphic)
            {
                case Image image:
                    ImageDrawing.Draw(image, view);
                    break;
                case RawImage raw:
                    ImageDrawing.Draw(raw, view);
                    break;
                case TextLabel label:
                    text.Draw(label, view);
                    break;
            }
        }
        if (node.GetComponent<InputField>() is { IsActiveAndEnabled: true, CaretVisible: true, TextComponent: { } field } input)
            text.DrawCaret(field, input.CaretPosition, view);
    }
}
