using Topple.Platform.Ads;

namespace Topple.Testing;

/// <summary>A player in front of the simulated advert networks.</summary>
public static class SimulatedAdverts
{
    /// <summary>
    /// Lets the full-screen advert on the screen run to its end, or closes it halfway, then closes it and lets its
    /// outcome arrive.
    /// </summary>
    public static void WatchAdvert(this HeadlessHost host, bool toTheEnd)
    {
        ArgumentNullException.ThrowIfNull(host);
        var network = AdSimulator.Of(host.Engine);
        var ad = network.Showing ?? throw new InvalidOperationException("No advert is showing.");
        host.StepSeconds(toTheEnd ? ad.Seconds + 0.1f : ad.Seconds / 2);
        network.CloseShowing();
        host.Step(3);
    }
}
