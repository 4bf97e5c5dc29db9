using System.Globalization;

namespace Topple.Platform.Timing;

/// <summary>A clock that only moves when a test moves it.</summary>
public sealed class FakeClock(DateTime start) : IClock
{
    public FakeClock()
        : this(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local))
    {
    }

    public DateTime Now { get; set; } = start;

    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    public string SystemLanguage { get; set; } = "en";

    public void Advance(TimeSpan by) => Now += by;
}
