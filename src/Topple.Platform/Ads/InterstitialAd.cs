/*
 * Loads an interstitial through its own AdLoader and shows it as a FullScreenAd on the engine's
 * shared AdSimulator. LoadAd must succeed before Show does anything, and each show uses up the
 * loaded advert, so the game loads again for the next one. The full-screen advert's callbacks
 * become this object's events.
 */
using Topple.Platform.Scenes;

namespace Topple.Platform.Ads;

/// <summary>A full-screen advert shown between screens; each loaded one shows once.</summary>
public sealed class InterstitialAd
{
    private readonly AdSimulator network;
    private readonly AdLoader loader;
    private bool destroyed;

    public InterstitialAd(Engine engine, string adUnitId)
    {
        network = AdSimulator.Of(engine);
        loader = new AdLoader(network, AdFormat.Interstitial);
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication;

    public string AdUnitId { get; }

    public bool IsLoaded() => !destroyed && loader.IsLoaded;

    public void LoadAd(AdRequest request)
    {
        if (!destroyed)
        {
            loader.Load(AdUnitId, request, () => OnAdLoaded?.Invoke(), message => OnAdFailedToLoad?.Invoke(message));
        }
    }

    /// <summary>Shows the loaded advert; nothing happens when none is loaded or another advert is showing.</summary>
    public void Show()
    {
        if (!IsLoaded() || network.Showing is not null)
        {
            return;
        }

        // Take uses up the loaded advert, so it comes only after the checks above. An advert that
        // breaks also raises OnAdClosed, so a game waiting for that event to go on is not left
        // hanging.
        var ad = new FullScreenAd(network, AdFormat.Interstitial, loader.Take()!, loader.IsTest, network.Settings.InterstitialSeconds)
        {
            Closed = _ => OnAdClosed?.Invoke(),
            Broke = _ => OnAdClosed?.Invoke(),
            Tapped = () => OnAdLeavingApplication?.Invoke(),
        };
        if (network.Open(ad))
        {
            network.Answer(() => OnAdOpening?.Invoke());
        }
    }

    /// <summary>
    /// Stops later loads and shows, and cancels the loader; an advert already on the screen is not
    /// closed here.
    /// </summary>
    public void Destroy()
    {
        destroyed = true;
        loader.Cancel();
    }
}
