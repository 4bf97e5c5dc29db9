/*
 * Checks when routines started on a component resume, and what stops them. The routines write to
 * log as they advance, so its entries show both the order and the frame in which they ran. The
 * host's frames last 0.1 seconds, and the expected step counts follow from that. Wait and Forever
 * are the shared bodies: one finishes after a single wait, the other runs until stopped.
 */
using System.Collections;
using Topple.Platform.Routines;

namespace Topple.Platform.Tests.Scenes;

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);
    private readonly List<string> log = [];

    [Fact]
    public void Waits_resume_at_their_places_in_the_frame()
    {
        var owner = host.Scene.CreateObject("owner").AddComponent<Owner>();
        owner.StartRoutine(Body());
        // StartRoutine runs the body up to its first yield before it returns.
        Assert.Equal(["start"], log);

        host.Step();
        Assert.Equal(["start", "next frame", "end of frame"], log);

        host.Step(2);
        // The wait began at the end of the first frame, so two more frames make 0.2 seconds, short
        // of 0.25; the next one makes 0.3 and ends it.
        Assert.Equal(["start", "next frame", "end of frame"], log);
        host.Step();
        Assert.Equal(["start", "next frame", "end of frame", "after 0.25 s"], log);

        IEnumerator Body()
        {
            log.Add("start");
            yield return null;
            log.Add("next frame");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
            yield return new WaitForSeconds(0.25f);
            log.Add("after 0.25 s");
        }
    }

    [Fact]
    public void Scaled_waits_hold_while_paused_and_real_time_waits_do_not()
    {
        var owner = host.Scene.CreateObject("owner").AddComponent<Owner>();
        host.Engine.Time.TimeScale = 0;
        owner.StartRoutine(Wait(new WaitForSeconds(0.1f), "scaled"));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.1f), "real"));

        host.Step(5);
        // Five frames are half a second of real time, but with a time scale of 0 the scaled wait
        // has not moved.
        Assert.Equal(["real"], log);
        host.Engine.Time.TimeScale = 1;
        host.Step(2);
        Assert.Equal(["real", "scaled"], log);
    }

    [Fact]
    public void Routines_stop_with_their_object_but_not_with_a_disabled_component()
    {
        var go = host.Scene.CreateObject("owner");
        var owner = go.AddComponent<Owner>();
        var routine = owner.StartRoutine(Forever());

        owner.Enabled = false;
        host.Step();
        Assert.True(routine.IsRunning);

        go.SetActive(false);
        // Deactivating the object stops the routine at once, and the unchanged log count below
        // shows that reactivating does not revive it.
        Assert.False(routine.IsRunning);
        var count = log.Count;
        go.SetActive(true);
        host.Step(3);
        Assert.Equal(count, log.Count);

        var second = owner.StartRoutine(Forever());
        GameObject.Destroy(go);
        // Destruction takes effect during the frame, so a step is needed before the routine is
        // seen to stop.
        host.Step();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running()
    {
        var owner = host.Scene.CreateObject("owner").AddComponent<Owner>();
        var first = owner.StartRoutine(Forever());
        var second = owner.StartRoutine(Forever());

        owner.StopRoutine(first);
        host.Step();
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);

        owner.StopAllRoutines();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Timed_waits_that_end_in_the_same_frame_resume_in_the_order_they_expire()
    {
        var owner = host.Scene.CreateObject("owner").AddComponent<Owner>();
        // All three waits end in the second frame, at 0.2 seconds. This one starts first but
        // expires last, and the two equal waits keep the order they were started in.
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.19f), "later"));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.15f), "sooner"));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.15f), "sooner, started second"));

        host.Step(2);
        Assert.Equal(["sooner", "sooner, started second", "later"], log);
    }

    [Fact]
    public void A_nested_routine_runs_in_place_and_a_started_one_can_be_awaited()
    {
        var owner = host.Scene.CreateObject("owner").AddComponent<Owner>();
        owner.StartRoutine(Outer());
        host.Step(4);
        Assert.Equal(["inner", "inner done", "child done", "outer done"], log);

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as part of this routine; yielding a started routine,
            // as in the next step, waits for that one to finish.
            yield return Inner();
            yield return owner.StartRoutine(Wait(null, "child done"));
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
    }

    /// <summary>
    /// Passes the instruction on as its single wait; null means waiting for the next frame.
    /// </summary>
    private IEnumerator Wait(object? instruction, string label)
    {
        yield return instruction;
        log.Add(label);
    }

    /// <summary>
    /// Logs a tick on each resume, so a log that stops growing shows that the routine has stopped.
    /// </summary>
    private IEnumerator Forever()
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    /// <summary>
    /// Empty because the tests need just a component to start routines on.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    public void Dispose() => host.Dispose();
}
