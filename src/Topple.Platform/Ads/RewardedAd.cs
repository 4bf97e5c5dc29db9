using Topple.Platform.Scenes;

namespace Topple.Platform.Ads;

/// <summary>
/// A full-screen video that pays when watched to its end: the earned-reward event comes when the countdown runs
/// out, always before the closed event; one closed early earns nothing. Each loaded advert shows once.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdSimulator network;
    private readonly AdLoader loader;

    public RewardedAd(Engine engine, string adUnitId)
    {
        network = AdSimulator.Of(engine);
        loader = new AdLoader(network, AdFormat.Rewarded);
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action<string>? OnAdFailedToShow;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public string AdUnitId { get; }

    /// <summary>What a finished video reports it paid.</summary>
    public static Reward Paid { get; } = new("coins", 1);

    public bool IsLoaded() => loader.IsLoaded;

    public void LoadAd(AdRequest request) =>
        loader.Load(AdUnitId, request, () => OnAdLoaded?.Invoke(), message => OnAdFailedToLoad?.Invoke(message));

    /// <summary>Shows the loaded video; without one, or over another advert, it fails to show.</summary>
    public void Show()
    {
        if (!IsLoaded() || network.Showing is not null)
        {
            var why = IsLoaded() ? "Another advert is showing" : "The advert is not ready";
            network.Answer(() => OnAdFailedToShow?.Invoke(why));
            return;
        }

        var ad = new FullScreenAd(network, AdFormat.Rewarded, loader.Take()!, loader.IsTest, network.Settings.RewardedSeconds)
        {
            Pays = true,
            CountdownDone = () => OnUserEarnedReward?.Invoke(Paid),
            Closed = _ => OnAdClosed?.Invoke(),
            Broke = message => OnAdFailedToShow?.Invoke(message),
        };
        network.Open(ad);
        network.Answer(() => OnAdOpening?.Invoke());
    }
}
