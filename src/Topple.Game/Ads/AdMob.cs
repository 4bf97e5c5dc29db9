using Topple.Game.Foundation;
using Topple.Platform.Ads;
using Topple.Platform.Display;
using Topple.Platform.Events;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;

namespace Topple.Game.Ads;

/// <summary>
/// The game's advert service over the two advert networks: a banner at the bottom on chosen scenes, interstitials
/// no more often than a set interval, preloading and retries, and the outcome of a rewarded video turned into the
/// game's events at the end of a frame. One service lives at a time; <see cref="AdsManager"/> is the one the game
/// scene holds, and it answers rewarded-video requests.
/// </summary>
public partial class AdMob : Component
{
    public const int PORTRAIT = 0;
    public const int PORTRAIT_UPSIDEDOWN = 1;
    public const int LANDSCAPE = 2;
    public const int LANDSCAPE_LEFT = 3;

    /// <summary>The request extra that caps the content rating of the adverts.</summary>
    public const string MaxAdContentRating = "max_ad_content_rating";

    public bool useLogging;
    public bool dntDestroyOnLoad;

    /// <summary>Test units, test requests and the video network's test mode.</summary>
    public bool isTesting;
    public bool useVideoAdsInsteadOfInterstitial;
    public bool useVideoIfIntNotAvailable;

    /// <summary>Retry failed banner and rewarded loads on timers.</summary>
    public bool reloadBannersIfNotLoaded;
    public AdsRating adsContentRating = AdsRating.NotRated;
    public bool useNormalBanner = true;
    public bool useInterstitialBanner = true;
    public bool useRewardBasedVideo = true;

    /// <summary>When interstitials may show; its times are authored in content/tuning.json.</summary>
    public InterstitialGate interstitialGate = new();

    /// <summary>Seconds before a failed banner loads again, a failed rewarded video five more; authored in content/tuning.json.</summary>
    public float bannersCheckTime;

    /// <summary>Scenes whose loading starts the interstitial schedule and shows one; empty: every scene starts it.</summary>
    public List<string> scenesToShowIntBanner = [];

    /// <summary>Scenes that show the banner; empty: scene loads leave the banner as it is.</summary>
    public List<string> scenesToShowNormalBanner = [];
    public string rewardedBasedVideoZoneID = "rewardedVideo";
    public string simpleVideoZoneID = "video";
    public string normalBannerID = "";
    public string interstitialBannerID = "";
    public string admobVideoID = "";
    public string videoSdkGameID = "";
    public string appID = "";

    /// <summary>A test device whose requests get test adverts, besides any simulator.</summary>
    public string testDeviceID = "";

    private DeviceDisplay? display;
    private bool duplicate;

    /// <summary>The service's object is gone; a network still answering its adverts is no longer heard.</summary>
    private bool retired;

    /// <summary>The live advert service, or null when the game has none.</summary>
    public static AdMob? Instance => GameThread.Engine?.Global<AdEvents>()?.Instance is { IsDestroyed: false } live ? live : null;

    public static GameEvent OnRewardedVideoShown => Events.OnRewardedVideoShown;

    public static GameEvent OnRewardedVideoShown_DontClear => Events.OnRewardedVideoShown_DontClear;

    public static GameEvent OnRewardedVideoNotShown => Events.OnRewardedVideoNotShown;

    public static GameEvent OnAdsInitEvent => Events.OnAdsInitEvent;

    public static GameEvent OnAdsNotInitEvent => Events.OnAdsNotInitEvent;

    /// <summary>Banners and interstitials were switched off for the rest of the run.</summary>
    public bool AdsDisabled { get; private set; }

    public bool NormalBannerShowed { get; private set; }

    /// <summary>Whether an interstitial asked for now may show.</summary>
    public bool IntBannerCanShow => interstitialGate.IsOpen(Engine.Time.UnscaledTime);

    public bool StartShowIntBanner { get; private set; }

    private static AdEvents Events => GameThread.Required("The advert service").Global<AdEvents>();

    /// <summary>Asks the service for a rewarded video; the action runs only when one was watched to its end.</summary>
    public static void ShowRewardedVideo(Action action)
    {
        if (Instance is { } service)
        {
            service.ShowRewardedVideoLocal(action);
        }
        else
        {
            GameThread.Engine?.Log.Error("A rewarded video was asked for, but the game has no advert service; nothing is paid.");
        }
    }

    /// <summary>The request behind <see cref="ShowRewardedVideo"/>; the plain service serves none.</summary>
    public virtual void ShowRewardedVideoLocal(Action action)
    {
    }

