namespace Dustmere.Engine.Ui;

/// <summary>Fades a widget and everything below it together, and decides whether the pointer reaches them.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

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
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether the widgets below respond to clicks and keys.</summary>
    public bool Interactable { get; set; } = true;
}
