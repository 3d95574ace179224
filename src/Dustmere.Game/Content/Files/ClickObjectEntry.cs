namespace Dustmere.Game.Content.Files;

/// <summary>One thing to look at in a picture to explore, as written: the name the screen reader gives it, its
/// sprite, where that sprite lies on the picture and the node a click on it plays.</summary>
public sealed class ClickObjectEntry : YamlEntry
{
    /// <summary>The English name, translated as an interface text.</summary>
    public string? ObjectName { get; set; }

    /// <summary>The sprite, cut from the full picture to <see cref="Rectangle"/>.</summary>
    public string? ClickImage { get; set; }

    /// <summary>Left, top, width and height in the picture's pixels, from its top left corner.</summary>
    public List<int> Rectangle { get; set; } = new();

    public string? ClickDialogue { get; set; }
}
