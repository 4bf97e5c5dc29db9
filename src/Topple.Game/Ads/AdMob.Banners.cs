using System.Collections;
using Topple.Platform.Ads;
using Topple.Platform.Routines;

namespace Topple.Game.Ads;

/// <summary>The banner at the bottom of the screen and the interstitials with their schedule.</summary>
public partial class AdMob
{
    private BannerView? bannerView;
    private InterstitialAd? interstitial;
    private bool sceneInNormalBannerArray;

    public BannerView? CurrentBanner => bannerView;

    public InterstitialAd? CurrentInterstitial => interstitial;

    /// <summary>Shows an interstitial when the gate allows one, else a fallback.</summary>
    public void ShowInterstitialBanner()
    {
        if (!useInterstitialBanner || !IntBannerCanShow)
        {
            return;
        }

        if (useVideoAdsInsteadOfInterstitial)
        {
            ShowBasicZoneVideo();
            return;
        }

        if (interstitial is { } ad && ad.IsLoaded())
        {
            interstitialGate.InterstitialShown(Engine.Time.UnscaledTime);
            ad.Show();
            return;
        }

        Log("Interstitial is not ready yet.");
        if (useVideoIfIntNotAvailable && !AdsDisabled)
        {
            ShowBasicZoneVideo();
        }

        if (reloadBannersIfNotLoaded && !AdsDisabled)
        {
            Log("Try To Load Interstitial Banner...");
            RequestInterstitial();
        }
    }

    /// <summary>Shows the loaded interstitial whatever the schedule, leaving the schedule as it is.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is { } ad && ad.IsLoaded())
        {
            ad.Show();
        }
    }

    public void ShowNormalBanner()
    {
        if (useNormalBanner && bannerView is { } banner)
        {
            banner.Show();
            NormalBannerShowed = true;
        }
    }

    public void HideNormalBanner()
    {
        if (NormalBannerShowed)
        {
            bannerView?.Hide();
            NormalBannerShowed = false;
        }
    }

    public void ReloadNormalBanner() => LoadNormalBanner();

    /// <summary>Loads the current banner view again.</summary>
    public void LoadNormalBanner() => bannerView?.LoadAd(NewRequest());

    /// <summary>Loads the current interstitial again.</summary>
    public void LoadInterstitialBanner() => interstitial?.LoadAd(NewRequest());

    /// <summary>A plain video of the video network in place of an interstitial; its result is only logged.</summary>
    public void ShowBasicZoneVideo()
    {
        var videos = VideoAds.Of(Engine);
        if (!videos.IsReady(simpleVideoZoneID))
        {
            Log("Simple video not ready.");
            return;
        }

        interstitialGate.InterstitialShown(Engine.Time.UnscaledTime);
        Log("Simple video show.");
        videos.Show(simpleVideoZoneID, result => Log(result switch
        {
            ShowResult.Failed => "Simple video failed to show.",
            ShowResult.Skipped => "Simple video was skipped.",
            _ => "Simple video completed.",
        }));
    }

    /// <summary>The banner's size for the window as it stands: the leaderboard in a landscape window.</summary>
    private AdSize BannerSizeNow() => GetDeviceDefaultOrientation() == LANDSCAPE ? AdSize.Leaderboard : AdSize.Banner;

    /// <summary>A window turned to the other orientation gets the banner of that orientation, as one started so.</summary>
    private void FollowOrientation()
    {
        if (bannerView is { IsDestroyed: false } banner && banner.Size != BannerSizeNow() && useNormalBanner && !AdsDisabled)
        {
            var shown = banner.IsShown;
            RequestBanner();
            if (!shown)
            {
                bannerView?.Hide();
            }
        }
    }

    private void RequestBanner()
    {
        var unit = isTesting ? TestAdUnits.Banner : normalBannerID;
        bannerView?.Destroy();
        var size = BannerSizeNow();
        var banner = new BannerView(Engine, unit, size, AdPosition.Bottom);
        banner.OnAdLoaded += HandleAdLoaded;
        banner.OnAdFailedToLoad += HandleAdFailedToLoad;
        banner.OnAdOpening += () => Log("HandleAdOpened event received");
        banner.OnAdClosed += () => Log("HandleAdClosed event received");
        banner.OnAdLeavingApplication += () => Log("HandleAdLeftApplication event received");
        bannerView = banner;
        banner.LoadAd(NewRequest());
    }

    /// <summary>
    /// A loaded banner shows, unless adverts were switched off or the scene is not one that shows banners (a load
    /// answering late must not bring a banner onto a scene that hid it).
    /// </summary>
    private void HandleAdLoaded()
    {
        Log("HandleAdLoaded event received.");
        // HideNormalBanner does nothing while this flag is false, so it is raised first even for a
        // banner that is about to be hidden.
        NormalBannerShowed = true;
        // An empty scene list allows the banner everywhere; the scene flag counts only when scenes
        // are listed.
        if (AdsDisabled || (scenesToShowNormalBanner.Count > 0 && !sceneInNormalBannerArray))
        {
            HideNormalBanner();
        }
        else
        {
            ShowNormalBanner();
        }

        OnAdsInitEvent.Invoke();
    }

    private void HandleAdFailedToLoad(string message)
    {
        Log("HandleFailedToReceiveAd event received with message: " + message);
        NormalBannerShowed = false;
        if (reloadBannersIfNotLoaded && !AdsDisabled)
        {
            // The retry builds a fresh view, and a failure of that one lands here again, so
            // attempts repeat after each bannersCheckTime until a banner loads or adverts are
            // disabled.
            StartRoutine(RetryBanner());
        }

        OnAdsNotInitEvent.Invoke();
        // No fill still means that the network answered, so listeners get OnAdsNotInitEvent and
        // then OnAdsInitEvent.
        if (message == AdSimulationSettings.NoFill)
        {
            OnAdsInitEvent.Invoke();
        }
    }

    private IEnumerator RetryBanner()
    {
        yield return new WaitForSecondsRealtime(bannersCheckTime);
        // Checked again because adverts may have been switched off during the wait.
        if (!AdsDisabled)
        {
            Log("Try To Load Normal Banner...");
            RequestBanner();
        }
    }

    private void RequestInterstitial()
    {
        var unit = isTesting ? TestAdUnits.Interstitial : interstitialBannerID;
        interstitial?.Destroy();
        var ad = new InterstitialAd(Engine, unit);
        ad.OnAdLoaded += () => Log("HandleInterstitialLoaded event received.");
        // A failed load starts no retry here; ShowInterstitialBanner can request another when it
        // finds none ready.
        ad.OnAdFailedToLoad += message => Log("HandleInterstitialFailedToLoad event received with message: " + message);
        ad.OnAdOpening += () => Log("HandleInterstitialOpened event received");
        ad.OnAdClosed += () =>
        {
            Log("HandleInterstitialClosed event received");
            // Fetches the next interstitial as soon as this one closes. The comparison ignores an
            // advert that was already replaced, whose late closing would otherwise destroy the
            // current one and load yet another.
            if (useInterstitialBanner && !AdsDisabled && interstitial == ad)
            {
                RequestInterstitial();
            }
        };
        ad.OnAdLeavingApplication += () => Log("HandleInterstitialLeftApplication event received");
        interstitial = ad;
        ad.LoadAd(NewRequest());
    }
}
