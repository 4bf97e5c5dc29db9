using System.Diagnostics;
using System.Globalization;

namespace Topple.Platform.Timing;

/// <summary>
/// A calendar clock that starts at a chosen local time and runs on in real time from there, so a tester can play
/// the next day, a missed day or the turn of the year without touching the system's clock.
/// </summary>
public sealed class RunningClock(DateTime start) : IClock
{
    private readonly Stopwatch running = Stopwatch.StartNew();

    public DateTime Now => start + running.Elapsed;

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
