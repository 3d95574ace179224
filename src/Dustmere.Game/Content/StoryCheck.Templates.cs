using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    /// <remarks>Fields a component does not have, and components the game does not have, are reported as the file
    /// is read.</remarks>
    private void CheckTemplates()
    {
        const string file = StoryDocument.TemplatesFile;
        foreach (var template in document.Templates)
        {
            if (string.IsNullOrWhiteSpace(template.Name))
                Report(file, template.Line, null, "name", "the template has no name");
            switch (template)
            {
                case OverlayEntry overlay:
                    CheckOverlay(file, overlay);
                    break;
                case SoundEntry sound:
                    CheckSounds(file, sound);
                    break;
                case PointNClickEntry explore:
                    CheckClickObjects(file, explore);
                    break;
                case DoorEntry door:
                    SceneNode(file, door, door.Dialogues, "dialogues.eggStartDialogue", door.Dialogues.EggStartDialogue, played: true);
                    SceneNode(file, door, door.Dialogues, "dialogues.eggEndDialogue", door.Dialogues.EggEndDialogue);
                    SceneNode(file, door, door.Dialogues, "dialogues.zoomBartDialogue", door.Dialogues.ZoomBartDialogue);
                    break;
                case EndingEntry ending:
                    CheckEnding(file, ending);
                    break;
            }
        }
    }

    private void CheckOverlay(string file, OverlayEntry overlay)
    {
        SpriteReference(file, overlay.Line, overlay.Name, "overlaySprite", overlay.OverlaySprite);
        if (overlay.OverlayStartColour is { } start)
            Colour(file, overlay.Line, overlay.Name, "overlayStartColour", start);
        if (overlay.OverlayEndColour is { } end)
            Colour(file, overlay.Line, overlay.Name, "overlayEndColour", end);
        Curve(file, overlay.Line, overlay.Name, "easeType", overlay.EaseType);
    }

    /// <summary>The ending compares node numbers, so each node it names must hold digits in its asset name.</summary>
    private void CheckEnding(string file, EndingEntry ending)
    {
        var (dialogues, sprites) = (ending.Dialogues, ending.Sprites);
        SceneNode(file, ending, dialogues, "dialogues.josephStandDialogue", dialogues.JosephStandDialogue, numbered: true);
        SceneNode(file, ending, dialogues, "dialogues.josephSitDialogue", dialogues.JosephSitDialogue, numbered: true);
        SceneNode(file, ending, dialogues, "dialogues.endDialogue", dialogues.EndDialogue, numbered: true);
        SceneNode(file, ending, dialogues, "dialogues.postGameDialogue", dialogues.PostGameDialogue, played: true, numbered: true);
        ScenePicture(file, ending, sprites, "sprites.josephStand", sprites.JosephStand);
        ScenePicture(file, ending, sprites, "sprites.josephSit", sprites.JosephSit);
        ScenePicture(file, ending, sprites, "sprites.robinSit", sprites.RobinSit);
    }

    /// <summary>A node a scene needs, written in <paramref name="holder"/>: it must exist, start a section when the
    /// scene jumps to it (a save is walked to from the start of its section, and no way through the story leads
    /// there), and hold a number where the scene compares numbers.</summary>
    private void SceneNode(string file, TemplateEntry template, YamlEntry holder, string field, string? node, bool played = false, bool numbered = false)
    {
        var line = holder.Line > 0 ? holder.Line : template.Line;
        if (node is null)
        {
            Report(file, line, template.Name, field, $"{template.Component} needs the node it plays here");
            return;
        }
        NodeReference(file, line, template.Name, field, node);
        if (played && nodes.ContainsKey(node) && !document.Driver.SectionStarters.Contains(node, StringComparer.Ordinal))
            Report(file, line, template.Name, field,
                $"{template.Component} jumps to '{node}': list it in {StoryDocument.DriverFile} under sectionStarters, so that a save made there can be restored");
        if (numbered && !node.Any(char.IsAsciiDigit))
            Report(file, line, template.Name, field, $"{template.Component} compares node numbers: the asset name '{node}' must hold one");
    }

    /// <summary>A picture a scene needs, written in <paramref name="holder"/>.</summary>
    private void ScenePicture(string file, TemplateEntry template, YamlEntry holder, string field, string? sprite)
    {
        var line = holder.Line > 0 ? holder.Line : template.Line;
        if (sprite is null)
            Report(file, line, template.Name, field, $"{template.Component} needs the picture it shows here");
        SpriteReference(file, line, template.Name, field, sprite);
    }
}
