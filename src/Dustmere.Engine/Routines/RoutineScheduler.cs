using System.Collections;

namespace Dustmere.Engine.Routines;

/// <summary>Runs the frame routines of a scene: resumes each one when what it waits for is done.</summary>
public sealed class RoutineScheduler
{
    private readonly Scene scene;
    private readonly List<Routine> routines = new();
    private bool inEndOfFrame;

    internal RoutineScheduler(Scene scene) => this.scene = scene;

    /// <summary>The number of routines still running.</summary>
    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner} was not started: its object is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal FileRequest Fetch(string relativePath)
    {
        var fullPath = System.IO.Path.Combine(scene.Platform.Folders.GameData, relativePath);
        return new FileRequest(fullPath, relativePath, scene.Time.FrameCount);
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (ReferenceEquals(routine.Owner, owner))
                routine.Stop();
    }

    /// <summary>Resumes the routines whose wait is over, after the frame's updates.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of the frame, after drawing.</summary>
    internal void ResumeEndOfFrame()
    {
        inEndOfFrame = true;
        Resume(endOfFrame: true);
        inEndOfFrame = false;
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(bool endOfFrame)
    {
        // Routines started while resuming run their first step at once and wait for a later frame.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.AtEndOfFrame == endOfFrame && IsWaitOver(routine))
                Step(routine);
        }
    }

    private bool IsWaitOver(Routine routine)
    {
        var frame = scene.Time.FrameCount;
        if (frame < routine.ResumeFrame)
            return false;
        return routine.Waiting switch
        {
            null => true,
            WaitForEndOfFrame => true,
            WaitForSeconds => scene.Time.Time + 1e-6 >= routine.ResumeAt,
            WaitUntil until => Evaluate(routine, until.Condition),
            Routine other => !other.IsRunning,
            FileRequest request => request.Poll(frame),
            _ => true,
        };
    }

    private static bool Evaluate(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            Log.Error($"A wait condition of {routine.Owner} failed; its routine is stopped", exception);
            routine.Stop();
            return false;
        }
    }

    private void Step(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Error($"A routine of {routine.Owner} failed and was stopped", exception);
            routine.Stop();
            return;
        }
        if (!more)
        {
            routine.Stop();
            return;
        }
        Wait(routine, routine.Body.Current);
        scene.MarkChanged();
    }

    private void Wait(Routine routine, object? instruction)
    {
        var frame = scene.Time.FrameCount;
        if (instruction is IEnumerator nested)
            instruction = Start(routine.Owner, nested);
        routine.Waiting = instruction;
        routine.AtEndOfFrame = instruction is WaitForEndOfFrame;
        // A routine never resumes twice in one phase; a wait for the end of the frame asked outside that phase
        // is met in this very frame.
        routine.ResumeFrame = routine.AtEndOfFrame && !inEndOfFrame ? frame : frame + 1;
        if (instruction is WaitForSeconds seconds)
            routine.ResumeAt = scene.Time.Time + seconds.Seconds;
    }
}
