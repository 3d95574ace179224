using Dustmere.Engine;
using Dustmere.Game.Story;

namespace Dustmere.Desktop;

/// <summary>For the smoke tests: logs "Story: {node}" when the line shown changes, and "Story: {node} waiting" once
/// it is complete and the story waits for the player (no transition, no choice on offer).</summary>
internal sealed class StoryReport
{
    private VisualNovelManager? driver;
    private string? completed;
    private string? reported;

    /// <summary>Looks at the story after a frame and logs what changed.</summary>
    public void AfterFrame()
    {
        if (VisualNovelManager.Instance is not { } current)
            return;
        if (!ReferenceEquals(current, driver))
        {
            driver = current;
            current.LineCompleted += () => completed = current.CurrentDialogue?.AssetName;
        }
        var node = current.CurrentDialogue?.AssetName;
        if (node is null)
            return;
        var waiting = completed == node && !current.IsTransitioning && !current.ChoicesExist;
        var report = waiting ? $"Story: {node} waiting" : $"Story: {node}";
        if (report == reported)
            return;
        reported = report;
        Log.Info(report);
    }
}
