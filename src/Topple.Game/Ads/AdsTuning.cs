using Topple.Game.Foundation;

namespace Topple.Game.Ads;

/// <summary>The authored timings of the advert service.</summary>
public sealed record AdsTuning : ITuningSection
{
    /// <summary>Least seconds between two interstitials.</summary>
    public required float TimeBetweenIntBanner { get; init; }

    /// <summary>Seconds before a failed banner loads again; a failed rewarded video waits five more.</summary>
    public required float BannersCheckTime { get; init; }

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(TimeBetweenIntBanner), TimeBetweenIntBanner, 1, 3_600),
        new(nameof(BannersCheckTime), BannersCheckTime, 1, 3_600),
    ];
}
