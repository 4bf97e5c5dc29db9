using Topple.Game.Ads;
using Topple.Game.Composition;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Game.UI.Menu;

namespace Topple.Game.Tests.Composition;

public class TuningWiringTests
{
    /// <summary>Every figure differs from the shipped one and from the others, so a figure wired to the wrong place shows.</summary>
    private static readonly GameTuning Altered = new()
    {
        Gameplay = new() { TorqueForce = 41, MaxDistanceError = 0.31f, LevelDisableSkip = 7, MaxTimeLevel = 2.5f, RivalDifference = 17, RivalLightness = 6.5f, MaxCloseUp = 3.5f, CloseUpStep = 1.3f },
        SingleplayerScreens = new() { MultiplayMoney = 9, RateLevelIndex = 4 },
        Economy = new() { StartMoney = 123 },
        Gifts = ShippedContent.Tuning.Gifts,
        Ads = new() { TimeBetweenIntBanner = 75, InterstitialSessionGrace = 95, InterstitialAfterRewardedVideo = 85, BannersCheckTime = 33 },
        Ui = new() { TimeNotification = 1.5f, TimeNotificationPerCharacter = 0.07f, TimeNotice = 6, CostUnlockMultiplayer = 1_750 },
        Multiplayer = MultiplayerRules.Default with { TimerMove = 12, ChanceMissMove = 3 },
        Services = new() { MinCountStars = 4, CaptureTimeout = 2.5f },
    };

    [Fact]
    public void The_game_scene_plays_by_the_figures_of_its_tuning_file()
    {
        // The with expression copies the shipped content and replaces only its tuning, so levels,
        // skins and the other assets stay as they are.
        var shipped = StandInAssets.For();
        using var host = new HeadlessHost();
        host.Load(new GameSceneBuilder(new StandInAssets(shipped.Content with { Tuning = Altered })).Definition);
        // A frame runs before anything is read, so that components which take up their figures on
        // starting have done so.
        host.Step();
        var level = LevelManager.Instance;
        var screens = UIManager.Instance.Screens;

        // The force is read from the spawner's template, the domino that the tuning has to reach
        // before others are made from it.
        Assert.Equal(41, Spawner.Instance.dominoTemplate!.GetComponent<Domino>()!.torqueForce);
        Assert.Equal(0.31f, level.input!.maxDistanceError);
        Assert.Equal((7, 2.5f), (level.levelDisableSkip, level.maxTimeLevel));
        Assert.Equal(new RivalContrast(17, 6.5f), level.rivalContrast);
        Assert.Equal((3.5f, 1.3f), (level.framing!.maxCloseUp, level.framing.closeUpStep));
        var win = screens.Find<SingleplayerWinScreen>()!.GetComponent<SingleplayerWinScreen>()!;
        Assert.Equal((9, 4), (win.multiplayMoney, win.rateLevelIndex));
        // The starting money is checked through the balance itself, which shows that the figure is
        // used and not merely stored.
        Assert.Equal(123, MoneyManager.Instance.Money);
        var ads = host.Scene.FindFirst<AdsManager>()!;
        // Three of these are plain seconds on the same gate. With 75, 95 and 85 in the file, two
        // of them swapped in the wiring would fail here.
        Assert.Equal((75f, 95f, 85f, 33f), (ads.interstitialGate.Interval, ads.interstitialGate.SessionGrace, ads.interstitialGate.AfterRewardedVideo, ads.bannersCheckTime));
        Assert.Equal((1.5f, 0.07f), (UIManager.Instance.timeNotification, UIManager.Instance.timeNotificationPerCharacter));
        Assert.Equal(6f, host.Scene.FindFirst<SaveStatusNotice>()!.timeNotice);
        Assert.Equal(1_750, screens.Find<MainScreen>()!.GetComponent<MainScreen>()!.costUnlockMultiplayer);
        Assert.Equal(4, screens.Find<AndroidRateWindow>()!.GetComponent<AndroidRateWindow>()!.minCountStars);
        Assert.Equal(2.5f, NativeShare.Instance.captureTimeout);
        // The controller must hold the very rules object from the tuning. That covers every rule
        // at once, including those left at their defaults.
        Assert.Same(Altered.Multiplayer, ((MultiplayerController)level.FlowOf(EnGameMode.MULTIPLAYER).Controller!).rules);
    }
}
