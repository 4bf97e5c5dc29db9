using Topple.Game.Foundation;

namespace Topple.Game.Services;

/// <summary>The authored figures of the rating and the sharing.</summary>
public sealed record ServicesTuning : ITuningSection
{
    /// <summary>The lowest rating, in stars of five, that opens the store page.</summary>
    public required int MinCountStars { get; init; }

    /// <summary>Seconds to wait for the window's picture before the share gives up on it.</summary>
    public required float CaptureTimeout { get; init; }

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(MinCountStars), MinCountStars, 1, 5),
        new(nameof(CaptureTimeout), CaptureTimeout, 0.1, 60),
    ];
}
