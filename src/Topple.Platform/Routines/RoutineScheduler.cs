/*
 * Runs enumerator bodies by moving each to its next yield and recording what it then waits for.
 * Start runs a body up to its first wait at once; later, the two resume passes collect the due
 * routines, sort them and advance each. Stopping only clears IsRunning and updates the owner's
 * list, and the next pass drops the routine from the running list.
 */
using System.Collections;
using Topple.Platform.Scenes;

namespace Topple.Platform.Routines;

/// <summary>Starts, resumes and stops routines at their places in the frame.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Earlier wake times go first, 1.5 before 2.0; ties, including all untimed waits, fall back to
    /// starting order.
    /// </summary>
    private static readonly Comparison<Routine> ByDueTime = static (a, b) =>
        DueTime(a) != DueTime(b) ? DueTime(a).CompareTo(DueTime(b)) : a.Sequence.CompareTo(b.Sequence);

    private readonly Engine engine;
    private readonly List<Routine> running = [];

    // Kept between frames, with the wait tests made once, so a frame with routines waiting allocates nothing.
    private readonly List<Routine> due = [];
    private readonly Func<Routine, bool> dueAfterUpdate;
    private readonly Func<Routine, bool> dueAtEndOfFrame = static r => r.Wait == RoutineWait.EndOfFrame;
    private long nextSequence;

    public RoutineScheduler(Engine engine)
    {
        this.engine = engine;
        dueAfterUpdate = IsDueAfterUpdate;
    }

    /// <summary>
    /// Still counts routines that ended since the last resume pass, as only a pass removes them.
    /// </summary>
    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, nextSequence++);
        if (!owner.GameObject.IsLive || !owner.GameObject.ActiveInHierarchy)
        {
            engine.Log.Error($"A routine of {owner.GetType().Name} on '{owner.Name}' was not started: the object is inactive.");
            // The caller gets a routine that has already ended, not null, and its body never runs.
            routine.IsRunning = false;
            return routine;
        }

        owner.Routines ??= [];
        owner.Routines.Add(routine);
        running.Add(routine);
        // Runs the body inside this call, so the routine may already have finished when it is
        // returned.
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        routine.IsRunning = false;
        routine.Owner.Routines?.Remove(routine);
    }

    public void StopAll(Component owner)
    {
        if (owner.Routines is not { Count: > 0 } list)
        {
            return;
        }

        // Sets the flags directly because Stop would remove from the list being enumerated.
        foreach (var routine in list)
        {
            routine.IsRunning = false;
        }

        list.Clear();
    }

    /// <summary>Resumes the routines whose next-frame, timed or awaited wait is over, in the order the waits ended.</summary>
    public void ResumeAfterUpdate() => Resume(dueAfterUpdate);

    /// <summary>Resumes the routines that waited for the end of the frame.</summary>
    public void ResumeAtEndOfFrame() => Resume(dueAtEndOfFrame);

    private void Resume(Func<Routine, bool> isDue)
    {
        due.Clear();
        // Collecting before advancing lets bodies start routines, which adds to the running list,
        // without disturbing this loop. A routine that begins a new wait during the pass is not
        // looked at again until a later one.
        foreach (var routine in running)
        {
            if (routine.IsRunning && isDue(routine))
            {
                due.Add(routine);
            }
        }

        // Sequences are unique, so the order is total and an unstable sort gives the same order every time.
        due.Sort(ByDueTime);
        foreach (var routine in due)
        {
            // A routine advanced earlier in this pass may have stopped this one.
            if (routine.IsRunning)
            {
                Advance(routine);
            }
        }

        due.Clear();
        running.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDueAfterUpdate(Routine r)
    {
        // A wait begun in frame 10 with a null yield, or with zero seconds, is over in frame 11 at
        // the earliest.
        var frame = engine.Time.FrameCount;
        return r.Wait switch
        {
            RoutineWait.NextFrame => r.WaitFrame < frame,
            RoutineWait.ScaledSeconds => r.WaitFrame < frame && engine.Time.Time >= r.WakeAt,
            RoutineWait.RealSeconds => r.WaitFrame < frame && engine.Time.UnscaledTime >= r.WakeAt,
            RoutineWait.OtherRoutine => r.Awaited is not { IsRunning: true },
            _ => false,
        };
    }

    /// <summary>
    /// Untimed waits sort first and ignore WakeAt, which may be left over from an earlier timed
    /// wait.
    /// </summary>
    private static double DueTime(Routine r) =>
        r.Wait is RoutineWait.ScaledSeconds or RoutineWait.RealSeconds ? r.WakeAt : double.NegativeInfinity;

    private void Advance(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex) when (!engine.RethrowErrors)
            {
                // A failure in a nested enumerator ends the whole routine; the enumerators below
                // it on the stack are not resumed.
                engine.Errors.Report($"A routine of {routine.Owner.GetType().Name} on '{routine.Owner.Name}' failed", ex);
                Stop(routine);
                return;
            }

            if (!more)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }

                // The enumerator that yielded the finished one carries on at once, without waiting
                // a frame.
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                routine.Stack.Push(nested);
                continue;
            }

            SetWait(routine, top.Current);
            return;
        }
    }

    private void SetWait(Routine routine, object? instruction)
    {
        // Times are counted from this moment, so one second begun at 4.5 wakes at 5.5.
        routine.WaitFrame = engine.Time.FrameCount;
        routine.Awaited = null;
        switch (instruction)
        {
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                break;
            case WaitForSeconds scaled:
                routine.Wait = RoutineWait.ScaledSeconds;
                routine.WakeAt = engine.Time.Time + scaled.Seconds;
                break;
            case WaitForSecondsRealtime real:
                routine.Wait = RoutineWait.RealSeconds;
                routine.WakeAt = engine.Time.UnscaledTime + real.Seconds;
                break;
            case Routine other:
                routine.Wait = RoutineWait.OtherRoutine;
                routine.Awaited = other;
                break;
            // Null and any unrecognised value both wait for the next frame.
            default:
                routine.Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
