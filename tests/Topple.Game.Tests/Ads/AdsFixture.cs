using Topple.Game.Ads;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Ads;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Ads;

/// <summary>
/// A game scene with the screen manager, the not-available window and the advert service over the simulated
/// networks, set up as a test asks; the networks answer loads after one second.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(AdSimulationSettings? settings = null, Action<AdsManager>? author = null, Vector2? window = null)
    {
        Host = new HeadlessHost();
        if (window is { } size)
        {
            Host.Engine.ScreenSize = size;
        }

        Network = AdSimulator.Of(Host.Engine);
        Network.Settings = settings ?? new AdSimulationSettings { LoadDelaySeconds = 1f };
        Host.Load(scene =>
        {
            var main = scene.CreateObject("Main");
            main.SetActive(false);
            var blackout = scene.CreateObject("Blackout");
            blackout.SetActive(false);
            NotAvailable = scene.CreateObject("Video not available");
            NotAvailable.SetActive(false);
            OkButton = scene.CreateObject("OK", NotAvailable).AddComponent<Button>();
            OkButton.GameObject.AddComponent<RectTransform>().anchoredPosition = new Vector2(0, -300);
            NotAvailable.AddComponent<VideoNotAvailableWindow>().buttonOk = OkButton;
            StandInAssets.AddSilentSoundManager(scene.CreateObject("Sound"));
            scene.CreateObject("Instruments").AddComponent<Instruments>();
            Screens = scene.CreateObject("UIManager").AddComponent<UIManager>();
            Screens.mainScreen = main;
            Screens.Screens.Add(typeof(MainScreen), main, new MainScreenBuilder().Presentation);
            Screens.blackoutWindows = blackout;
            Ads = scene.CreateObject("Ads").AddComponent<AdsManager>();
            Ads.NotAvailableWindow = NotAvailable;
            (Ads.interstitialGate, Ads.bannersCheckTime) = (ShippedContent.Tuning.Ads.InterstitialGate(), ShippedContent.Tuning.Ads.BannersCheckTime);
            author?.Invoke(Ads);
        });
        AdMob.OnRewardedVideoShown_DontClear.AddListener(() => Outcomes.Add("shown"));
        AdMob.OnRewardedVideoNotShown.AddListener(() => Outcomes.Add("not shown"));
        AdMob.OnAdsInitEvent.AddListener(() => Outcomes.Add("init"));
        AdMob.OnAdsNotInitEvent.AddListener(() => Outcomes.Add("not init"));
    }

    public HeadlessHost Host { get; }

    public AdSimulator Network { get; }

    public AdsManager Ads { get; private set; } = null!;

    public UIManager Screens { get; private set; } = null!;

    public GameObject NotAvailable { get; private set; } = null!;

    public Button OkButton { get; private set; } = null!;

    /// <summary>The service's events in the order they were raised.</summary>
    public List<string> Outcomes { get; } = [];

    public AdFormat? Showing => Network.Showing?.Format;

    public void Dispose() => Host.Dispose();

    /// <summary>Runs until the first loads have answered.</summary>
    /// <summary>Runs the session on past the time before its first interstitial.</summary>
    public void PassSessionGrace() => Host.StepSeconds(Ads.interstitialGate.SessionGrace + 0.1f);

    public void LetLoadsAnswer() => Host.StepSeconds(Network.Settings.LoadDelaySeconds + 0.1f);

    /// <summary>Watches the advert on the screen to its end, then closes it.</summary>
    public void WatchToTheEnd() => Host.WatchAdvert(toTheEnd: true);

    /// <summary>Watches the advert on the screen for a while, then closes it before its end.</summary>
    public void CloseEarly() => Host.WatchAdvert(toTheEnd: false);
}
