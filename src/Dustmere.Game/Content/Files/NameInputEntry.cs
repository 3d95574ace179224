namespace Dustmere.Game.Content.Files;

/// <summary>The name entry: the name in its field to begin with, when one is given.</summary>
public sealed class NameInputEntry : TemplateEntry
{
    public NameInputTexts Texts { get; set; } = new();
}

/// <summary>The texts of the name entry.</summary>
public sealed class NameInputTexts : YamlEntry
{
    public string? SuggestedName { get; set; }
}
