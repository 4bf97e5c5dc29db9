/*
 * Checks how a lock on a gift survives in the save as a number of seconds and the moment it was
 * stored. Save writes both; Load takes off the time passed since, bounds the result and says
 * whether a lock is left; Tick then counts it down frame by frame. The tests move a fake clock
 * between Save and Load, forwards and back, and also store damaged values.
 */
using Topple.Game.Economy;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Economy;

public class PersistedCooldownTests
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// A lock of half an hour. With the hour allowed for a clock set back, the longest that can be
    /// left is 1800 + 3600 = 5400 seconds.
    /// </summary>
    private static readonly CooldownRules Chest = new(1800f);

    [Fact]
    public void A_stored_lock_loses_the_whole_seconds_passed_since_it_was_stored()
    {
        using var host = new HeadlessHost(clock: new FakeClock(Noon));
        var stored = Cooldown();
        stored.Timer = 1000.7f;
        stored.Save(host.Clock);
        Assert.Equal(1000, SaveKeys.ChestTimer["Free"].Get());

        // Fractions are dropped on both sides: 1000.7 is stored as 1000, and 100.5 seconds passed
        // count as 100, leaving 900.
        host.Clock.Now = Noon.AddSeconds(100.5);
        var loaded = Cooldown();

        Assert.True(loaded.Load(host.Clock, Chest));
        Assert.Equal(900f, loaded.Timer);
    }

    /// <summary>
    /// The time by which the clock stands before the stored moment is added to the lock, even to
    /// one of zero. Set back 3600 and waited 600, it is 3000 behind, so 3000 are left. Ten years
    /// back count as 3600, so a lock of 1800 becomes 5400.
    /// </summary>
    [Theory]
    [InlineData(0, -3600, 600, 3000)]
    [InlineData(0, -3600, 0, 3600)]
    [InlineData(600, -3600, 0, 4200)]
    [InlineData(0, -10 * 365 * 24 * 3600.0, 0, 3600)]
    [InlineData(1800, -10 * 365 * 24 * 3600.0, 0, 5400)]
    public void A_clock_set_back_lengthens_the_lock_by_the_difference_but_by_an_hour_at_most(int stored, double setBackSeconds, int waitedSeconds, float left)
    {
        using var host = new HeadlessHost(clock: new FakeClock(Noon));
        var cooldown = Cooldown();
        cooldown.Timer = stored;
        cooldown.Save(host.Clock);

        host.Clock.Now = Noon.AddSeconds(setBackSeconds + waitedSeconds);

        Assert.True(cooldown.Load(host.Clock, Chest));
        Assert.Equal(left, cooldown.Timer);
    }

    /// <summary>
    /// No moment is stored here, so the bounds alone decide. 5000 stays although it exceeds the
    /// 1800 of a fresh lock, because it is under 5400.
    /// </summary>
    [Theory]
    [InlineData(-50, 0f)]
    [InlineData(int.MinValue, 0f)]
    [InlineData(int.MaxValue, 5400f)]
    [InlineData(5000, 5000f)]
    public void A_damaged_stored_lock_is_taken_as_none_or_as_the_longest_there_can_be(int stored, float left)
    {
        using var host = new HeadlessHost(clock: new FakeClock(Noon));
        SaveKeys.ChestTimer["Free"].Set(stored);

        Assert.Equal(left, PersistedCooldown.Remaining(SaveKeys.ChestTimer["Free"], SaveKeys.ChestLastTime["Free"], host.Clock, Chest));
    }

    /// <summary>
    /// 1799.9 seconds count as 1799, so one second of the lock is left.
    /// </summary>
    [Theory]
    [InlineData(1800, 1800.0, 0f)]
    [InlineData(1800, 1799.9, 1f)]
    [InlineData(1800, 50.0 * 365 * 24 * 3600, 0f)]
    public void A_lock_stored_long_enough_ago_is_over(int stored, double passedSeconds, float left)
    {
        using var host = new HeadlessHost(clock: new FakeClock(Noon));
        var cooldown = Cooldown();
        cooldown.Timer = stored;
        cooldown.Save(host.Clock);
        host.Clock.Now = Noon.AddSeconds(passedSeconds);

        Assert.Equal(left > 0, cooldown.Load(host.Clock, Chest));
        Assert.Equal(left, cooldown.Timer);
    }

    [Fact]
    public void A_first_load_with_nothing_stored_finds_no_lock_and_a_garbled_moment_keeps_the_stored_lock()
    {
        using var host = new HeadlessHost(clock: new FakeClock(Noon));
        Assert.False(Cooldown().Load(host.Clock, Chest));

        SaveKeys.ChestTimer["Free"].Set(700);
        // A moment that cannot be read gives no time to take off, so the lock stays whole rather
        // than being lost.
        SaveKeys.ChestLastTime["Free"].Set("\u0000garbage");
        var garbled = Cooldown();
        Assert.True(garbled.Load(host.Clock, Chest));
        Assert.Equal(700f, garbled.Timer);
    }

    [Fact]
    public void The_frame_countdown_stops_at_zero_and_tells_the_frame_it_ran_out_once()
    {
        var cooldown = new PersistedCooldown(default, default) { Timer = 0.05f };

        // The timer goes 0.05, 0.03, 0.01 and then to 0, not below; the third tick reports the end
        // and the fourth stays silent.
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => cooldown.Tick(0.02f)));
        Assert.Equal(0f, cooldown.Timer);
    }

    /// <summary>
    /// Each call makes a new object on the same two keys, so a second one knows just what the first
    /// has saved.
    /// </summary>
    private static PersistedCooldown Cooldown() => new(SaveKeys.ChestTimer["Free"], SaveKeys.ChestLastTime["Free"]);
}
