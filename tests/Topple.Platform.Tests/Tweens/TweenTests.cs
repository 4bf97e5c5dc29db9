/*
 * Drives scale and rotation tweens through a headless host that advances 0.05 s per frame, so a
 * number of steps stands for a known time. xUnit builds a new instance per test, so the host and
 * the box start fresh, and Dispose closes the host. A test starts a tween, steps frames, then
 * checks the transform, the callbacks or the runner's count of running tweens.
 */
using Topple.Platform.Mathematics;
using Topple.Platform.Tweens;

namespace Topple.Platform.Tests.Tweens;

public class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.05f);
    private readonly GameObject box;

    public TweenTests()
    {
        box = host.Scene.CreateObject("Box");
    }

    [Fact]
    public void Scale_eases_out_exponentially_and_lands_exactly_on_time()
    {
        box.ScaleTo(2f, 0.5f);

        // Five frames of 0.05 s make 0.25 s, half of the 0.5 s tween.
        host.Step(5);
        Assert.Equal(1f + Easing.Evaluate(Ease.OutExpo, 0.5f), box.LocalScale.X, 4);
        Assert.True(box.LocalScale.X > 1.9f, "an exponential ease-out has done most of the way at half time");

        host.Step(5);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.Equal(0, TweenRunner.Of(host.Engine).RunningCount);
    }

    [Fact]
    public void Rotate_turns_the_extra_laps_with_a_sinusoidal_ease_and_calls_back_once_at_the_end()
    {
        box.Rotation = Rotations.FromEuler(new Vector3(0, 0, 90));
        var calls = new List<float>();
        box.RotateTo(new Vector3(0, 0, 90 + 720 + 45), 1f, () => calls.Add(host.Engine.Time.FrameCount));

        host.Step(10);
        // The tween covers 765 degrees, so half way is 90 + 382.5 = 472.5, which wraps to 112.5.
        // The end, 855, wraps to 135.
        var halfway = 90 + ((720 + 45) / 2f);
        Assert.Equal(halfway % 360, Wrap(Rotations.ToEuler(box.Rotation).Z), 2);
        Assert.Empty(calls);

        host.Step(10);
        Assert.Equal(135, Wrap(Rotations.ToEuler(box.Rotation).Z), 2);
        Assert.Single(calls);

        // Steps past the end to show that the callback does not repeat.
        host.Step(5);
        Assert.Single(calls);
    }

    [Fact]
    public void A_stopped_tween_stays_where_it_was_and_never_calls_back()
    {
        var completed = false;
        box.RotateTo(new Vector3(0, 0, 180), 1f, () => completed = true);
        box.ScaleTo(0f, 1f);
        host.Step(4);
        var held = box.LocalScale;

        Assert.Equal(2, box.StopTweens());
        host.Step(30);

        Assert.Equal(held, box.LocalScale);
        Assert.False(completed);
    }

    [Fact]
    public void Unscaled_tweens_run_through_a_pause_and_scaled_ones_wait()
    {
        var other = host.Scene.CreateObject("Other");
        box.ScaleTo(0f, 0.5f).SetUnscaled();
        other.ScaleTo(0f, 0.5f);
        host.Engine.Time.TimeScale = 0;

        host.Step(10);

        Assert.Equal(Vector3.Zero, box.LocalScale);
        Assert.Equal(Vector3.One, other.LocalScale);
    }

    [Fact]
    public void A_zero_time_tween_applies_at_once_and_completes_on_the_next_frame()
    {
        var completed = false;
        // The end scale is applied inside ScaleTo, before this callback is attached, so completion
        // has to wait for a later frame.
        box.ScaleTo(0f, 0f).OnComplete(() => completed = true);

        Assert.Equal(Vector3.Zero, box.LocalScale);
        Assert.False(completed);
        host.Step();
        Assert.True(completed);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_is_dropped_without_a_call()
    {
        var completed = false;
        box.ScaleTo(3f, 0.2f).OnComplete(() => completed = true);
        GameObject.Destroy(box);

        host.Step(10);

        Assert.False(completed);
        Assert.Equal(0, TweenRunner.Of(host.Engine).RunningCount);
    }

    /// <summary>
    /// The % operator keeps the sign of its left side, so 360 is added before the second one: -225
    /// becomes 135.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;

    public void Dispose() => host.Dispose();
}
