using System.Runtime.CompilerServices;

namespace Dustmere.Engine.Ui;

/// <summary>The interface of one scene: its canvases in drawing order, the pointer's hits and events, and the
/// keyboard selection.</summary>
/// <remarks>Made for a scene the first time anything asks (<see cref="Of"/>); it reads the input as the scene's
/// input system, at the start of every frame before starts and updates: typed characters to the selected widget
/// first, then pointer enter, exit, down, up, click, drag and wheel, then the keys (Tab, Shift+Tab and the arrows move
/// the selection, Enter and Space submit, Escape cancels, and the selected widget gets the keys it uses first).</remarks>
public sealed partial class UiSystem
{
    private static readonly ConditionalWeakTable<Scene, UiSystem> systems = new();

    private readonly Scene scene;
    private readonly List<Canvas> canvases = new();
    private Selectable? selected;
    private bool canvasesSorted = true;

    private UiSystem(Scene scene)
    {
        this.scene = scene;
        scene.AddInputSystem(ReadInput);
    }

    /// <summary>The interface of <paramref name="scene"/>.</summary>
    public static UiSystem Of(Scene scene) => systems.GetValue(scene, static s => new UiSystem(s));

    /// <summary>The enabled canvases in drawing order: by sort order, then in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!canvasesSorted)
                SortCanvases();
            return canvases;
        }
    }

    /// <summary>The widget that holds the keyboard selection (and the keyboard focus of an input field), or none.</summary>
    public Selectable? Selected => selected is { IsActiveAndEnabled: true } ? selected : null;

    /// <summary>Whether this frame's pointer press went down on a widget that handles it (a button, a field, a slider).</summary>
    public bool PointerPressTaken { get; private set; }

    /// <summary>Whether a key pressed this frame was used by the interface: by the selected widget, to move the
    /// selection, to submit or to cancel.</summary>
    public bool KeyTaken { get; private set; }

    /// <summary>Whether the selection is drawn as selected: true after a navigation key, false after the pointer moves or presses.</summary>
    public bool ShowSelection { get; private set; }

    /// <summary>Gives the keyboard selection to <paramref name="selectable"/>, or takes it away with none.</summary>
    public void Select(Selectable? selectable)
    {
        if (ReferenceEquals(selectable, selected))
            return;
        var previous = selected;
        selected = selectable;
        previous?.OnDeselect();
        selectable?.OnSelect();
        scene.MarkChanged();
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        canvasesSorted = false;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>An insertion sort: stable, so canvases of one sort order keep their enabling order, and free for a handful.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--)
                canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
        canvasesSorted = true;
    }

    private void ReadInput()
    {
        canvasesSorted = false;
        PointerPressTaken = KeyTaken = false;
        // Characters and a click that arrived in the same frame: the typing came first (the last letters of a name,
        // then Confirm), and goes to the field that had the keyboard before the click moved it.
        TypeIntoSelected();
        ReadPointer();
        ReadKeys();
    }
}
