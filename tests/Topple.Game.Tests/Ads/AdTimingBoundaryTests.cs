using Topple.Platform.Ads;

namespace Topple.Game.Tests.Ads;

/// <summary>The advert service's intervals, a moment before and a moment after each one ends.</summary>
public class AdTimingBoundaryTests
{
    [Theory]
    [InlineData(59.9f, false)]
    [InlineData(60.1f, true)]
    public void A_failed_banner_is_asked_for_again_a_minute_after_the_failure(float secondsAfter, bool askedAgain)
    {
        using var f = new AdsFixture(new AdSimulationSettings { LoadDelaySeconds = 1, FillRate = 0 }, ads => ads.reloadBannersIfNotLoaded = true);
        f.LetLoadsAnswer();
        var failed = f.Ads.CurrentBanner;

        f.Host.StepSeconds(secondsAfter - 0.1f);

        Assert.Equal(askedAgain, !ReferenceEquals(failed, f.Ads.CurrentBanner));
    }
}
