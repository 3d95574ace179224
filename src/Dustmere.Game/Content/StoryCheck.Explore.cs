using Dustmere.Game.Content.Files;
using Dustmere.Game.Content.Layout.Templates;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    /// <summary>A picture to explore names its two backgrounds and its things, each with a name, a sprite, a
    /// rectangle on the picture and the node it plays.</summary>
    private void CheckClickObjects(string file, TemplateEntry template)
    {
        var name = template.Name;
        foreach (var (field, sprite) in new[] { ("fullBackground", template.FullBackground), ("emptyBackground", template.EmptyBackground) })
        {
            if (sprite is null)
                Report(file, template.Line, name, field, $"{template.Component} needs the picture it shows here");
            SpriteReference(file, template.Line, name, field, sprite);
        }
        var things = template.ClickObjects ?? [];
        if (things.Count == 0)
            Report(file, template.Line, name, "clickObjects", "list the things to look at: objectName, clickImage, rectangle and clickDialogue of each");
        for (var i = 0; i < things.Count; i++)
        {
            var thing = things[i];
            var at = $"clickObjects[{i}]";
            if (string.IsNullOrWhiteSpace(thing.ObjectName))
                Report(file, thing.Line, name, at + ".objectName", "the thing has no name for the screen reader");
            if (thing.ClickImage is null)
                Report(file, thing.Line, name, at + ".clickImage", "the thing names no sprite");
            SpriteReference(file, thing.Line, name, at + ".clickImage", thing.ClickImage);
            if (!WithinPicture(thing.Rectangle))
                Report(file, thing.Line, name, at + ".rectangle",
                    $"a rectangle is four whole numbers, left, top, width and height, inside the {PointNClickTemplate.PictureSize.X} x {PointNClickTemplate.PictureSize.Y} picture");
            if (thing.ClickDialogue is null)
                Report(file, thing.Line, name, at + ".clickDialogue", "the thing plays no node");
            else
            {
                NodeReference(file, thing.Line, name, at + ".clickDialogue", thing.ClickDialogue);
                PlayedNode(file, thing.Line, template, at + ".clickDialogue", thing.ClickDialogue);
            }
        }
    }

    private static bool WithinPicture(List<int> rectangle) =>
        rectangle is [var left, var top, var width, var height] && left >= 0 && top >= 0 && width > 0 && height > 0
        && left + width <= PointNClickTemplate.PictureSize.X && top + height <= PointNClickTemplate.PictureSize.Y;
}
