/*
 * Checks which shadow maps the schedule has drawn in each frame: the kept one, the live one, both
 * or neither. A schedule remembers when it last drew the live map and whether one is still owed,
 * so each test makes its Next calls on one instance in order of time, and an answer depends on
 * those before it.
 */
using Topple.Platform.RaylibBackend;

namespace Topple.Platform.Tests.Rendering;

public sealed class ShadowRefreshScheduleTests
{
    /// <summary>
    /// Two frames long, so casters that move all the time get a live map in every second frame.
    /// </summary>
    private const double Interval = 1.0 / 30.0;
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Moving_casters_are_refreshed_at_most_once_an_interval_and_still_ones_not_at_all()
    {
        var schedule = new ShadowRefreshSchedule(Interval, defersLiveAfterBake: true);
        var work = Enumerable.Range(0, 6).Select(i => schedule.Next(i * Frame, castersChanged: true, bakeDue: false, mapShown: true)).ToArray();
        Assert.Equal([ShadowWork.Live, ShadowWork.None, ShadowWork.Live, ShadowWork.None, ShadowWork.Live, ShadowWork.None], work);
        // Long after the interval has passed, still casters mean no work, even with a bake due.
        Assert.Equal(ShadowWork.None, schedule.Next(1.0, castersChanged: false, bakeDue: true, mapShown: true));
    }

    [Fact]
    public void A_software_rasteriser_draws_the_kept_map_alone_and_the_live_one_the_very_next_frame()
    {
        var schedule = new ShadowRefreshSchedule(Interval, defersLiveAfterBake: true);
        // The live map already shown can stand for one more frame, so the bake has this frame to
        // itself.
        Assert.Equal(ShadowWork.BakeOnly, schedule.Next(0, castersChanged: true, bakeDue: true, mapShown: true));

        // Owed, the live map does not wait for the interval; then the interval counts from it.
        Assert.Equal(ShadowWork.Live, schedule.Next(Frame, castersChanged: true, bakeDue: false, mapShown: true));
        Assert.Equal(ShadowWork.None, schedule.Next(2 * Frame, castersChanged: true, bakeDue: false, mapShown: true));
        // The owed map was drawn at one frame, so the interval of two frames ends at the third.
        Assert.Equal(ShadowWork.Live, schedule.Next(3 * Frame, castersChanged: true, bakeDue: false, mapShown: true));
    }

    [Fact]
    public void The_live_map_is_never_owed_twice_nor_before_one_was_shown()
    {
        var first = new ShadowRefreshSchedule(Interval, defersLiveAfterBake: true);
        // With no map shown yet there is nothing to stand in for the live one, so it cannot be put
        // off.
        Assert.Equal(ShadowWork.BakeThenWholeLive, first.Next(0, castersChanged: true, bakeDue: true, mapShown: false));

        var twice = new ShadowRefreshSchedule(Interval, defersLiveAfterBake: true);
        Assert.Equal(ShadowWork.BakeOnly, twice.Next(0, castersChanged: true, bakeDue: true, mapShown: true));
        // The live map is owed from the call before; putting it off again for a second bake could
        // starve it for as long as bakes keep falling due.
        Assert.Equal(ShadowWork.BakeThenWholeLive, twice.Next(Frame, castersChanged: true, bakeDue: true, mapShown: true));
    }

    [Fact]
    public void A_graphics_card_draws_both_maps_in_the_frame_the_kept_one_is_due()
    {
        var schedule = new ShadowRefreshSchedule(0, defersLiveAfterBake: false);
        Assert.Equal(ShadowWork.BakeThenLive, schedule.Next(0, castersChanged: true, bakeDue: true, mapShown: true));
        Assert.Equal(ShadowWork.Live, schedule.Next(Frame, castersChanged: true, bakeDue: false, mapShown: true));
    }
}
