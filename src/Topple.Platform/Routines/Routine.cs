using System.Collections;
using Topple.Platform.Scenes;

namespace Topple.Platform.Routines;

/// <summary>
/// A routine that runs across frames, owned by a component. It yields null for the next frame,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// another routine to wait for, or a nested enumerator to run in place.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, long sequence)
    {
        Owner = owner;
        Stack.Push(body);
        Sequence = sequence;
    }

    public Component Owner { get; }

    /// <summary>False once the routine has finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new();

    internal long Sequence { get; }

    internal RoutineWait Wait { get; set; }

    /// <summary>The frame in which the current wait began; no wait ends in that same frame, except end-of-frame.</summary>
    internal long WaitFrame { get; set; }

    /// <summary>When a timed wait ends, in scaled or real seconds according to <see cref="Wait"/>.</summary>
    internal double WakeAt { get; set; }

    internal Routine? Awaited { get; set; }
}

internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    RealSeconds,
    OtherRoutine,
}
