using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.Ads;

/// <summary>
/// A banner along the top or bottom edge of the window. It shows once loaded unless hidden; while it shows at the
/// bottom, the strip it covers is reserved, so the game's field and controls stay above it. Its size is in
/// points, scaled to the window like a phone's density and never wider than the window.
/// </summary>
public sealed class BannerView
{
    /// <summary>
    /// Points across the window's short side: a 960×540 window shows the 728×90 leaderboard at its size in pixels,
    /// and a window of the same shorter side shows a banner of the same size whichever way it stands.
    /// </summary>
    public const float PointsAcrossShortSide = 540f;

    private readonly AdSimulator network;
    private readonly AdLoader loader;
    private BannerStripView? strip;
    private int shownEdition;
    private bool destroyed;

    public BannerView(Engine engine, string adUnitId, AdSize size, AdPosition position)
    {
        network = AdSimulator.Of(engine);
        loader = new AdLoader(network, AdFormat.Banner);
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        network.Add(this);
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public event Action? OnAdLeavingApplication;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded => !destroyed && loader.IsLoaded;

    /// <summary>Whether the game wants the banner shown; it appears once loaded.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Loaded, shown and not destroyed: the banner is on the screen.</summary>
    public bool IsVisible => IsLoaded && IsShown;

    public bool IsDestroyed => destroyed;

    /// <summary>The banner's size in window pixels for a window of the given size.</summary>
    public static Vector2 PixelSize(AdSize size, Vector2 screen)
    {
        var density = MathF.Min(MathF.Min(screen.X, screen.Y) / PointsAcrossShortSide, screen.X / size.Width);
        return new Vector2(size.Width, size.Height) * MathF.Max(0, density);
    }

    public void LoadAd(AdRequest request)
    {
        if (destroyed)
        {
            return;
        }

        loader.Load(AdUnitId, request, () =>
        {
            strip ??= BannerStripView.Build(network, this);
            ShowFreshCreative(strip);
            OnAdLoaded?.Invoke();
        }, message => OnAdFailedToLoad?.Invoke(message));
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void Destroy()
    {
        if (destroyed)
        {
            return;
        }

        destroyed = true;
        loader.Cancel();
        network.Remove(this);
        strip?.Destroy();
        strip = null;
    }

    /// <summary>The player taps the banner: its offer opens, leaves for the store page and comes back.</summary>
    public void Tap()
    {
        if (!IsVisible)
        {
            return;
        }

        network.Answer(() => OnAdOpening?.Invoke());
        network.Answer(() => OnAdLeavingApplication?.Invoke());
        network.Answer(() => OnAdClosed?.Invoke());
    }

    private void ShowFreshCreative(BannerStripView shownOn)
    {
        shownEdition = network.Creatives.Edition;
        shownOn.ShowCreative(network.Pick(AdFormat.Banner), loader.IsTest);
    }

    /// <summary>Lays the banner out in the window; the pixels it reserves along the bottom edge (0 when none).</summary>
    internal float Layout(Vector2 screen)
    {
        if (strip is not null && IsLoaded && network.Creatives.Edition != shownEdition)
        {
            ShowFreshCreative(strip);
        }

        strip?.Layout(screen, IsVisible);
        return IsVisible && Position == AdPosition.Bottom ? PixelSize(Size, screen).Y : 0;
    }
}
