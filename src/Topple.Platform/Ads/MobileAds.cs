using Topple.Platform.Scenes;

namespace Topple.Platform.Ads;

/// <summary>The mobile advert network's start-up; its banners, interstitials and rewarded adverts are made directly.</summary>
public static class MobileAds
{
    /// <summary>Starts the network for the application; adverts can be loaded before it has answered.</summary>
    public static void Initialize(Engine engine, string appId) => AdSimulator.Of(engine).ApplicationId = appId;
}
