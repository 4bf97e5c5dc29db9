/*
 * Checks how the engine logs an error that comes back frame after frame. The first three failures
 * are written with their traces, the 10th, 100th and 1000th as short notes, and a total follows
 * when the game quits. One component throws from Update and another from a routine. Both run in
 * the same engine, and the tests sort the log by object name.
 */
using System.Collections;

namespace Topple.Platform.Tests.Scenes;

/// <summary>Code that fails every frame writes its stack trace a few times, then only counts.</summary>
public class RepeatedErrorTests
{
    [Fact]
    public void A_component_failing_every_frame_writes_its_trace_three_times_then_counts_until_the_game_closes()
    {
        using var host = new HeadlessHost();
        // Lets the engine log the errors and carry on, where otherwise they would surface in the
        // test.
        host.Engine.RethrowErrors = false;
        host.Load(scene =>
        {
            scene.CreateObject("Spinner").AddComponent<FailsEveryFrame>();
            scene.CreateObject("Timer").AddComponent<StartsAFailingRoutineEveryFrame>();
        });

        host.Step(1500);
        host.Engine.Quit();

        string[] expected =
        [
            "FailsEveryFrame on 'Spinner' failed in Update: System.InvalidOperationException",
            "FailsEveryFrame on 'Spinner' failed in Update: System.InvalidOperationException",
            "FailsEveryFrame on 'Spinner' failed in Update: System.InvalidOperationException",
            "FailsEveryFrame on 'Spinner' failed in Update: the same InvalidOperationException again, 10 times so far.",
            "FailsEveryFrame on 'Spinner' failed in Update: the same InvalidOperationException again, 100 times so far.",
            "FailsEveryFrame on 'Spinner' failed in Update: the same InvalidOperationException again, 1000 times so far.",
            "FailsEveryFrame on 'Spinner' failed in Update: the same InvalidOperationException 1500 times in all.",
        ];
        var spinner = host.Log.Errors.Where(e => e.Contains("'Spinner'", StringComparison.Ordinal)).ToList();
        // Checked before the pairs, because Zip stops at the shorter list and would pass over
        // missing or extra entries.
        Assert.Equal(expected.Length, spinner.Count);
        Assert.All(expected.Zip(spinner), pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
        // The entry's second line is the top of the stack trace, which must name the method that
        // threw.
        Assert.All(spinner.Take(3), line => Assert.Contains(nameof(FailsEveryFrame.Update), line.Split('\n')[1], StringComparison.Ordinal));
        Assert.Equal(1, spinner.Count(l => l.Contains("further repeats are only counted", StringComparison.Ordinal)));

        var routines = host.Log.Errors.Where(e => e.Contains("'Timer'", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, routines.Count(l => l.Contains(" at ", StringComparison.Ordinal)));
        // Each routine waits one frame before it throws, so the one started in frame 1500 never
        // gets to fail and the total is 1499.
        Assert.EndsWith("the same ArgumentException 1499 times in all.", routines[^1], StringComparison.Ordinal);
        // Three traces, three notes and the closing total, as for the spinner.
        Assert.Equal(7, routines.Count);
    }

    private sealed class FailsEveryFrame : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("the spinner has no axis");
    }

    private sealed class StartsAFailingRoutineEveryFrame : Component
    {
        protected internal override void Update() => StartRoutine(Fail());

        private static IEnumerator Fail()
        {
            yield return null;
            throw new ArgumentException("no such timer");
        }
    }
}
