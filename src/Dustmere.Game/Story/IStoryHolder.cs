using Dustmere.Game.Persistence;

namespace Dustmere.Game.Story;

/// <summary>A scene that takes the story aside into a scene of its own and later puts it back where it stood (the
/// hidden room behind the door). It tells the driver when it takes the story and when it lets it go.</summary>
public interface IStoryHolder
{
    /// <summary>The story as it stood when the scene took it: what a save stores while the scene holds it.</summary>
    SaveData? StoryBefore { get; }
}
