using Topple.Platform.Events;

namespace Topple.Game.Ads;

/// <summary>The advert service's process-wide events: what became of a rewarded video, and whether banners work.</summary>
public sealed class AdEvents
{
    /// <summary>A video was watched to the end; a request's reward listens here and is cleared by the next request.</summary>
    public GameEvent OnRewardedVideoShown { get; } = new();

    /// <summary>Raised after <see cref="OnRewardedVideoShown"/>; never cleared by the service.</summary>
    public GameEvent OnRewardedVideoShown_DontClear { get; } = new();

    public GameEvent OnRewardedVideoNotShown { get; } = new();

    /// <summary>A banner loaded, or the network answered that it had none to give.</summary>
    public GameEvent OnAdsInitEvent { get; } = new();

    public GameEvent OnAdsNotInitEvent { get; } = new();

    /// <summary>The live service of this game, if one has been created.</summary>
    internal AdMob? Instance { get; set; }
}
