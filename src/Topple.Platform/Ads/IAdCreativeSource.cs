using Topple.Platform.Timing;

namespace Topple.Platform.Ads;

/// <summary>Where the simulated networks take their house adverts and overlay words from; the game supplies it.</summary>
public interface IAdCreativeSource
{
    AdChrome Chrome { get; }

    /// <summary>
    /// Changes whenever what the adverts would say changes, so a banner on the screen chooses its advert again.
    /// </summary>
    int Edition { get; }

    AdCreative Pick(AdFormat format, GameRandom random);
}
