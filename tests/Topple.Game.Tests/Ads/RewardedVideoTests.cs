/*
 * Checks that a rewarded video pays exactly when it has been watched to its end.
 * AdMob.ShowRewardedVideo registers a reward callback and opens an ad, and the fixture then plays
 * the viewer through WatchToTheEnd or CloseEarly. The callbacks sit in a static list on AdMob, so
 * what an earlier video leaves there can affect later ones. The remaining tests cover a missing
 * video, the second network that fills in, and simulated networks that misbehave.
 */
using Topple.Game.Ads;
using Topple.Platform.Ads;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_drops_the_reward()
    {
        using var f = new AdsFixture();
        f.LetLoadsAnswer();
        var paid = 0;

        AdMob.ShowRewardedVideo(() => paid++);
        Assert.Equal(AdFormat.Rewarded, f.Showing);
        f.CloseEarly();

        Assert.Equal(0, paid);
        // Outcomes also holds load events such as "init". Filtering on "shown" keeps both "shown"
        // and "not shown", so the comparison proves there was a single verdict.
        Assert.Equal(["not shown"], f.Outcomes.Where(o => o.Contains("shown")));
        Assert.Empty(AdMob.GetDelegates());
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once_though_its_reward_stays_registered()
    {
        using var f = new AdsFixture();
        f.PassSessionGrace();
        var paid = 0;

        AdMob.ShowRewardedVideo(() => paid++);
        f.WatchToTheEnd();
        // The interstitial is allowed only once the time after a rewarded video has passed. It is
        // then watched to its end while the old callback is still registered, and that ending must
        // not pay it again.
        f.Host.StepSeconds(f.Ads.interstitialGate.AfterRewardedVideo + 0.1f);
        f.Ads.ShowInterstitialBanner();
        Assert.Equal(AdFormat.Interstitial, f.Showing);
        f.WatchToTheEnd();

        Assert.Equal(1, paid);
        Assert.Single(AdMob.GetDelegates());
        Assert.Equal(["shown"], f.Outcomes.Where(o => o.Contains("shown")));
    }

    [Fact]
    public void After_an_abandoned_video_only_the_next_request_is_paid()
    {
        using var f = new AdsFixture();
        f.LetLoadsAnswer();
        var paid = new List<string>();

        AdMob.ShowRewardedVideo(() => paid.Add("first"));
        // Closing early has to discard the first callback. If it stayed registered, the second
        // video would pay both and the list would read "first", "second".
        f.CloseEarly();
        f.LetLoadsAnswer();
        AdMob.ShowRewardedVideo(() => paid.Add("second"));
        f.WatchToTheEnd();

        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void With_no_video_ready_the_window_says_so_and_a_reload_follows_65_seconds_later()
    {
        // With a network that never answers, no video can become ready, and the ad object changes
        // only when the service itself asks for another.
        using var f = new AdsFixture(new AdSimulationSettings { NeverAnswers = true });
        f.Host.Step(5);
        var first = f.Ads.CurrentRewardedAd;
        var paid = 0;

        AdMob.ShowRewardedVideo(() => paid++);

        Assert.Same(f.NotAvailable, f.Screens.Windows.First());
        Assert.True(f.NotAvailable.ActiveSelf);
        // The OK button starts 50 units to the right and fully transparent. By the end of the test
        // it has slid to x = 0, so its position is checked again there.
        Assert.Equal((new Vector2(50, -300), 0f), (f.OkButton.Rect().anchoredPosition, f.OkButton.GameObject.GetComponent<CanvasGroup>()!.alpha));
        Assert.Null(f.Showing);
        Assert.True(f.Ads.RewardedReloadPending);
        // The reload is bracketed: at 64.9 s the ad is still the same object, and at 65.1 s it has
        // been replaced.
        f.Host.StepSeconds(64.9f);
        Assert.Same(first, f.Ads.CurrentRewardedAd);
        f.Host.StepSeconds(0.2f);
        Assert.NotSame(first, f.Ads.CurrentRewardedAd);
        Assert.Equal(0, paid);
        Assert.Equal(new Vector2(0, -300), f.OkButton.Rect().anchoredPosition);
    }

    [Fact]
    public void The_video_network_stands_in_while_the_mobile_network_loads_its_next_video()
    {
        using var f = new AdsFixture();
        f.LetLoadsAnswer();
        var paid = 0;
        AdMob.ShowRewardedVideo(() => paid++);
        f.WatchToTheEnd();
        Assert.False(f.Ads.CurrentRewardedAd!.IsLoaded());

        AdMob.ShowRewardedVideo(() => paid++);
        Assert.Equal(AdFormat.Video, f.Showing);
        f.WatchToTheEnd();

        Assert.Equal(2, paid);
    }

    /// <summary>Networks that answer twice or break on the screen never pay twice or for an unfinished video.</summary>
    [Theory]
    [InlineData(false, false, 1, "shown")]
    [InlineData(true, false, 1, "shown")]
    [InlineData(false, true, 0, "not shown")]
    [InlineData(true, true, 0, "not shown")]
    public void A_faulty_network_pays_at_most_once_and_only_for_a_finished_video(bool answersTwice, bool breaks, int expectedPaid, string outcome)
    {
        using var f = new AdsFixture(new AdSimulationSettings { LoadDelaySeconds = 1, AnswersTwice = answersTwice, FailsWhileShowing = breaks });
        f.LetLoadsAnswer();
        var paid = 0;

        AdMob.ShowRewardedVideo(() => paid++);
        // One second beyond the video's length lets it finish unless it breaks first. The frames
        // after closing give a duplicate answer time to arrive before the payments are counted.
        f.Host.StepSeconds(f.Network.Settings.RewardedSeconds + 1);
        f.Network.CloseShowing();
        f.Host.Step(3);

        Assert.Equal(expectedPaid, paid);
        Assert.Equal([outcome], f.Outcomes.Where(o => o.Contains("shown")));
        Assert.Null(f.Showing);
    }

    [Fact]
    public void Videos_that_end_by_themselves_pay_without_a_click()
    {
        using var f = new AdsFixture(new AdSimulationSettings { LoadDelaySeconds = 1, AutoFinish = true });
        f.LetLoadsAnswer();
        var paid = 0;

        AdMob.ShowRewardedVideo(() => paid++);
        // Time alone ends this video. The test never closes it, so an empty screen proves that the
        // ad closed itself.
        f.Host.StepSeconds(f.Network.Settings.RewardedSeconds + 0.2f);

        Assert.Null(f.Showing);
        Assert.Equal(1, paid);
    }
}
