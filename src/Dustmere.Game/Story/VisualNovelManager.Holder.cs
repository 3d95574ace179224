using Dustmere.Game.Persistence;

namespace Dustmere.Game.Story;

/// <summary>The scene that holds the story aside, if any: saves then store the story as it stood before, rollback
/// keeps no lines, and speakers come on stage stretched.</summary>
public sealed partial class VisualNovelManager
{
    private IStoryHolder? holder;

    /// <summary>Whether a scene holds the story aside.</summary>
    public bool StoryHeld => holder is not null;

    /// <summary>Whether the story is being put back where it stood before a scene took it aside: a restore that
    /// continues the player's story rather than loading another.</summary>
    public bool ReturningStory { get; private set; }

    /// <summary>Whether <paramref name="scene"/> holds the story aside.</summary>
    public bool IsHeldBy(IStoryHolder scene) => ReferenceEquals(holder, scene);

    /// <summary>A scene takes the story aside; it lets it go with <see cref="ReleaseStory"/> or
    /// <see cref="ReturnStory"/>, and a restore or a new game lets it go too (<see cref="ResetVN"/>).</summary>
    public void HoldStory(IStoryHolder scene) => SetHolder(scene);

    /// <summary>The scene lets the story go where it stands.</summary>
    public void ReleaseStory(IStoryHolder scene)
    {
        if (IsHeldBy(scene))
            SetHolder(null);
    }

    /// <summary>The scene lets the story go and puts it back as it stood when the scene took it, even when a restore
    /// has let it go meanwhile.</summary>
    public void ReturnStory(IStoryHolder scene)
    {
        if (scene.StoryBefore is not { } before)
            return;
        SetHolder(null);
        ReturningStory = true;
        try
        {
            LoadGameStateFromSave(before, true);
        }
        finally
        {
            ReturningStory = false;
        }
    }

    /// <summary>What a save of the story stores now: while a scene holds it aside, the story as it stood before.</summary>
    public SaveData SaveToStore() => holder?.StoryBefore ?? GetSave();

    private void SetHolder(IStoryHolder? scene)
    {
        holder = scene;
        speakerDisplay.StretchEntrances = scene is not null;
    }
}
