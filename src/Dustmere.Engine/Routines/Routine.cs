using System.Collections;

namespace Dustmere.Engine.Routines;

/// <summary>A running frame routine: an iterator that the engine resumes when the thing it waits for is done.</summary>
/// <remarks>Yield <c>null</c> for the next frame, or a <see cref="WaitForSeconds"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitUntil"/>, another <see cref="Routine"/>, a nested iterator or a <see cref="FileRequest"/>.</remarks>
public sealed class Routine
{
    internal readonly IEnumerator Body;
    internal object? Waiting;
    internal double ResumeAt;
    internal long ResumeFrame;
    internal bool AtEndOfFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The component that started the routine; the routine stops with it.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine runs off its end, throws or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it is not resumed again.</summary>
    public void Stop() => IsRunning = false;
}
