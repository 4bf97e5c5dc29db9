using System.Globalization;

namespace Topple.Game.Economy;

/// <summary>
/// The moment a gift's timer was stored, written as the device's culture writes a date and time by default (short
/// date, long time, whole seconds) and read back with that same culture.
/// </summary>
public static class DateText
{
    public static string Write(DateTime moment, CultureInfo culture) => moment.ToString(culture);

    /// <summary>
    /// The stored moment, or <paramref name="now"/> when the text cannot be read (empty, garbage, or written in a
    /// culture whose dates this one does not read), so the stored timer counts as if no time had passed.
    /// </summary>
    public static DateTime Read(string text, CultureInfo culture, DateTime now) =>
        DateTime.TryParse(text, culture, DateTimeStyles.None, out var moment) ? moment : now;
}
