namespace Dustmere.Engine.Routines;

/// <summary>Resumes the routine once this many seconds of game time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes the routine after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The one instance; yielding it costs nothing.</summary>
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame() { }
}

/// <summary>Resumes the routine in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
