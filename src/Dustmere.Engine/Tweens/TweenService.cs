namespace Dustmere.Engine.Tweens;

/// <summary>Animates values over time: positions, rotations, scales, colours, alphas and plain floats.</summary>
/// <remarks>Every tween belongs to a scene object (the one it animates, or the owner named for a value or colour
/// tween), by which it is found, paused, resumed and cancelled. Tweens advance once a frame, after the frame
/// routines and before the late updates, whether or not their object is active; only pausing stops them, and a
/// tween whose object is destroyed ends quietly. Callbacks may start, change and cancel tweens.</remarks>
public sealed partial class TweenService
{
    private readonly Scene scene;
    private readonly List<TweenRecord> active = new();
    private readonly Dictionary<int, TweenRecord> byId = new();
    private readonly Stack<TweenRecord> pool = new();
    private int lastId;
    private bool hasEnded;

    internal TweenService(Scene scene) => this.scene = scene;

    /// <summary>The number of tweens that wait for their delay or run.</summary>
    public int Count => byId.Count;

    /// <summary>Whether the tween with this id still waits for its delay or runs (paused or not).</summary>
    public bool IsTweening(int id) => byId.ContainsKey(id);

    /// <summary>The tween with this id while it waits for its delay or runs; none once it has completed or was cancelled.</summary>
    public Tween? Find(int id) => byId.TryGetValue(id, out var record) ? new Tween(record) : null;

    /// <summary>Whether any tween on <paramref name="target"/> waits for its delay or runs (paused or not).</summary>
    public bool IsTweening(SceneObject target)
    {
        foreach (var record in active)
            if (record.Alive && ReferenceEquals(record.Owner, target))
                return true;
        return false;
    }

    /// <summary>Cancels the tween with this id, without calling its completion callback; an unknown id is ignored.</summary>
    public void Cancel(int id)
    {
        if (byId.TryGetValue(id, out var record))
            End(record);
    }

    /// <summary>Cancels every tween on <paramref name="target"/>, without calling their completion callbacks.</summary>
    public void CancelAll(SceneObject target)
    {
        foreach (var record in active)
            if (record.Alive && ReferenceEquals(record.Owner, target))
                End(record);
    }

    /// <summary>Stops the clock of every tween on <paramref name="target"/> until it is resumed.</summary>
    public void Pause(SceneObject target) => SetPaused(target, true);

    /// <summary>Restarts the clock of every tween on <paramref name="target"/>.</summary>
    public void Resume(SceneObject target) => SetPaused(target, false);

    /// <summary>Stops the clock of every tween there is now; tweens made later run. <see cref="Resume"/> lets some
    /// objects go on, e.g. <c>PauseAll()</c> then <c>Resume(menuBar)</c>.</summary>
    public void PauseAll() => SetPaused(null, true);

    /// <summary>Restarts the clock of every tween.</summary>
    public void ResumeAll() => SetPaused(null, false);

    /// <summary>Advances every tween that is not paused by <paramref name="deltaTime"/> seconds.</summary>
    /// <remarks>Runs once a frame, after the frame routines. Tweens made by callbacks during the advance first move
    /// in the next frame; ended tweens go back to the pool afterwards.</remarks>
    internal void Advance(float deltaTime)
    {
        var moved = false;
        // The list may grow while advancing: callbacks start tweens.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var record = active[i];
            if (!record.Alive || record.Paused)
                continue;
            if (record.Owner.IsDestroyed)
                End(record);
            else
                moved |= Step(record, deltaTime);
        }
        if (moved)
            scene.MarkChanged();
        if (hasEnded)
            ReturnEndedToPool();
    }

    /// <summary>Moves one tween on by a frame; false while it only waits for its delay.</summary>
    private bool Step(TweenRecord record, float deltaTime)
    {
        if (record.Started)
            record.Elapsed += deltaTime;
        else if (!Start(record, deltaTime))
            return false;
        if (!record.Alive)
            return true;
        try
        {
            record.Apply(record.Sample());
        }
        catch (Exception exception)
        {
            Log.Error($"An update of tween {record.Id} on {record.Owner} failed; the tween is cancelled", exception);
            End(record);
            return true;
        }
        if (record.IsFinished)
            Complete(record);
        return true;
    }

    /// <summary>Counts the delay down and starts the tween when it is over; the time left over of the frame counts
    /// as the first time run.</summary>
    private bool Start(TweenRecord record, float deltaTime)
    {
        record.Delay -= deltaTime;
        if (record.Delay > 1e-6f)
            return false;
        record.Started = true;
        record.Elapsed = Math.Max(0f, -record.Delay);
        Call(record.Id, record.Owner, record.OnStart, "start");
        if (!record.Alive)
            return true;
        try
        {
            record.CaptureStart();
        }
        catch (Exception exception)
        {
            Log.Error($"Tween {record.Id} on {record.Owner} could not read its start value; the tween is cancelled", exception);
            End(record);
        }
        return true;
    }

    private void Complete(TweenRecord record)
    {
        var (id, owner, onComplete) = (record.Id, record.Owner, record.OnComplete);
        End(record);
        Call(id, owner, onComplete, "completion");
    }

    private static void Call(int id, SceneObject owner, Action? callback, string what)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Error($"The {what} callback of tween {id} on {owner} failed", exception);
        }
    }

    private void End(TweenRecord record)
    {
        byId.Remove(record.Id);
        record.Release();
        hasEnded = true;
    }

    private void SetPaused(SceneObject? target, bool paused)
    {
        foreach (var record in active)
            if (record.Alive && (target is null || ReferenceEquals(record.Owner, target)))
                record.Paused = paused;
    }

    private void ReturnEndedToPool()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var record = active[read];
            if (record.Alive)
                active[write++] = record;
            else
                pool.Push(record);
        }
        active.RemoveRange(write, active.Count - write);
        hasEnded = false;
    }
}
