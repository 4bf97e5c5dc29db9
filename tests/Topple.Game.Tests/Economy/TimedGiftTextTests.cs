/*
 * Checks the text of a gift's remaining time and the storing of moments as text. Cultures are
 * passed in explicitly, so the results do not hang on the machine's settings, and DateText.Read
 * gets the moment to return when the text cannot be read.
 */
using System.Globalization;
using Topple.Game.Economy;

namespace Topple.Game.Tests.Economy;

public class TimedGiftTextTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 1799.98 gives 29m 59s. Leading units that are zero are left
    /// out, and hours do not roll over into days, so 360000 / 3600 reads 100h.
    /// </summary>
    [Theory]
    [InlineData(1800f, "30m 00s")]
    [InlineData(1799.98f, "29m 59s")]
    [InlineData(59f, "59s")]
    [InlineData(65f, "01m 05s")]
    [InlineData(3600f, "01h 00m 00s")]
    [InlineData(3659f, "01h 00m 59s")]
    [InlineData(36000f, "10h 00m 00s")]
    [InlineData(0f, "00s")]
    [InlineData(0.9f, "00s")]
    [InlineData(-5f, "00s")]
    [InlineData(float.NaN, "00s")]
    [InlineData(360000f, "100h 00m 00s")]
    public void The_time_left_reads_in_hours_minutes_and_seconds_of_two_digits_and_never_below_zero(float seconds, string shown) =>
        Assert.Equal(shown, RemainingTimeText.Of(seconds));

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("")]
    public void A_stored_moment_reads_back_to_the_second_in_the_culture_that_wrote_it(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var moment = new DateTime(2026, 12, 31, 23, 59, 58, 700, DateTimeKind.Local);

        // MinValue as the fallback makes a refused read fail the comparison below.
        var read = DateText.Read(DateText.Write(moment, culture), culture, DateTime.MinValue);

        Assert.Equal(moment.AddMilliseconds(-700), read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday at noon")]
    [InlineData("31.12.2026 25:61:00")]
    public void A_stored_moment_that_cannot_be_read_counts_as_now(string text)
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(now, DateText.Read(text, CultureInfo.GetCultureInfo("ru-RU"), now));
    }

    [Fact]
    public void A_moment_written_in_one_culture_and_read_in_another_is_either_refused_or_read_as_a_real_date()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        // Day 25 matters: American text puts the month first, and a day-first reading finds no
        // month 25, so the fallback is returned.
        var american = DateText.Write(new DateTime(2026, 1, 25, 15, 30, 0, DateTimeKind.Local), CultureInfo.GetCultureInfo("en-US"));

        Assert.Equal(now, DateText.Read(american, CultureInfo.GetCultureInfo("ru-RU"), now));
    }
}
