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
        f.Host.StepSeconds(30);
        f.Ads.ShowInterstitialBanner();
        Assert.Null(f.Showing);

        f.Host.StepSeconds(30.1f);
        f.Ads.ShowInterstitialBanner();
        Assert.Equal(AdFormat.Interstitial, f.Showing);
    }

    [Fact]
    public void Scenes_not_listed_neither_start_the_schedule_nor_show_the_banner()
    {
        using var f = new AdsFixture(author: ads =>
        {
            ads.scenesToShowIntBanner = ["Menu"];
            ads.scenesToShowNormalBanner = ["Menu"];
        });
        f.LetLoadsAnswer();

        Assert.False(f.Ads.StartShowIntBanner);
        Assert.DoesNotContain(f.Network.Banners, b => b.IsVisible);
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
