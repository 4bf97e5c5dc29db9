/*
 * Checks Rigidbody.AddAngularVelocityChange: its axis, the speed limit of the world, kinematic
 * bodies and bodies made in the same frame. Most scenes hold a single domino in the air with no
 * platform, so no contact disturbs the spin. The velocity can be read straight after the change,
 * without a step, while the limit is also applied again as the simulation runs.
 */
using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

public sealed class AngularVelocityTests
{
    /// <summary>
    /// A change of 3 stays below the limit and passes whole; 50 is cut to 7, and -50 to 7 in the
    /// opposite direction. The yaw shows that the change is given in the body's own axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 3f)]
    [InlineData(90f, 3f, 3f)]
    [InlineData(90f, 50f, 7f)]
    [InlineData(-30f, -50f, 7f)]
    public void A_change_about_the_local_x_axis_turns_the_body_about_its_own_x_and_is_held_to_the_limit(float yawDegrees, float change, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        GameObject piece = null!;
        host.Load(scene =>
        {
            piece = PhysicsScene.Domino(scene, new Vector3(0f, 5f, 0f));
            piece.RotateLocal(Vector3.UnitY, yawDegrees);
        });
        var rigidbody = piece.GetComponent<Rigidbody>()!;

        rigidbody.AddAngularVelocityChange(new Vector3(change, 0f, 0f));

        // The expected speed carries no sign, so CopySign takes it from the change: -50 with a
        // limit of 7 gives -7 along the piece's world-space right axis.
        var expected = piece.Right * MathF.CopySign(expectedSpeed, change);
        Assert.True(Vector3.Distance(expected, rigidbody.AngularVelocity) < 1e-4f, $"{rigidbody.AngularVelocity} instead of {expected}");
    }

    [Fact]
    public void The_speed_limit_holds_through_the_simulation_and_can_be_raised()
    {
        using var host = new HeadlessHost();
        GameObject piece = null!;
        host.Load(scene => piece = PhysicsScene.Domino(scene, new Vector3(0f, 5f, 0f)));
        var world = PhysicsWorld.Of(host.Engine);
        // Raised before the push, because a change is cut as it is added: 15 would not survive a
        // limit of 7.
        world.MaxAngularSpeed = 20f;
        var rigidbody = piece.GetComponent<Rigidbody>()!;
        rigidbody.AddAngularVelocityChange(new Vector3(15f, 0f, 0f));
        Assert.Equal(15f, rigidbody.AngularVelocity.Length(), 3);

        // Lowering the limit is followed by a step before the check, since it is the simulation
        // that brings a body already spinning at 15 down to 7.
        world.MaxAngularSpeed = 7f;
        host.Step();

        Assert.True(rigidbody.AngularVelocity.Length() <= 7.0001f);
    }

    [Fact]
    public void A_kinematic_body_ignores_velocity_changes()
    {
        using var host = new HeadlessHost();
        GameObject piece = null!;
        host.Load(scene => piece = PhysicsScene.Domino(scene, new Vector3(0f, 5f, 0f)));
        var rigidbody = piece.GetComponent<Rigidbody>()!;
        rigidbody.isKinematic = true;

        rigidbody.AddAngularVelocityChange(new Vector3(5f, 0f, 0f));
        host.StepSeconds(0.5f);

        Assert.Equal(Vector3.Zero, rigidbody.AngularVelocity);
        Assert.Equal(Quaternion.Identity, piece.Rotation);
    }

    [Fact]
    public void A_piece_copied_from_a_template_can_be_tipped_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        host.Load(scene => PhysicsScene.Platform(scene));
        // The template is made outside the scene callback and never placed in the field.
        var template = new GameObject("Template");
        template.AddComponent<BoxCollider>().size = new Vector3(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness);
        template.AddComponent<Rigidbody>().mass = DominoPhysics.Mass;

        var piece = GameObject.Instantiate(template, new Vector3(0f, PhysicsScene.StandingHeight, 0f), Quaternion.Identity);
        // Pushed before any step has run, so the copy's body must already accept the velocity. A
        // negative turn about x carries the top towards -z, which the position check below relies
        // on.
        piece.GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(-50f, 0f, 0f));
        host.StepSeconds(1f);

        Assert.True(PhysicsScene.Tilt(piece) > 80f, $"the copy leans only {PhysicsScene.Tilt(piece):F0}°");
        Assert.True(piece.Position.Z < -0.05f, $"the copy fell towards {piece.Position}, not towards local -z");
        // The platform and the copy make two; the template must not count as a body.
        Assert.Equal(2, PhysicsWorld.Of(host.Engine).BodyCount);
    }
}
