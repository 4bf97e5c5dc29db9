/*
 * Reads the system's local time and the calling thread's cultures afresh on each access.
 */
using System.Globalization;

namespace Topple.Platform.Timing;

public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // The one real clock behind IClock
    /// <summary>
    /// Can jump back, as when daylight saving ends.
    /// </summary>
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
