using Dustmere.Engine;
using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>Lays out the object template of one component from its entry in the templates file, as an editor's
/// prefab would be: the pieces are fixed here, the entry gives the authored values.</summary>
public abstract class TemplateBuilder
{
    /// <summary>The component's name, as the templates file writes it.</summary>
    public abstract string Component { get; }

    /// <summary>The plain fields the entry may give.</summary>
    public virtual IReadOnlyList<string> Fields => [];

    /// <summary>The nodes the entry must name under <c>dialogues</c>.</summary>
    public virtual IReadOnlyList<string> Dialogues => [];

    /// <summary>The nodes among <see cref="Dialogues"/> that the scene jumps to; each must start a section of the
    /// story, since a save is walked to from the start of its section and no way through the story leads there.</summary>
    public virtual IReadOnlyList<string> PlayedDialogues => [];

    /// <summary>The nodes among <see cref="Dialogues"/> whose asset names must hold a number.</summary>
    public virtual IReadOnlyList<string> NumberedDialogues => [];

    /// <summary>The pictures the entry must name under <c>sprites</c>.</summary>
    public virtual IReadOnlyList<string> Sprites => [];

    /// <summary>The texts the entry may give under <c>texts</c>.</summary>
    public virtual IReadOnlyList<string> Texts => [];

    /// <summary>The texts among <see cref="Texts"/> that the scene shows translated, each with the context key a
    /// translation files it under; the others are shown as written.</summary>
    public virtual IReadOnlyDictionary<string, string> TranslatedTexts => new Dictionary<string, string>();

    /// <summary>Builds the template's tree under its root; the entry must have passed <see cref="StoryCheck"/>.</summary>
    public abstract void Build(SceneObject root, TemplateEntry entry, TemplateParts parts);
}
