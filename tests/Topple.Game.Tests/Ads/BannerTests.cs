/*
 * Exercises the banner side of the ads service, plus the settings that every ad request shares,
 * against a simulated network. Each test builds an AdsFixture, adjusts the service through the
 * author callback or the network through its settings, and then calls LetLoadsAnswer so that the
 * pending loads get their results. Only after that do the assertions read the service, the
 * network's list of banners and the strip of screen the engine reserves at the bottom. Rewards go
 * through the static AdMob entry point, so the last fixture's service has to be alive for a video
 * to pay.
 */
using Topple.Game.Ads;
using Topple.Platform.Ads;

namespace Topple.Game.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// The events are compared in order. A no-fill answer gives "not init" and then "init", while
    /// another failure such as "Network error" stops after "not init".
    /// </summary>
    [Theory]
    [InlineData(AdSimulationSettings.NoFill, new[] { "not init", "init" })]
    [InlineData("Network error", new[] { "not init" })]
    public void A_failed_banner_reports_not_init_and_no_fill_also_counts_as_init(string message, string[] events)
    {
        using var f = new AdsFixture(new AdSimulationSettings { LoadDelaySeconds = 1, FailureMessage = message });

        f.LetLoadsAnswer();

        Assert.Equal(events, f.Outcomes);
        Assert.False(f.Ads.NormalBannerShowed);
    }

    [Fact]
    public void A_failed_banner_is_retried_after_the_check_time_when_reloads_are_on()
    {
        // FillRate 0 makes the first load fail, which leaves a banner object that never became
        // visible. It is kept to prove that the retry builds a new one.
        using var f = new AdsFixture(new AdSimulationSettings { LoadDelaySeconds = 1, FillRate = 0 }, ads => ads.reloadBannersIfNotLoaded = true);
        f.LetLoadsAnswer();
        var first = f.Ads.CurrentBanner;

        // The rate goes up before the wait, so the retry is the request that gets filled. The wait
        // must outlast the service's check time, and the new load then needs its own
        // LetLoadsAnswer.
        f.Network.Settings = f.Network.Settings with { FillRate = 1 };
        f.Host.StepSeconds(60.1f);
        f.LetLoadsAnswer();

        Assert.NotSame(first, f.Ads.CurrentBanner);
        Assert.True(f.Ads.CurrentBanner!.IsVisible);
    }

    [Fact]
    public void After_ads_are_disabled_no_banner_or_interstitial_shows_but_rewarded_videos_still_pay()
    {
        using var f = new AdsFixture();
        f.LetLoadsAnswer();
        // Without this check the zero asserted further down could pass simply because no banner
        // had ever taken up space.
        Assert.True(f.Host.Engine.ReservedBottom > 0);

        f.Ads.DisableAds();
        f.Host.Step(2);
        f.Ads.ShowInterstitialBanner();
        f.Ads.ShowInterstitial();

        Assert.Null(f.Showing);
        Assert.Empty(f.Network.Banners);
        Assert.Equal(0, f.Host.Engine.ReservedBottom);
        var paid = 0;
        // Disabling ads covers only the ads the player did not ask for, so a video chosen for its
        // reward must still open and pay once.
        AdMob.ShowRewardedVideo(() => paid++);
        f.WatchToTheEnd();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_service_that_goes_with_its_scene_takes_its_banner_along_and_pays_nobody_for_a_video_left_on_screen()
    {
        using var f = new AdsFixture();
        f.LetLoadsAnswer();
        var paid = 0;
        AdMob.ShowRewardedVideo(() => paid++);

        // Loading another scene removes the service while its video is still showing. Watching
        // that video to the end must then find no receiver: no payment, no error in the log and no
        // AdMob.Instance left behind.
        f.Host.Load(scene => scene.CreateObject("Empty"));
        f.WatchToTheEnd();

        Assert.Empty(f.Network.Banners);
        Assert.Equal(0, f.Host.Engine.ReservedBottom);
        Assert.Null(AdMob.Instance);
        Assert.Equal(0, paid);
        Assert.Empty(f.Host.Log.Errors);
    }

    /// <summary>
    /// Width against height decides the format: 540 by 960 is portrait and gets the 320-point
    /// banner, while 960 by 540 is landscape and gets the 728-point one.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 320)]
    [InlineData(960, 540, 728)]
    public void The_banner_is_the_leaderboard_on_a_landscape_screen(int width, int height, int points)
    {
        using var f = new AdsFixture(window: new Vector2(width, height));
        f.LetLoadsAnswer();

        Assert.Equal(points, f.Ads.CurrentBanner!.Size.Width);
        Assert.Equal(AdPosition.Bottom, f.Ads.CurrentBanner.Position);
    }

    [Theory]
    [InlineData(540, 960, 960, 540)]
    [InlineData(960, 540, 540, 960)]
    public void A_window_turned_to_the_other_orientation_shows_the_banner_a_window_started_so_shows(int width, int height, int turnedWidth, int turnedHeight)
    {
        // A fixture that starts in the turned size supplies the expected banner, so the test needs
        // no sizes of its own.
        using var started = new AdsFixture(window: new Vector2(turnedWidth, turnedHeight));
        started.LetLoadsAnswer();
        using var f = new AdsFixture(window: new Vector2(width, height));
        f.LetLoadsAnswer();

        // The step lets the service notice the new size and ask for another banner. That request
        // is a fresh load, so it needs an answer before the banner can be visible.
        f.Host.Engine.ScreenSize = new Vector2(turnedWidth, turnedHeight);
        f.Host.Step();
        f.LetLoadsAnswer();

        Assert.Equal(started.Ads.CurrentBanner!.Size, f.Ads.CurrentBanner!.Size);
        Assert.True(f.Ads.CurrentBanner.IsVisible);
        Assert.Equal(started.Host.Engine.ReservedBottom, f.Host.Engine.ReservedBottom, 0.01f);
    }

    [Fact]
    public void Requests_carry_the_content_rating_and_test_devices_as_set()
    {
        using var f = new AdsFixture(author: ads =>
        {
            ads.adsContentRating = AdsRating.PG;
            ads.isTesting = true;
            ads.testDeviceID = "desk-1";
        });
        f.Host.Step();

        var request = f.Network.LastRequest!;

        Assert.Equal("PG", request.Extras[AdMob.MaxAdContentRating]);
        // The list comparison also fixes the order, with the simulator first and the configured
        // device after it.
        Assert.Equal([AdRequest.SimulatorDevice, "desk-1"], request.TestDevices);
        Assert.Equal(TestAdUnits.Rewarded, f.Ads.CurrentRewardedAd!.AdUnitId);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_service_writes_its_diagnostics_only_when_logging_is_on(bool logging, int lines)
    {
        using var f = new AdsFixture(author: ads => ads.useLogging = logging);
        f.LetLoadsAnswer();

        // The count is exact, so with logging on a repeated load attempt would fail the test just
        // as silence would.
        Assert.Equal(lines, f.Host.Log.Infos.Count(l => l.Contains("TryToLoadNewRewardedVideo")));
    }
}
