namespace Dustmere.Engine.Ui;

/// <summary>Fades a widget and everything below it together, and decides whether the pointer reaches them.</summary>
/// <remarks>Groups nest: the alphas of every group on the object and its ancestors multiply, and one group that
/// does not block the pointer or is not interactable makes the whole tree below it so.</remarks>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool blocksPointer = true;
    private bool interactable = true;

    /// <summary>Opacity multiplied into every widget below, from 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Whether the widgets below take pointer hits (and stop them from reaching what lies beneath).</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set => blocksPointer = value;
    }

    /// <summary>Whether the widgets below respond to clicks and keys.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float AlphaAt(SceneObject node)
    {
        var product = 1f;
        for (var current = node; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true } group)
                    product *= group.alpha;
        }
        return product;
    }

    /// <summary>Whether every enabled group on the object and its ancestors lets its widgets respond.</summary>
    public static bool InteractableAt(SceneObject node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, interactable: false })
                    return false;
        }
        return true;
    }
}
