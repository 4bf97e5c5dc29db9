namespace Topple.Game.Economy;

/// <summary>
/// The daily row's day from what was stored on the last load: the same day keeps it, the next calendar day moves
/// on one if the day before was collected (and offers the same day again if not), and a missed day or a date that
/// went back starts the row again. Only the day of the year is stored, so 1 January follows 31 December of a
/// common year (day 365) or of a leap year (day 366).
/// </summary>
public readonly record struct DailyStreak(int OpenDays, bool CanPickUp)
{
    public static bool IsConsecutive(int storedDay, DateTime today) =>
        today.DayOfYear >= 2 ? storedDay == today.DayOfYear - 1 : storedDay == today.AddDays(-1).DayOfYear;

    /// <param name="storedDay">The day of the year of the last load, or today's when none was stored.</param>
    /// <param name="storedOpenDays">The day of the row reached.</param>
    /// <param name="storedPickUp">Whether that day was still to collect.</param>
    /// <param name="days">The number of days in the row.</param>
    public static DailyStreak Load(DateTime today, int storedDay, int storedOpenDays, bool storedPickUp, int days)
    {
        var consecutive = IsConsecutive(storedDay, today);
        if (storedDay != today.DayOfYear && !consecutive)
        {
            return new DailyStreak(0, true);
        }

        var open = storedOpenDays;
        var canPickUp = storedPickUp;
        if (consecutive && !canPickUp)
        {
            canPickUp = true;
            open++;
        }

        return new DailyStreak(open >= days || open < 0 ? 0 : open, canPickUp);
    }
}
