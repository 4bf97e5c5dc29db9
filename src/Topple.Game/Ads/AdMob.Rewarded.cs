using System.Collections;
using Topple.Platform.Ads;
using Topple.Platform.Routines;

namespace Topple.Game.Ads;

/// <summary>
/// Rewarded videos: the mobile network's rewarded advert first, the video network's rewarded zone as a fallback.
/// Every outcome reaches the game once, at the end of a frame, whatever the networks report twice or not at all.
/// </summary>
public partial class AdMob
{
    private RewardedAd? rewardedAd;
    private bool canGiveReward;
    private Routine? rewardedRetry;

    public RewardedAd? CurrentRewardedAd => rewardedAd;

    /// <summary>Whether a pending rewarded reload is scheduled.</summary>
    public bool RewardedReloadPending => rewardedRetry is { IsRunning: true };

    /// <summary>The text key saying the last rewarded video was closed before its end.</summary>
    public const string ClosedEarly = "Video closed early";

    /// <summary>The text key saying the last rewarded video broke off or could not be shown.</summary>
    public const string BrokeOff = "Video broke off";

    /// <summary>Why the last rewarded video that paid nothing did not pay, as a text key; null before any.</summary>
    public string? NotPaidBecause { get; private set; }

    /// <summary>The listeners of <see cref="OnRewardedVideoShown"/>: the reward of the live request, if any.</summary>
    public static IReadOnlyList<Action> GetDelegates() => OnRewardedVideoShown.Listeners;

    public static void Clear_OnRewardedVideoShown() => OnRewardedVideoShown.RemoveAllListeners();

    /// <summary>Whether either network has a rewarded video ready; when neither has, a reload is scheduled.</summary>
    public bool IsRewardedVideoAvailable()
    {
        if ((rewardedAd is { } ad && ad.IsLoaded()) || VideoAds.Of(Engine).IsReady(rewardedBasedVideoZoneID))
        {
            return true;
        }

        StartRewardedRetry();
        return false;
    }

    /// <summary>Shows a rewarded video, the mobile network's first.</summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is { } ad && ad.IsLoaded())
        {
            // A reward earned by an earlier advert that never reported its closing must not pay for this one.
            canGiveReward = false;
            ad.Show();
            return;
        }

        Log("Rewarded ad of the mobile network is not ready.");
        ShowRewardedZoneVideo();
    }

    public void ShowVideoBanner() => ShowRewardedAd();

    /// <summary>Shows the video network's rewarded video; with none ready the pending reward is dropped silently.</summary>
    public void ShowRewardedZoneVideo()
    {
        var videos = VideoAds.Of(Engine);
        if (!videos.IsReady(rewardedBasedVideoZoneID))
        {
            Log("Rewarded video not ready.");
            Clear_OnRewardedVideoShown();
            return;
        }

        Log("Rewarded video show.");
        var answered = false;
        videos.Show(rewardedBasedVideoZoneID, result =>
        {
            if (answered || retired)
            {
                return;
            }

            answered = true;
            switch (result)
            {
                case ShowResult.Failed:
                    Log("Rewarded video failed to show.");
                    StartRoutine(Outcome(false, BrokeOff));
                    break;
                case ShowResult.Skipped:
                    Log("Rewarded video was skipped.");
                    StartRoutine(Outcome(false, ClosedEarly));
                    break;
                case ShowResult.Finished:
                    Log("Rewarded video completed.");
                    StartRoutine(Outcome(true, ClosedEarly));
                    break;
            }
        });
    }

    private void InitializeVideoAds()
    {
        var videos = VideoAds.Of(Engine);
        if (!VideoAds.IsSupported || videos.IsInitialized)
        {
            return;
        }

        videos.Initialize(videoSdkGameID, isTesting);
        Log("Ad initialized. Test mode=" + isTesting + "! gameID=" + videoSdkGameID + "! videoZone=" + rewardedBasedVideoZoneID);
    }

    private void CreateAndLoadRewardedAd()
    {
        var unit = isTesting ? TestAdUnits.Rewarded : admobVideoID;
        var ad = new RewardedAd(Engine, unit);

        // One advert ends once: a second closed or failed report of the same advert is ignored.
        var ended = false;
        ad.OnAdLoaded += () => Log("HandleRewardedAdLoaded event received");
        ad.OnAdFailedToLoad += message =>
        {
            Log("HandleRewardedAdFailedToLoad event received with message: " + message);
            if (reloadBannersIfNotLoaded && !AdsDisabled && !retired)
            {
                StartRewardedRetry();
            }
        };
        ad.OnAdOpening += () => Log("HandleRewardedAdOpening event received");
        ad.OnAdFailedToShow += message =>
        {
            Log("HandleRewardedAdFailedToShow event received with message: " + message);
            interstitialGate.RewardedVideoEnded(Engine.Time.UnscaledTime);
            if (!ended && !retired)
            {
                ended = true;
                StartRoutine(Outcome(false, BrokeOff));
            }
        };
        ad.OnUserEarnedReward += reward =>
        {
            canGiveReward = true;
            Log("HandleRewardedAdRewarded event received for " + reward.Amount + " " + reward.Type);
        };
        ad.OnAdClosed += () =>
        {
            interstitialGate.RewardedVideoEnded(Engine.Time.UnscaledTime);
            if (!ended && !retired)
            {
                ended = true;
                StartRoutine(RewardedAdClosed());
            }
        };
        rewardedAd = ad;
        ad.LoadAd(NewRequest());
        Log("TryToLoadNewRewardedVideo");
    }

    private IEnumerator RewardedAdClosed()
    {
        yield return WaitForEndOfFrame.Instance;
        var shown = canGiveReward;
        canGiveReward = false;
        StartRoutine(Outcome(shown, ClosedEarly));
        Log("Give Reward And Load New Video");
        CreateAndLoadRewardedAd();
    }

    /// <summary>
    /// Raises what became of a rewarded video at the end of the frame; a failure drops the pending reward and
    /// leaves the text key of why in <see cref="NotPaidBecause"/>.
    /// </summary>
    private IEnumerator Outcome(bool shown, string whyNotPaid)
    {
        yield return WaitForEndOfFrame.Instance;
        if (shown)
        {
            OnRewardedVideoShown.Invoke();
            OnRewardedVideoShown_DontClear.Invoke();
        }
        else
        {
            NotPaidBecause = whyNotPaid;
            OnRewardedVideoNotShown.Invoke();
            Clear_OnRewardedVideoShown();
        }
    }

    /// <summary>One reload at a time, after the banner retry time and five seconds more.</summary>
    private void StartRewardedRetry()
    {
        if (!RewardedReloadPending)
        {
            rewardedRetry = StartRoutine(RetryRewarded());
        }
    }

    private IEnumerator RetryRewarded()
    {
        yield return new WaitForSecondsRealtime(bannersCheckTime + 5f);
        CreateAndLoadRewardedAd();
    }
}
