using Topple.Platform.Scenes;

namespace Topple.Platform.Ads;

/// <summary>
/// The video network: once started it loads one video per zone and loads the next after each show. A show ends
/// with a result: finished when watched to the end, skipped when closed before, failed when nothing was ready or
/// the video broke. Test mode fills every zone with test videos.
/// </summary>
public sealed class VideoAds
{
    /// <summary>Seconds before a zone whose load failed loads again.</summary>
    public const float RetrySeconds = 30f;

    private readonly AdSimulator network;
    private readonly Dictionary<string, AdLoader> zones = new(StringComparer.Ordinal);

    private VideoAds(Engine engine) => network = AdSimulator.Of(engine);

    /// <summary>This platform can run the video network.</summary>
    public static bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public string GameId { get; private set; } = "";

    public static VideoAds Of(Engine engine) => engine.Global<Holder>().For(engine);

    /// <summary>Starts the network and loads a video for every zone; later calls change nothing.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var zone in network.Settings.Zones)
        {
            var loader = new AdLoader(network, AdFormat.Video);
            zones[zone.Id] = loader;
            Reload(zone.Id, loader);
        }
    }

    public bool IsReady(string zoneId) => IsInitialized && zones.TryGetValue(zoneId, out var loader) && loader.IsLoaded;

    /// <summary>Shows the zone's video; the result comes through the callback once the video has ended.</summary>
    public void Show(string zoneId, Action<ShowResult>? result = null)
    {
        if (!IsReady(zoneId) || network.Showing is not null)
        {
            network.Answer(() => result?.Invoke(ShowResult.Failed));
            return;
        }

        var loader = zones[zoneId];
        var pays = network.Settings.Zones.First(z => z.Id == zoneId).Rewarded;
        var length = pays ? network.Settings.RewardedSeconds : network.Settings.VideoSeconds;
        var ad = new FullScreenAd(network, AdFormat.Video, loader.Take()!, loader.IsTest, length)
        {
            Pays = pays,
            Closed = finished =>
            {
                Reload(zoneId, loader);
                result?.Invoke(finished ? ShowResult.Finished : ShowResult.Skipped);
            },
            Broke = _ =>
            {
                Reload(zoneId, loader);
                result?.Invoke(ShowResult.Failed);
            },
        };
        network.Open(ad);
    }

    /// <summary>A zone that failed to load tries again after a while, as the network does on its own.</summary>
    private void Reload(string zoneId, AdLoader loader)
    {
        var request = TestMode ? new AdRequest().AddTestDevice(AdRequest.SimulatorDevice) : new AdRequest();
        loader.Load(zoneId, request, () => { }, _ => network.After(RetrySeconds, () => Reload(zoneId, loader)));
    }

    private sealed class Holder
    {
        private VideoAds? videoAds;

        public VideoAds For(Engine engine) => videoAds ??= new VideoAds(engine);
    }
}
