using System.Globalization;
using System.Text;

namespace Topple.Game.Economy;

/// <summary>
/// A locked gift's remaining time as its caption shows it: "01h 00m 59s", "30m 00s", "59s". Hours appear from an
/// hour on, minutes whenever there are any (or hours), seconds always, each with two digits at least.
/// </summary>
public static class RemainingTimeText
{
    public static string Of(float seconds)
    {
        var whole = seconds > 0 ? (long)MathF.Min(seconds, long.MaxValue / 2f) : 0;
        var hours = whole / 3600;
        var minutes = whole / 60 % 60;
        var text = new StringBuilder(12);
        if (whole >= 3600)
        {
            text.Append(TwoDigits(hours)).Append("h ");
        }

        if (minutes > 0 || hours > 0)
        {
            text.Append(TwoDigits(minutes)).Append("m ");
        }

        return text.Append(TwoDigits(whole % 60)).Append('s').ToString();
    }

    private static string TwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
