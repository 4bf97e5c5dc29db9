/*
 * Checks that adverts take their wording from the creative source when it is seen, not when the
 * advert was loaded. A banner and a rewarded advert load under one headline, the offer then
 * changes, and both must show the new one. ChangingOffer supplies the wording, and Headline reads
 * back what stands in the persistent scene.
 */
using Topple.Platform.Ads;
using Topple.Platform.Rendering;
using Topple.Platform.Timing;
using Topple.Platform.UI.Controls;

namespace Topple.Platform.Tests.Ads;

public class AdvertWordingTests
{
    [Fact]
    public void A_loaded_full_screen_advert_and_a_showing_banner_say_what_the_game_offers_now_not_at_their_load()
    {
        using var host = new HeadlessHost();
        var offer = new ChangingOffer { Headline = "Level 1 awaits" };
        var network = AdSimulator.Of(host.Engine);
        network.Settings = new AdSimulationSettings { LoadDelaySeconds = 1 };
        network.Creatives = offer;
        var banner = new BannerView(host.Engine, "banner", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        var rewarded = new RewardedAd(host.Engine, "rewarded");
        rewarded.LoadAd(new AdRequest());
        host.StepSeconds(1.1f);
        Assert.Equal("Level 1 awaits", Headline(host, "Banner advert", "Banner"));

        // The change falls after both loads and before the rewarded advert is shown, so wording
        // kept from load time would still read "Level 1 awaits". Edition rises along with the
        // headline, ahead of the step in which the banner is refreshed.
        offer.Headline = "Level 2 awaits";
        offer.Edition++;
        host.Step();
        rewarded.Show();
        host.Step();

        Assert.Equal("Level 2 awaits", Headline(host, "Banner advert", "Banner"));
        Assert.Equal("Level 2 awaits", Headline(host, "Full-screen advert"));
    }

    /// <summary>
    /// Finds the first name in the persistent scene, then goes down child by child, adding
    /// "Headline" at the end: "Banner advert", "Banner", "Headline". A missing link fails the test
    /// with a null reference.
    /// </summary>
    private static string Headline(HeadlessHost host, params string[] path)
    {
        var node = host.Engine.PersistentScene.FindByName(path[0])!;
        foreach (var name in path.Skip(1).Append("Headline"))
        {
            node = node.FindChild(name)!;
        }

        return node.GetComponent<Text>()!.text;
    }

    private sealed class ChangingOffer : IAdCreativeSource
    {
        public required string Headline { get; set; }

        public int Edition { get; set; }

        public AdChrome Chrome => AdChrome.English;

        /// <summary>
        /// Builds the creative from the headline held at the moment of the call and ignores format
        /// and random, so old wording on screen can only come from an earlier pick.
        /// </summary>
        public AdCreative Pick(AdFormat format, GameRandom random) => new(Headline, "Body", null, Color.White, Color.White);
    }
}
