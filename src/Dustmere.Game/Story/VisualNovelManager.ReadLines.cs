using Dustmere.Game.Persistence;

namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    [FreshInEachCopy] private ReadLines? readLines;

    /// <summary>The lines the player has been shown, in this run and before; none until the story starts.</summary>
    public ReadLines? ReadLines => readLines;

    private void LoadReadLines()
    {
        readLines = ReadLines.Load(LiveScene.Platform.Folders.UserData);
        LiveScene.Closing += FlushReadLines;
    }

    /// <summary>A line is shown: it is noted as read, and fast-forward learns whether it had been read before.</summary>
    private void NoteShown(DialogueObject dial)
    {
        if (readLines is not null)
            settings.ShowingLine(readLines.MarkRead(dial.AssetName, LiveScene.Time.Time));
    }

    private void WriteReadLinesIfDue() => readLines?.WriteIfDue(LiveScene.Time.Time);

    private void FlushReadLines() => readLines?.Flush();

    private void ForgetReadLines()
    {
        if (readLines is null)
            return;
        readLines.Flush();
        LiveScene.Closing -= FlushReadLines;
    }
}
