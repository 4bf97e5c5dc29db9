namespace Topple.Platform.RaylibBackend;

/// <summary>What a frame draws of the shadow maps.</summary>
internal enum ShadowWork
{
    /// <summary>Nothing: the casters stand as drawn, or the last refresh was too recent.</summary>
    None,

    /// <summary>The live map, as a copy of the kept map with the other casters drawn over it.</summary>
    Live,

    /// <summary>The kept map of resting pieces, then the live map over a copy of it.</summary>
    BakeThenLive,

    /// <summary>Only the kept map; the live map is owed to the next frame.</summary>
    BakeOnly,

    /// <summary>The kept map, then the live map with every caster drawn into it instead of a copy.</summary>
    BakeThenWholeLive,
}

/// <summary>
/// Decides when the shadow maps are drawn. While pieces move the live map is refreshed at most once an interval,
/// however fast frames come; once they stop, the pending change is drawn at the next refresh. On a software
/// rasteriser a refresh that finds the kept map due draws only that one and owes the live map to the next frame:
/// copying the kept map in the frame it is drawn would wait for the rasteriser to finish it. A refresh owed is
/// drawn at once, and if the kept map is due again then, every caster goes into the live map, so the live map is
/// never owed twice; nor is the very first map, when there is none yet to show.
/// </summary>
internal sealed class ShadowRefreshSchedule(double intervalSeconds, bool defersLiveAfterBake)
{
    /// <summary>A refresh due this close to its time counts as due, so frames at 60 a second refresh every other one.</summary>
    public const double Slack = 0.002;

    private double lastRefresh = double.NegativeInfinity;
    private bool owed;

    /// <summary>This frame's work, given whether the casters changed since the map was drawn, whether the kept map is due, and whether a live map was ever shown.</summary>
    public ShadowWork Next(double now, bool castersChanged, bool bakeDue, bool mapShown)
    {
        if (!castersChanged || (!owed && now - lastRefresh < intervalSeconds - Slack))
        {
            return ShadowWork.None;
        }

        if (bakeDue && defersLiveAfterBake && !owed && mapShown)
        {
            owed = true;
            return ShadowWork.BakeOnly;
        }

        var work = !bakeDue ? ShadowWork.Live : defersLiveAfterBake ? ShadowWork.BakeThenWholeLive : ShadowWork.BakeThenLive;
        owed = false;
        lastRefresh = now;
        return work;
    }
}
