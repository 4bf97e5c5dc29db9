namespace Topple.Platform.Ads;

/// <summary>The network's published test units: they always fill, with adverts marked as test adverts.</summary>
public static class TestAdUnits
{
    public const string Banner = "test-banner";
    public const string Interstitial = "test-interstitial";
    public const string Rewarded = "test-rewarded";

    public static bool IsTest(string unit) => unit is Banner or Interstitial or Rewarded;
}
