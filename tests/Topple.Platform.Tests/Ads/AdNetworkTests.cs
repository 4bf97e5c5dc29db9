/*
 * Drives simulated adverts on a headless host: rewarded adverts through RewardedAd, zone videos
 * through VideoAds. Each test sets the engine's AdSimulator before it loads anything, steps the
 * host past the load delay, then shows, closes or waits, and compares the recorded callbacks with
 * the expected ones. Loaded prepares a rewarded advert that is ready to show, while Close and
 * Press feed taps and keys through the host's input. Time passes only as the host is stepped, so
 * delays and watching times are chosen by the test.
 */
using Topple.Platform.Ads;
using Topple.Platform.Input;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.Ads;

public class AdNetworkTests
{
    public enum Closing
    {
        CloseButton,
        EscapeKey,
    }

    /// <summary>
    /// 16 seconds of watching earns the reward and 5 does not, whichever way the advert is closed.
    /// The list order matters too: "reward" has to come before "closed".
    /// </summary>
    [Theory]
    [InlineData(Closing.CloseButton, 16f, new[] { "opening", "reward", "closed" })]
    [InlineData(Closing.EscapeKey, 16f, new[] { "opening", "reward", "closed" })]
    [InlineData(Closing.CloseButton, 5f, new[] { "opening", "closed" })]
    [InlineData(Closing.EscapeKey, 5f, new[] { "opening", "closed" })]
    public void A_rewarded_advert_pays_before_it_closes_and_only_when_watched_to_its_end(Closing how, float watched, string[] expected)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var ad = Loaded(host, events);

        ad.Show();
        host.StepSeconds(watched);
        Close(host, how);

        Assert.Equal(expected, events);
        // Closing uses the advert up: the simulator shows nothing, and the same RewardedAd must
        // load again before another show.
        Assert.Null(AdSimulator.Of(host.Engine).Showing);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_showing_advert_keeps_every_touch_and_key_from_the_game_beneath_it()
    {
        using var host = new HeadlessHost();
        var heard = host.Scene.CreateObject("Game keys").AddComponent<KeyRecorder>();
        var clicks = 0;
        var button = Ui.Button(Ui.Canvas(host.Scene, "Game").GameObject, "Play", Platform.Rendering.Color.White, onClick: () => clicks++);
        // The button fills the canvas, so a tap at (270, 480), the middle of the 540 by 960
        // window, hits it whenever nothing lies above.
        button.Rect().Fill();
        var ad = Loaded(host, []);
        ad.Show();

        host.Tap(new Vector2(270, 480));
        Press(host, Key.Enter);
        // This Escape closes the advert and is used up by it. The Enter before it is swallowed as
        // well, so neither key reaches the recorder.
        Press(host, Key.Escape);
        host.StepSeconds(1);
        host.Tap(new Vector2(270, 480));
        Press(host, Key.Escape);

        // Two taps and three keys were sent, but only the tap and the Escape that follow the
        // closing arrive, hence one click and one recorded key.
        Assert.Equal(1, clicks);
        Assert.Equal([Key.Escape], heard.Keys);
    }

