/*
 * Checks when interstitials may appear: after the minimum interval, in listed scenes, and through
 * the video network when that option is on. Each test lets the first loads answer before asking,
 * so a missing advert is down to the service's rules and not to an empty network.
 */
using Topple.Platform.Ads;

namespace Topple.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void Two_requests_30_seconds_apart_show_one_and_the_gate_opens_after_the_interval()
    {
        using var f = new AdsFixture();
        f.LetLoadsAnswer();

        f.Ads.ShowInterstitialBanner();
        Assert.Equal(AdFormat.Interstitial, f.Showing);
        f.Network.CloseShowing();
        // The second request comes 30 seconds after the first and is refused; the third comes at
        // 60.1 seconds and is let through.
        f.Host.StepSeconds(30);
        f.Ads.ShowInterstitialBanner();
        Assert.Null(f.Showing);

        f.Host.StepSeconds(30.1f);
        f.Ads.ShowInterstitialBanner();
        Assert.Equal(AdFormat.Interstitial, f.Showing);
    }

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
        Assert.Equal(shows, f.Ads.CurrentBanner!.IsVisible);
        Assert.Equal(shows, f.Host.Engine.ReservedBottom > 0);
    }

    [Fact]
    public void The_video_network_can_stand_in_for_interstitials()
    {
        using var f = new AdsFixture(author: ads => ads.useVideoAdsInsteadOfInterstitial = true);
        f.LetLoadsAnswer();

        f.Ads.ShowInterstitialBanner();

        Assert.Equal(AdFormat.Video, f.Showing);
        Assert.False(f.Network.Showing!.Pays);
        Assert.False(f.Ads.IntBannerCanShow);
    }
}
