/*
 * Reads local time and the current thread's cultures afresh on each access.
 */
using System.Globalization;

namespace Topple.Platform.Timing;

#pragma warning disable RS0030 // The one real clock behind IClock

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>
    /// Uses the UI culture, which can differ from Culture.
    /// </summary>
    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
