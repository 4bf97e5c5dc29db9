/*
 * Kind of advert, handed by AdSimulator.Load to Creatives.Pick.
 */
namespace Topple.Platform.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    Video,
}
