/*
 * Checks a template that shows a picture to explore, reached from CheckTemplates. Each fault goes
 * to Report and checking goes on, so one pass can list several faults of the same thing.
 */
using Dustmere.Game.Content.Files;
using Dustmere.Game.Content.Layout.Templates;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    /// <summary>A picture to explore names its two backgrounds, its leaving line and its things, each with a name,
    /// a sprite, a rectangle on the picture and the node it plays.</summary>
    private void CheckClickObjects(string file, PointNClickEntry explore)
    {
        var name = explore.Name;
        // The entry is passed both as template and as holder because these fields stand directly
        // on it; the dialogues and the things below are holders themselves, so their own line is
        // reported when they have one.
        ScenePicture(file, explore, explore, "fullBackground", explore.FullBackground);
        ScenePicture(file, explore, explore, "emptyBackground", explore.EmptyBackground);
        SceneNode(file, explore, explore.Dialogues, "dialogues.leaveDialogue", explore.Dialogues.LeaveDialogue, played: true);
        if (explore.ClickObjects.Count == 0)
            Report(file, explore.Line, name, "clickObjects", "list the things to look at: objectName, clickImage, rectangle and clickDialogue of each");
        for (var i = 0; i < explore.ClickObjects.Count; i++)
        {
            var thing = explore.ClickObjects[i];
            var at = $"clickObjects[{i}]";
            if (string.IsNullOrWhiteSpace(thing.ObjectName))
                Report(file, thing.Line, name, at + ".objectName", "the thing has no name for the screen reader");
            if (thing.ClickImage is null)
                Report(file, thing.Line, name, at + ".clickImage", "the thing names no sprite");
            SpriteReference(file, thing.Line, name, at + ".clickImage", thing.ClickImage);
            if (!WithinPicture(thing.Rectangle))
                Report(file, thing.Line, name, at + ".rectangle",
                    $"a rectangle is four whole numbers, left, top, width and height, inside the {PointNClickTemplate.PictureSize.X} x {PointNClickTemplate.PictureSize.Y} picture");
            SceneNode(file, explore, thing, at + ".clickDialogue", thing.ClickDialogue, played: true);
        }
    }

    /// <summary>
    /// The pattern fails unless there are exactly four numbers. The far edges may touch the
    /// picture's border: left 10 with width 20 needs a picture at least 30 wide. A width or height
    /// of zero is refused.
    /// </summary>
    private static bool WithinPicture(List<int> rectangle) =>
        rectangle is [var left, var top, var width, var height] && left >= 0 && top >= 0 && width > 0 && height > 0
        && left + width <= PointNClickTemplate.PictureSize.X && top + height <= PointNClickTemplate.PictureSize.Y;
}
