/*
 * Checks when a full-screen ad may interrupt the player. The gate combines three waits: from the
 * session's start, from the last interstitial and from the last rewarded video. Tests move
 * simulated time to either side of a wait, call ShowInterstitialBanner and read from the fixture
 * which format, if any, is on screen. Others cover the shipped waits, the list of scenes that
 * allow ads and the video network used as a replacement.
 */
using Topple.Game.Ads;
using Topple.Platform.Ads;

namespace Topple.Game.Tests.Ads;

public class InterstitialTests
{
    /// <summary>
    /// The gate, asked after what came before it once the session's first minutes are past, a moment before and a
    /// moment after the authored time that follows it: the session grace, the interval between interstitials and
    /// the time after a rewarded video, watched to its end or closed early.
    /// </summary>
    [Theory]
    [InlineData("the session's start", -0.2f, false)]
    [InlineData("the session's start", 0.2f, true)]
    [InlineData("an interstitial", -0.2f, false)]
    [InlineData("an interstitial", 0.2f, true)]
    [InlineData("a rewarded video", -0.2f, false)]
    [InlineData("a rewarded video", 0.2f, true)]
    [InlineData("a rewarded video closed early", -0.2f, false)]
    public void An_interstitial_shows_only_past_the_session_grace_the_interval_and_the_time_after_a_rewarded_video(string after, float shift, bool shows)
    {
        using var f = new AdsFixture();
        var gate = f.Ads.interstitialGate;
        if (after == "the session's start")
        {
            // The wait comes from the gate itself, so retuning it does not break the test. With a
            // grace of 180 s, the two cases ask at 179.8 s and at 180.2 s.
            f.Host.StepSeconds(gate.SessionGrace + shift);
        }
        else
        {
            // The grace is spent first, so that only the wait following the earlier ad can still
            // hold the interstitial back.
            f.PassSessionGrace();
            Before(f, after);
            f.Host.StepSeconds((after == "an interstitial" ? gate.Interval : gate.AfterRewardedVideo) + shift);
        }

        f.Ads.ShowInterstitialBanner();

        // Comparing the two booleans covers both directions, an ad that is missing and an ad that
        // came too soon, and the message says which one happened.
        Assert.True(shows == (f.Showing == AdFormat.Interstitial), $"{shift:+0.0;-0.0} s after the time that follows {after}, an interstitial {(shows ? "did not show" : "showed")}");
    }

    [Fact]
    public void The_authored_times_keep_interstitials_three_minutes_apart_and_out_of_the_first_three_minutes()
    {
        var gate = ShippedContent.Tuning.Ads.InterstitialGate();

        Assert.Equal((180f, 180f, 120f), (gate.Interval, gate.SessionGrace, gate.AfterRewardedVideo));
    }

    /// <summary>
    /// Puts one ad on screen and closes it again, so the caller's wait starts with the screen
    /// clear. The assertions on Showing stop a case from passing when the earlier ad never opened.
    /// </summary>
    private static void Before(AdsFixture f, string what)
    {
        if (what == "an interstitial")
        {
            f.Ads.ShowInterstitialBanner();
            Assert.Equal(AdFormat.Interstitial, f.Showing);
            f.Network.CloseShowing();
            return;
        }

        AdMob.ShowRewardedVideo(() => { });
        Assert.Equal(AdFormat.Rewarded, f.Showing);
        if (what == "a rewarded video")
        {
            f.WatchToTheEnd();
        }
        else
        {
            f.CloseEarly();
        }
    }

    /// <summary>
    /// The fixture's scene answers to "Test", so listing "Menu" leaves it out of both lists.
    /// </summary>
    [Theory]
    [InlineData("Test", true)]
    [InlineData("Menu", false)]
    public void Only_listed_scenes_start_the_interstitial_schedule_and_show_the_banner(string listed, bool shows)
    {
        using var f = new AdsFixture(author: ads =>
        {
            ads.scenesToShowIntBanner = [listed];
            ads.scenesToShowNormalBanner = [listed];
        });
        f.LetLoadsAnswer();

        Assert.Equal(shows, f.Ads.StartShowIntBanner);
        // The banner is loaded in either case. An unlisted scene only keeps it hidden, and a
        // hidden banner must reserve no space.
        Assert.Equal(shows, f.Ads.CurrentBanner!.IsVisible);
        Assert.Equal(shows, f.Host.Engine.ReservedBottom > 0);
    }

    [Fact]
    public void The_video_network_can_stand_in_for_interstitials()
    {
        using var f = new AdsFixture(author: ads => ads.useVideoAdsInsteadOfInterstitial = true);
        f.PassSessionGrace();

        f.Ads.ShowInterstitialBanner();

        Assert.Equal(AdFormat.Video, f.Showing);
        // A video standing in for an interstitial earns nothing, yet it uses up the interval like
        // one, so IntBannerCanShow is false straight afterwards.
        Assert.False(f.Network.Showing!.Pays);
        Assert.False(f.Ads.IntBannerCanShow);
    }
}
