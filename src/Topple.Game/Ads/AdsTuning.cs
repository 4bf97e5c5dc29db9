using Topple.Game.Foundation;

namespace Topple.Game.Ads;

/// <summary>The authored timings of the advert service.</summary>
public sealed record AdsTuning : ITuningSection
{
    /// <summary>Least seconds between two interstitials; never under a minute.</summary>
    public required float TimeBetweenIntBanner { get; init; }

    /// <summary>Seconds from the start of a session before the first interstitial.</summary>
    public required float InterstitialSessionGrace { get; init; }

    /// <summary>Seconds after a rewarded video before an interstitial.</summary>
    public required float InterstitialAfterRewardedVideo { get; init; }

    /// <summary>Seconds before a failed banner loads again; a failed rewarded video waits five more.</summary>
    public required float BannersCheckTime { get; init; }

    /// <summary>A gate for interstitials by these times.</summary>
    public InterstitialGate InterstitialGate() => new()
    {
        Interval = TimeBetweenIntBanner,
        SessionGrace = InterstitialSessionGrace,
        AfterRewardedVideo = InterstitialAfterRewardedVideo,
    };

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(TimeBetweenIntBanner), TimeBetweenIntBanner, 60, 3_600),
        new(nameof(InterstitialSessionGrace), InterstitialSessionGrace, 0, 3_600),
        new(nameof(InterstitialAfterRewardedVideo), InterstitialAfterRewardedVideo, 0, 3_600),
        new(nameof(BannersCheckTime), BannersCheckTime, 1, 3_600),
    ];
}