    /// <summary>Switches banners and interstitials off for the rest of the run; rewarded videos stay.</summary>
    public void DisableAds() => StartRoutine(DisableAdsRoutine());

    /// <summary>Replaces the network identifiers: banner, interstitial and rewarded units, video game and application.</summary>
    public void SetAdMobKeys(string normalBanner, string interstitialBanner, string admobVideo, string videoSdkGame, string app)
    {
        normalBannerID = normalBanner;
        interstitialBannerID = interstitialBanner;
        admobVideoID = admobVideo;
        videoSdkGameID = videoSdkGame;
        appID = app;
    }

    /// <summary>The device's natural orientation: <see cref="LANDSCAPE"/> or <see cref="PORTRAIT"/>.</summary>
    public int GetDeviceDefaultOrientation()
    {
        display ??= DeviceDisplay.Of(Engine);
        var rotation = display.Rotation;
        var orientation = display.Orientation;
        var upright = rotation is DeviceDisplay.ROTATION_0 or DeviceDisplay.ROTATION_180;
        var turned = rotation is DeviceDisplay.ROTATION_90 or DeviceDisplay.ROTATION_270;
        return (upright && orientation == DeviceDisplay.ORIENTATION_LANDSCAPE) || (turned && orientation == DeviceDisplay.ORIENTATION_PORTRAIT)
            ? LANDSCAPE
            : PORTRAIT;
    }

    protected override void Awake()
    {
        var events = Engine.Global<AdEvents>();
        if (dntDestroyOnLoad)
        {
            Engine.KeepAcrossSceneLoads(GameObject);
            if (Instance is { } existing && existing != this)
            {
                duplicate = true;
                GameObject.Destroy(GameObject);
                return;
            }
        }

        events.Instance = this;
    }

    protected override void OnEnable()
    {
        if (!duplicate)
        {
            Engine.SceneLoaded += OnSceneLoaded;
        }
    }

    protected override void OnDisable() => Engine.SceneLoaded -= OnSceneLoaded;

    protected override void Start()
    {
        if (duplicate)
        {
            return;
        }

        MobileAds.Initialize(Engine, appID);
        if (useNormalBanner && !AdsDisabled)
        {
            RequestBanner();
        }

        if (useInterstitialBanner && !AdsDisabled)
        {
            RequestInterstitial();
        }

        if (useRewardBasedVideo)
        {
            InitializeVideoAds();
            CreateAndLoadRewardedAd();
        }
    }

    protected override void Update()
    {
        if (!duplicate && !retired)
        {
            FollowOrientation();
        }
    }

    /// <summary>
    /// A service that goes with its scene takes its banner and interstitial along; a rewarded video still on the
    /// screen may be closed, but pays nobody.
    /// </summary>
    protected override void OnDestroy()
    {
        if (duplicate)
        {
            return;
        }

        retired = true;
        bannerView?.Destroy();
        bannerView = null;
        interstitial?.Destroy();
        interstitial = null;
    }

    /// <summary>A diagnostic line, written only when logging is switched on.</summary>
    protected void Log(string line)
    {
        if (useLogging)
        {
            Engine.Log.Info(line);
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (useInterstitialBanner)
        {
            if (scenesToShowIntBanner.Count == 0)
            {
                StartShowIntBanner = true;
            }

            foreach (var name in scenesToShowIntBanner)
            {
                if (name == scene.Name)
                {
                    StartShowIntBanner = true;
                    ShowInterstitialBanner();
                }
            }
        }

        if (useNormalBanner && scenesToShowNormalBanner.Count > 0)
        {
            sceneInNormalBannerArray = scenesToShowNormalBanner.Contains(scene.Name);
            if (sceneInNormalBannerArray)
            {
                ShowNormalBanner();
            }
            else
            {
                HideNormalBanner();
            }
        }
    }

    private AdRequest NewRequest()
    {
        var request = new AdRequest();
        if (isTesting)
        {
            request.AddTestDevice(AdRequest.SimulatorDevice);
            if (testDeviceID.Length > 0)
            {
                request.AddTestDevice(testDeviceID);
            }
        }

        if (adsContentRating != AdsRating.NotRated)
        {
            request.AddExtra(MaxAdContentRating, adsContentRating.ToString());
        }

        return request;
    }

    private System.Collections.IEnumerator DisableAdsRoutine()
    {
        Log("RemoveAds!");
        useNormalBanner = false;
        useInterstitialBanner = false;
        AdsDisabled = true;
        yield return WaitForEndOfFrame.Instance;
        HideNormalBanner();
        bannerView?.Destroy();
        bannerView = null;
        interstitial?.Destroy();
        interstitial = null;
    }
}
