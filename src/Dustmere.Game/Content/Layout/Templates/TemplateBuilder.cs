using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>Lays out the object template of one component from its entry in the templates file, as an editor's
/// prefab would be: the pieces are fixed here, the entry gives the authored values.</summary>
public abstract class TemplateBuilder
{
    /// <summary>The type of the entries it builds from.</summary>
    public abstract Type Entry { get; }

    /// <summary>Builds the template's tree under its root; the entry, of type <see cref="Entry"/>, must have passed
    /// <see cref="StoryCheck"/>.</summary>
    public abstract void BuildFrom(SceneObject root, TemplateEntry entry, TemplateParts parts);
}

/// <summary>A builder that reads the entry of its own component.</summary>
public abstract class TemplateBuilder<TEntry> : TemplateBuilder where TEntry : TemplateEntry
{
    public sealed override Type Entry => typeof(TEntry);

    public sealed override void BuildFrom(SceneObject root, TemplateEntry entry, TemplateParts parts) => Build(root, (TEntry)entry, parts);

    /// <summary>Builds the template's tree under its root from its checked entry.</summary>
    protected abstract void Build(SceneObject root, TEntry entry, TemplateParts parts);
}
