/*
 * Reads a RunningClock twice and checks that it begins at the time it was given and does not step
 * back between two reads.
 */
using Topple.Platform.Timing;

namespace Topple.Platform.Tests.Scenes;

public class RunningClockTests
{
    [Fact]
    public void The_clock_starts_at_the_chosen_time_and_only_runs_forward()
    {
        var start = new DateTime(2026, 12, 31, 23, 58, 0, DateTimeKind.Local);
        var clock = new RunningClock(start);

        var first = clock.Now;
        var second = clock.Now;

        Assert.InRange(first, start, start.AddMinutes(1));
        Assert.True(second >= first);
    }
}
