using Topple.Game.Economy;

namespace Topple.Game.Tests.Economy;

public class DailyStreakTests
{
    /// <summary>What a load on <paramref name="today"/> offers, from the day of the year stored at the last load and what was reached then.</summary>
    [Theory]
    [InlineData("2026-03-10", 69, 0, true, 0, true)] // the same day, not yet collected
    [InlineData("2026-03-10", 69, 0, false, 0, false)] // the same day, collected
    [InlineData("2026-03-10", 68, 0, false, 1, true)] // the next day after collecting moves on
    [InlineData("2026-03-10", 68, 3, true, 3, true)] // the next day without collecting offers the same day again
    [InlineData("2026-03-10", 67, 4, false, 0, true)] // a missed day starts the row again
    [InlineData("2026-03-10", 70, 4, false, 0, true)] // a date that went back starts it again
    [InlineData("2026-03-10", 68, 6, false, 0, true)] // after the seventh day the first comes again
    [InlineData("2027-01-01", 365, 2, false, 3, true)] // 31 December of a common year, then 1 January
    [InlineData("2025-01-01", 366, 2, false, 3, true)] // 31 December of a leap year (day 366), then 1 January
    [InlineData("2025-01-01", 365, 2, false, 0, true)] // 30 December of a leap year is two days before
    [InlineData("2026-03-10", 69, 9, true, 0, true)] // a stored day beyond the row starts it again
    [InlineData("2026-03-10", 69, -3, true, 0, true)]
    public void The_row_moves_on_only_after_a_collected_day_and_starts_again_after_a_missed_one(string today, int storedDay, int storedOpen, bool storedPickUp, int open, bool canPickUp)
    {
        var date = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(new DailyStreak(open, canPickUp), DailyStreak.Load(date, storedDay, storedOpen, storedPickUp, 7));
    }
}
