namespace Topple.Game.Ads;

/// <summary>
/// When an interstitial may show: not in the first minutes of a session, not soon after a rewarded video, and
/// never sooner after the last interstitial than the interval. Times are seconds of real time since the session
/// began, so a slowed game does not stretch them.
/// </summary>
public sealed class InterstitialGate
{
    private double? lastInterstitial;
    private double? lastRewardedVideo;

    /// <summary>Seconds from the session's start before the first interstitial.</summary>
    public float SessionGrace { get; set; }

    /// <summary>Seconds after a rewarded video before an interstitial.</summary>
    public float AfterRewardedVideo { get; set; }

    /// <summary>Least seconds between two interstitials.</summary>
    public float Interval { get; set; }

    public bool IsOpen(double now) =>
        now >= SessionGrace
        && (lastInterstitial is not { } shown || now - shown >= Interval)
        && (lastRewardedVideo is not { } watched || now - watched >= AfterRewardedVideo);

    public void InterstitialShown(double now) => lastInterstitial = now;

    /// <summary>A rewarded video ended, watched or not: the player has just seen an advert.</summary>
    public void RewardedVideoEnded(double now) => lastRewardedVideo = now;
}
