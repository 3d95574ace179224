using Dustmere.Game.Content.Files;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>What a template builder draws on: the game's sprites and clips, the interface font and the story's nodes.</summary>
public sealed class TemplateParts(LoadedAssets assets, FontAsset font, IReadOnlyDictionary<string, DialogueObject> nodes)
{
    public LoadedAssets Assets => assets;

    public FontAsset Font => font;

    /// <summary>The node of the asset name <paramref name="name"/>.</summary>
    public DialogueObject Node(string name) => nodes[name];

    /// <summary>The game's buttons.</summary>
    internal ButtonKit Buttons { get; } = new LayoutKit(assets, font).Buttons;

    /// <summary>A button of the story's look under <paramref name="parent"/>, with a centred label of its own; the
    /// caller places and sizes it.</summary>
    public (Button Button, RtlTextLabel Label) StoryButton(SceneObject parent, string name, float fontSize) =>
        Buttons.Labelled(parent, name, fontSize, ButtonKit.SceneInset);

    /// <summary>A text as the entry gives it, without the line break a block of YAML ends in; empty when not given.</summary>
    public static string Text(string? text) => (text ?? "").TrimEnd('\n');
}
