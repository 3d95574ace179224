namespace Dustmere.Engine.Ui;

/// <summary>How a selectable widget looks now.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>The primary button went down on it and is held over it.</summary>
    Pressed,

    /// <summary>It holds the keyboard selection, and the player is moving through the widgets by keyboard.</summary>
    Selected,

    /// <summary>It does not respond (its own flag, or a canvas group above it).</summary>
    Disabled,
}

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    /// <summary>Nothing changes.</summary>
    None,

    /// <summary>The target graphic is tinted with the state's colour.</summary>
    ColorTint,

    /// <summary>The target image shows the state's sprite (its own sprite where the state has none).</summary>
    SpriteSwap,
}