    /// <summary>
    /// Each row holds the settings, the unit and the expected answer, where null means that no
    /// answer comes. A fill rate of 0 leaves "rewarded" unfilled but not the test unit, while a
    /// failure message fails the test unit too.
    /// </summary>
    public static TheoryData<AdSimulationSettings, string, string?> Loads => new()
    {
        { new() { LoadDelaySeconds = 2 }, "rewarded", "loaded" },
        { new() { LoadDelaySeconds = 2, FillRate = 0 }, "rewarded", AdSimulationSettings.NoFill },
        { new() { LoadDelaySeconds = 2, FillRate = 0 }, TestAdUnits.Rewarded, "loaded" },
        { new() { LoadDelaySeconds = 2, FailureMessage = "Network error" }, TestAdUnits.Rewarded, "Network error" },
        { new() { LoadDelaySeconds = 2, NeverAnswers = true }, "rewarded", null },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_answers_once_after_its_delay_with_an_advert_or_the_network_s_failure(AdSimulationSettings settings, string unit, string? expected)
    {
        using var host = new HeadlessHost();
        AdSimulator.Of(host.Engine).Settings = settings;
        var answers = new List<string>();
        var ad = new RewardedAd(host.Engine, unit);
        ad.OnAdLoaded += () => answers.Add("loaded");
        ad.OnAdFailedToLoad += answers.Add;

        ad.LoadAd(new AdRequest());
        // 1.9 seconds is just short of the 2 second delay, so an early answer shows here. The 600
        // seconds that follow would expose a second answer, or a late one from a network that
        // never answers.
        host.StepSeconds(1.9f);
        Assert.Empty(answers);
        host.StepSeconds(600);

        Assert.Equal(expected is null ? [] : [expected], answers);
    }

    [Theory]
    [InlineData(false, 3f, ShowResult.Skipped)]
    [InlineData(false, 16f, ShowResult.Finished)]
    [InlineData(true, 16f, ShowResult.Failed)]
    public void A_zone_video_ends_skipped_finished_or_failed_and_its_zone_loads_again(bool breaks, float watched, ShowResult expected)
    {
        using var host = new HeadlessHost();
        AdSimulator.Of(host.Engine).Settings = new AdSimulationSettings { LoadDelaySeconds = 1, FailsWhileShowing = breaks };
        var videos = VideoAds.Of(host.Engine);
        videos.Initialize("game", testMode: false);
        host.StepSeconds(1.1f);
        var results = new List<ShowResult>();

        videos.Show("rewardedVideo", results.Add);
        host.StepSeconds(watched);
        // The callback may run only once, so closing must not add a second result to one that has
        // already been given.
        AdSimulator.Of(host.Engine).CloseShowing();
        // The zone starts another load by itself after the show. Stepping 1.1 seconds passes its 1
        // second delay, with no further call to Initialize.
        host.StepSeconds(1.1f);

        Assert.Equal([expected], results);
        Assert.True(videos.IsReady("rewardedVideo"));
    }

    [Fact]
    public void A_zone_that_is_not_ready_fails_at_once_and_test_mode_fills_every_zone()
    {
        using var host = new HeadlessHost();
        AdSimulator.Of(host.Engine).Settings = new AdSimulationSettings { LoadDelaySeconds = 1, FillRate = 0 };
        var videos = VideoAds.Of(host.Engine);
        var results = new List<ShowResult>();

        // Nothing has been initialized yet, so the callback gets Failed straight away and the
        // later initialization adds no second result.
        videos.Show("video", results.Add);
        videos.Initialize("game", testMode: true);
        host.StepSeconds(1.1f);

        Assert.Equal([ShowResult.Failed], results);
        Assert.True(videos.IsReady("video") && videos.IsReady("rewardedVideo"));
        // Test mode overrides the fill rate of 0 for the two zones above, but an unknown zone name
        // still isn't ready.
        Assert.False(videos.IsReady("bonus"));
    }

    /// <summary>
    /// Returns a rewarded advert that has loaded and is ready to show, with its callbacks written
    /// to events in the order they fire. The settings go in before LoadAd, and 1.1 seconds of steps
    /// pass the 1 second delay. It replaces any simulator settings made earlier.
    /// </summary>
    private static RewardedAd Loaded(HeadlessHost host, List<string> events)
    {
        AdSimulator.Of(host.Engine).Settings = new AdSimulationSettings { LoadDelaySeconds = 1 };
        var ad = new RewardedAd(host.Engine, "rewarded");
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnUserEarnedReward += _ => events.Add("reward");
        ad.OnAdClosed += () => events.Add("closed");
        ad.LoadAd(new AdRequest());
        host.StepSeconds(1.1f);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    /// <summary>
    /// Needs an advert on show, because the close button is looked up in the persistent scene and a
    /// missing one fails the lookup. The tap goes to the button's centre on screen, so it passes
    /// through the same hit testing as a player's.
    /// </summary>
    private static void Close(HeadlessHost host, Closing how)
    {
        if (how == Closing.EscapeKey)
        {
            Press(host, Key.Escape);
            return;
        }

        var button = host.Engine.PersistentScene.FindByName("Close")!.Rect().GetScreenRect();
        host.Tap(button.Center);
        host.Step();
    }

    /// <summary>
    /// The event is only queued by Push; the step is what delivers it.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: key));
        host.Step();
    }

    /// <summary>
    /// Sits in the game's own scene, so a key held back by the advert leaves no entry here.
    /// </summary>
    private sealed class KeyRecorder : Component, IKeyHandler
    {
        public List<Key> Keys { get; } = [];

        public bool OnKey(Key key)
        {
            Keys.Add(key);
            return true;
        }
    }
}
