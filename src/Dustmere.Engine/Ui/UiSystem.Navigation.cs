using System.Numerics;
using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Ui;

public sealed partial class UiSystem
{
    private static readonly Key[] navigationKeys =
        [Key.Tab, Key.Enter, Key.Space, Key.Escape, Key.Up, Key.Down, Key.Left, Key.Right, Key.Home, Key.End, Key.Backspace, Key.Delete];

    private readonly List<Selectable> selectables = new();

    /// <summary>The selectable widgets that can take the selection now, in Tab order: canvases from the topmost
    /// down, and inside one in hierarchy order.</summary>
    public IReadOnlyList<Selectable> NavigableWidgets()
    {
        selectables.Clear();
        var ordered = Canvases;
        for (var i = ordered.Count - 1; i >= 0; i--)
            CollectSelectables(ordered[i].Owner, root: true);
        return selectables;
    }

    private void CollectSelectables(SceneObject node, bool root)
    {
        if (!node.ActiveInHierarchy || !root && node.GetComponent<Canvas>() is { Enabled: true })
            return;
        if (node.GetComponent<Selectable>() is { IsInteractable: true } selectable && !IsCovered(selectable))
            selectables.Add(selectable);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            CollectSelectables(children[i], root: false);
    }

    private void ReadKeys()
    {
        var input = scene.Platform.Input;
        var shift = input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);
        foreach (var key in navigationKeys)
            if (input.IsKeyPressed(key))
                OnKey(key, shift);
    }

    private void TypeIntoSelected()
    {
        var typed = scene.Platform.Input.TypedText;
        if (Selected is { } focused && typed.Length > 0)
            focused.OnTextInput(typed);
    }

    /// <remarks>A widget that a screen lying over it covers gets no keys. A selection not drawn (one made by a click,
    /// or by a scene for the keyboard's sake) is first shown by Tab rather than left.</remarks>
    private void OnKey(Key key, bool shift)
    {
        var current = Selected is { } selectedNow && !IsCovered(selectedNow) ? selectedNow : null;
        if (current is not null && current.IsInteractable && current.OnKeyPressed(key, shift))
        {
            KeyTaken = true;
            return;
        }
        switch (key)
        {
            case Key.Tab when !ShowSelection && current is { IsInteractable: true }:
                SelectByKeyboard(current);
                KeyTaken = true;
                break;
            case Key.Tab:
                Navigate(shift ? -1 : 1);
                KeyTaken = true;
                break;
            case Key.Up or Key.Down or Key.Left or Key.Right:
                NavigateToward(Direction(key));
                KeyTaken = true;
                break;
            case Key.Enter or Key.Space when current is { IsInteractable: true } && Submits(current, key):
                KeyTaken |= Call<ISubmitHandler>(current, static submit => submit.OnSubmit());
                break;
            case Key.Escape when current is not null:
                KeyTaken |= Call<ICancelHandler>(current, static cancel => cancel.OnCancel());
                break;
        }
    }

    /// <summary>Enter and Space press the selected widget only while its selection is drawn, after a navigation key:
    /// a button clicked a while ago, or one a scene selected for the keyboard's sake, is not what a player means by
    /// the keys that read on. A text field takes Enter whenever it has the keyboard, and types Space rather than
    /// submitting.</summary>
    private bool Submits(Selectable current, Key key) => current is InputField ? key == Key.Enter : ShowSelection;

    /// <summary>Calls every live component of kind <typeparamref name="T"/> on the widget's object; true when there was one.</summary>
    private static bool Call<T>(Selectable widget, Action<T> call) where T : class
    {
        var called = false;
        foreach (var component in widget.Owner.Components.ToArray())
            if (component is T handler && component.IsActiveAndEnabled)
            {
                call(handler);
                called = true;
            }
        return called;
    }

    /// <summary>Moves the selection to the next (or previous) widget in Tab order, wrapping around.</summary>
    private void Navigate(int step)
    {
        var widgets = NavigableWidgets();
        if (widgets.Count == 0)
            return;
        var index = Selected is { } current ? IndexOf(widgets, current) : -1;
        var next = index < 0 ? (step > 0 ? 0 : widgets.Count - 1) : (index + step + widgets.Count) % widgets.Count;
        SelectByKeyboard(widgets[next]);
    }

    /// <summary>Moves the selection to the nearest widget in a direction, preferring those in line with it; the
    /// selection stays when nothing lies that way.</summary>
    /// <remarks>A candidate lies that way when its centre is past the current widget's edge. The cost is the distance
    /// along the direction plus twice the gap between the two across it (none where they overlap), so that a small
    /// switch at the start of the next row is reached before a wide slider two rows on.</remarks>
    private void NavigateToward(Vector2 direction)
    {
        var widgets = NavigableWidgets();
        if (Selected is not { } current)
        {
            if (widgets.Count > 0)
                SelectByKeyboard(widgets[0]);
            return;
        }
        var from = current.RectTransformRect();
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var reach = Vector2.Dot(from.Size / 2f, Vector2.Abs(direction));
        Selectable? best = null;
        var bestCost = float.MaxValue;
        foreach (var candidate in widgets)
        {
            var to = candidate.RectTransformRect();
            var along = Vector2.Dot(to.Center - from.Center, direction);
            if (ReferenceEquals(candidate, current) || along <= reach)
                continue;
            var gap = MathF.Max(0f, MathF.Max(Vector2.Dot(to.Min - from.Max, across), Vector2.Dot(from.Min - to.Max, across)));
            var cost = along + 2f * gap;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }
        SelectByKeyboard(best ?? current);
    }

    /// <summary>Gives <paramref name="selectable"/> the keyboard selection and shows it as selected, as a navigation
    /// key would: for a widget that takes the focus in answer to a key, such as the button of a screen opened by Escape.</summary>
    public void SelectByKeyboard(Selectable selectable)
    {
        ShowSelection = true;
        Select(selectable);
        scene.MarkChanged();
    }

    private static int IndexOf(IReadOnlyList<Selectable> widgets, Selectable widget)
    {
        for (var i = 0; i < widgets.Count; i++)
            if (ReferenceEquals(widgets[i], widget))
                return i;
        return -1;
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };
}
