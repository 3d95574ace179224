using Dustmere.Game.Content.Files;
using Dustmere.Game.Content.Layout.Templates;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content;

/// <summary>Makes the object templates of the templates file: a named object laid out by its component's builder
/// with the values written for it.</summary>
public sealed class StoryTemplates(LoadedAssets assets, FontAsset font)
{
    /// <summary>The template of one entry; the entry must have passed <see cref="StoryCheck"/>.</summary>
    public ObjectTemplate Make(TemplateEntry entry, IReadOnlyDictionary<string, DialogueObject> nodes)
    {
        var template = new ObjectTemplate(entry.Name!);
        TemplateComponents.Builders[entry.GetType()].BuildFrom(template.Root, entry, new TemplateParts(assets, font, nodes));
        return template;
    }
}
