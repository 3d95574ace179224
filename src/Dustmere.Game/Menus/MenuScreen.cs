namespace Dustmere.Game.Menus;

/// <summary>The screens the menu bar opens, one at a time.</summary>
public enum MenuScreen
{
    /// <summary>No screen is open.</summary>
    None = 0,

    /// <summary>The settings screen.</summary>
    Settings = 1,

    /// <summary>The dialogue history.</summary>
    History = 2,

    /// <summary>The save and load screen, in save mode.</summary>
    Save = 3,

    /// <summary>The save and load screen, in load mode (the same screen object as <see cref="Save"/>).</summary>
    Load = 4,

    /// <summary>The language screen.</summary>
    Language = 5,

    /// <summary>The quit question: no screen object of its own, the confirmation prompt asks it.</summary>
    Quit = 6,
}
