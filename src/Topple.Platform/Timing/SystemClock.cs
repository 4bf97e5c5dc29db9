using System.Globalization;

namespace Topple.Platform.Timing;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    public string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
