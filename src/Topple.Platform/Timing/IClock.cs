using System.Globalization;

namespace Topple.Platform.Timing;

/// <summary>The local calendar clock: what the timed gifts and daily draws count against.</summary>
public interface IClock
{
    DateTime Now { get; }

    /// <summary>The culture whose default date texts the game stores and parses.</summary>
    CultureInfo Culture { get; }

    /// <summary>The two-letter ISO code of the system's language, for example "ru" or "en".</summary>
    string SystemLanguage { get; }
}
