using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>The root of a tree of widgets: a reference resolution of 1920 x 1080 scaled to the window, letterboxed
/// to keep its shape, drawn and hit in the order of <see cref="SortOrder"/>.</summary>
/// <remarks>Canvas space counts reference pixels from the bottom left corner of the canvas, y up. The canvas's own
/// object always covers the whole reference rectangle; its local position is not used. A canvas inside another
/// canvas is placed by its rectangle like any widget but is drawn and hit on its own, at its own sort order (a
/// dropdown's open list is one).</remarks>
public sealed class Canvas : Component
{
    /// <summary>The size of the reference resolution that widgets are laid out in.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private int sortOrder;

    /// <summary>Canvases with a higher order are drawn over lower ones and take the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>The reference resolution, in reference pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Whether no canvas holds this one.</summary>
    public bool IsRootCanvas => Owner.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas holding this one (itself when it is a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = Owner.Parent; node is not null; node = node.Parent)
                if (node.GetComponent<Canvas>() is { } outer)
                    root = outer;
            return root;
        }
    }

    /// <summary>Window pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var reference = RootCanvas.ReferenceResolution;
            var display = LiveScene.Platform.Display;
            return MathF.Min(display.Width / reference.X, display.Height / reference.Y);
        }
    }

    /// <summary>The letterboxed area of the window that the canvas covers, in window pixels from the bottom left.</summary>
    public UiRect WindowViewport
    {
        get
        {
            var display = LiveScene.Platform.Display;
            var size = RootCanvas.ReferenceResolution * ScaleFactor;
            return UiRect.FromMinSize((new Vector2(display.Width, display.Height) - size) / 2f, size);
        }
    }

    /// <summary>The window pixel (from the bottom left) at a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => WindowViewport.Min + canvasPoint * ScaleFactor;

    /// <summary>The canvas point at a window pixel; false when the pixel lies outside the letterboxed canvas.</summary>
    public bool TryWindowToCanvas(Vector2 windowPoint, out Vector2 canvasPoint)
    {
        var viewport = WindowViewport;
        var scale = ScaleFactor;
        canvasPoint = scale > 0f ? (windowPoint - viewport.Min) / scale : Vector2.Zero;
        return scale > 0f && viewport.Contains(windowPoint);
    }

    /// <summary>The place of a root canvas's own rectangle: the whole reference resolution.</summary>
    internal UiPlace RootPlace => new(UiRect.FromMinSize(Vector2.Zero, ReferenceResolution), Vector2.One);

    protected internal override void OnEnable() => UiSystem.Of(LiveScene).Register(this);

    protected internal override void OnDisable() => UiSystem.Of(LiveScene).Unregister(this);
}
