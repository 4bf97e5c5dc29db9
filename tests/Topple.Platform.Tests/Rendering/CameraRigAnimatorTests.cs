/*
 * Checks the camera animator that glides between a rest pose and a closer, tilted move pose when
 * triggers are set. Rig builds a camera under a rig at the origin, and the tests then set a
 * trigger and step the host by a known number of frames. Since a frame lasts 0.1 s, step counts
 * translate directly into a share of the glide's duration.
 */
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class CameraRigAnimatorTests
{
    private static readonly Vector3 RestPosition = new(0f, 6f, -6f);

    private static (HeadlessHost Host, GameObject Camera, CameraRigAnimator Animator) Rig(float duration = 1f)
    {
        var host = new HeadlessHost(frameSeconds: 0.1f);
        // Assigned inside the Load callback, which must therefore have run before the code below
        // uses them.
        GameObject camera = null!;
        CameraRigAnimator animator = null!;
        host.Load(scene =>
        {
            var rig = scene.CreateObject("Rig");
            camera = scene.CreateObject("Camera", rig);
            camera.LocalPosition = RestPosition;
            // The rig sits at the origin, so the direction from the camera to it is simply the
            // negated position.
            camera.LocalRotation = Topple.Platform.Mathematics.Rotations.LookRotation(-RestPosition, Vector3.UnitY);
            animator = camera.AddComponent<CameraRigAnimator>();
            animator.duration = duration;
        });
        // One frame passes before any trigger, with the camera still in its authored pose.
        host.Step();
        return (host, camera, animator);
    }

    [Fact]
    public void Move_glides_over_the_duration_then_holds_the_move_pose()
    {
        var (host, camera, animator) = Rig(duration: 1f);
        using var hostLifetime = host;
        animator.SetTrigger("move");
        host.Step(5);
        Assert.True(animator.IsInTransition);
        // Five frames of 0.1 s are half of the 1 s duration; the range absorbs rounding in the
        // summed time.
        Assert.InRange(animator.Progress, 0.45f, 0.55f);
        var halfway = camera.LocalPosition;

        host.Step(5);
        Assert.False(animator.IsInTransition);
        var (movePosition, _) = animator.MovePose();
        Assert.Equal(movePosition, camera.LocalPosition);
        Assert.NotEqual(halfway, camera.LocalPosition);

        // Closer to the field, and lowered by the tilt.
        static float Elevation(Vector3 p) => MathF.Atan2(p.Y, -p.Z) * 180f / MathF.PI;
        Assert.Equal(RestPosition.Length() * (1f - animator.zoom), camera.LocalPosition.Length(), 3);
        // Elevation at rest is atan2(6, 6) = 45 degrees, and tilt is added in degrees. Z is
        // negated because the camera stands on the negative side.
        Assert.Equal(Elevation(RestPosition) + animator.tilt, Elevation(camera.LocalPosition), 2);
    }

    [Fact]
    public void Move_keeps_the_camera_looking_at_the_rig_origin()
    {
        var (host, camera, animator) = Rig();
        using var hostLifetime = host;
        animator.SetTrigger("move");
        host.Step(20);
        var forward = Vector3.Transform(Vector3.UnitZ, camera.LocalRotation);
        var toOrigin = Vector3.Normalize(-camera.LocalPosition);
        Assert.True(Vector3.Dot(forward, toOrigin) > 0.9999f);
    }

    [Fact]
    public void Reset_mid_glide_turns_back_smoothly_and_ends_at_the_authored_pose()
    {
        var (host, camera, animator) = Rig(duration: 1f);
        using var hostLifetime = host;
        var restRotation = camera.LocalRotation;
        animator.SetTrigger("move");
        host.Step(4);
        var before = camera.LocalPosition;
        animator.SetTrigger("reset");
        host.Step();
        Assert.True(Vector3.Distance(before, camera.LocalPosition) < 0.5f, "the reverse glide starts where the camera was");

        // With the frame above this makes 1.1 s, enough for a full-length return.
        host.Step(10);
        Assert.Equal("rest", animator.State);
        Assert.False(animator.IsInTransition);
        Assert.True(Vector3.Distance(RestPosition, camera.LocalPosition) < 1e-4f);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(restRotation, camera.LocalRotation)) > 0.99999f);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("jump")]
    public void A_trigger_that_changes_nothing_leaves_the_camera_still(string trigger)
    {
        var (host, camera, animator) = Rig();
        using var hostLifetime = host;
        animator.SetTrigger(trigger);
        host.Step(3);
        Assert.False(animator.IsInTransition);
        Assert.Equal(RestPosition, camera.LocalPosition);
        // Resetting while at rest is silent, whereas an unknown trigger logs one error.
        Assert.Equal(trigger == "jump" ? 1 : 0, host.Log.Errors.Count(l => l.Contains("no animation trigger", StringComparison.Ordinal)));
    }
}
