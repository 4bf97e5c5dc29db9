/*
 * Checks the static helpers of Instruments: delayed calls, pointer trigger entries and distance.
 * The constructor registers a component in a headless scene before each test, because Invoke
 * relies on a registered instance. Frames last 0.1 seconds, so delays can be counted in steps, and
 * the calls list records what ran and in which order.
 */
namespace Topple.Game.Tests.Foundation;

public class InstrumentsTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);
    private readonly List<string> calls = [];

    public InstrumentsTests()
    {
        Instruments.Register(host.Scene.CreateObject("Managers").AddComponent<Instruments>());
    }

    [Fact]
    public void A_call_with_no_delay_runs_on_a_later_frame_never_inside_invoke()
    {
        Instruments.Invoke(() => calls.Add("now"), 0);
        Assert.Empty(calls);

        host.Step();
        Assert.Equal(["now"], calls);
    }

    [Fact]
    public void A_deferred_call_fires_in_real_time_while_the_game_is_paused()
    {
        host.Engine.Time.TimeScale = 0;
        Instruments.Invoke(() => calls.Add("fired"), 0.5f);

        // Four frames make 0.4 seconds, short of the 0.5 delay; two more pass it even though game
        // time stands still.
        host.Step(4);
        Assert.Empty(calls);
        host.Step(2);
        Assert.Equal(["fired"], calls);
    }

    [Fact]
    public void Calls_that_expire_together_run_in_the_order_they_were_made()
    {
        Instruments.Invoke(() => calls.Add("music"), 1);
        Instruments.Invoke(() => calls.Add("result screen"), 1);
        // Made last but due first, which shows that expiry time comes before call order; only
        // equal delays keep the order they were made in.
        Instruments.Invoke(() => calls.Add("early"), 0.5f);

        host.StepSeconds(1.1f);
        Assert.Equal(["early", "music", "result screen"], calls);
    }

    [Fact]
    public void Pending_calls_are_dropped_with_the_scene()
    {
        Instruments.Invoke(() => calls.Add("stale"), 0.2f);
        host.Load(_ => { });

        // Half a second is well past the 0.2 delay, so an empty list means the call was dropped
        // and not merely late.
        host.Step(5);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_trigger_entry_calls_its_action_for_its_event_type_only()
    {
        var trigger = host.Scene.CreateObject("button").AddComponent<Topple.Platform.UI.Events.EventTrigger>();
        Instruments.AddTriggerEvent(trigger, Topple.Platform.UI.Events.PointerEventType.PointerDown, () => calls.Add("down"));

        trigger.OnPointerUp(new Topple.Platform.UI.Events.PointerEventData());
        trigger.OnPointerDown(new Topple.Platform.UI.Events.PointerEventData());

        Assert.Equal(["down"], calls);
    }

    /// <summary>
    /// The last row differs by 0.3, 0 and 0.4, giving 0.5; results are compared to five decimals
    /// because floats are inexact.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, 4, 0, 5)]
    [InlineData(0, 0, 0, 0, 0, 0.3f, 0.3f)]
    [InlineData(1, 2, 3, 1, 4, 3, 2)]
    [InlineData(0.1f, 0.3f, 0.2f, 0.4f, 0.3f, 0.6f, 0.5f)]
    public void Distance_is_the_straight_line_between_two_points(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Instruments.GetDistance(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 5);

    public void Dispose() => host.Dispose();
}
