using System.Numerics;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

/// <summary>Builds widget trees on a canvas of the headless scene.</summary>
internal static class UiFixture
{
    public static Canvas AddCanvas(this SceneRunner run, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = run.Scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child with a rectangle of <paramref name="size"/> whose centre stands at a canvas point.</summary>
    public static RectTransform AddRect(this SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var rect = parent.CreateChild(name).AddComponent<RectTransform>();
        rect.AnchorAt(Vector2.Zero, size, pivotAt: new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = center;
        return rect;
    }

    /// <summary>A button with an image, centred at a canvas point.</summary>
    public static Button AddButton(this SceneObject parent, string name, Vector2 center, Vector2? size = null)
    {
        var rect = parent.AddRect(name, center, size ?? new Vector2(200f, 80f));
        rect.Owner.AddComponent<Image>();
        return rect.Owner.AddComponent<Button>();
    }
}
