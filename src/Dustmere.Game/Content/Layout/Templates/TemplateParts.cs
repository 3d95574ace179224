using Dustmere.Engine.Text;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>What a template builder draws on: the game's sprites and clips, the interface font and the story's nodes.</summary>
public sealed class TemplateParts(LoadedAssets assets, FontAsset font, IReadOnlyDictionary<string, DialogueObject> nodes)
{
    public LoadedAssets Assets => assets;

    public FontAsset Font => font;

    /// <summary>The node that the entry names for <paramref name="field"/>.</summary>
    public DialogueObject Node(TemplateEntry entry, string field) => nodes[entry.Dialogues[field]];

    /// <summary>The text that the entry gives for <paramref name="field"/>, or empty.</summary>
    public static string Text(TemplateEntry entry, string field) => entry.Texts.GetValueOrDefault(field, "").TrimEnd('\n');
}
