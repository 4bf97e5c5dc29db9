/*
 * Follows a physics body through the changes a game makes to its object: kinematic on and off,
 * moves, disabling, destroying and a turned parent. OneBox builds most of the scenes, a platform
 * with one domino at a given position, and returns the host for the caller to dispose. World
 * queries are often made without a step in between, so they check that a change shows at once.
 */
using Topple.Platform.Physics;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Physics;

public sealed class BodyLifecycleTests
{
    private static readonly Vector3 InTheAir = new(0f, 1f, 0f);

    [Fact]
    public void Switching_kinematic_on_and_off_holds_a_body_and_lets_it_fall_again()
    {
        var (host, box) = OneBox(InTheAir);
        // A variable taken from a tuple cannot itself be declared with using, so a second name
        // holds the host to dispose it when the test ends.
        using var hostLifetime = host;
        var rigidbody = box.GetComponent<Rigidbody>()!;
        rigidbody.isKinematic = true;

        host.StepSeconds(1f);
        // Exact equality, not a tolerance: a held body must not be moved by even a rounding error.
        Assert.Equal(InTheAir, box.Position);

        rigidbody.isKinematic = false;
        host.StepSeconds(0.2f);
        var caught = box.Position;
        Assert.True(caught.Y < InTheAir.Y - 0.1f, $"still at {caught}");

        // Caught in mid-fall, the body must also lose its speed, or it would fall on with it when
        // released below.
        rigidbody.isKinematic = true;
        host.StepSeconds(0.5f);
        Assert.Equal(caught, box.Position);
        Assert.Equal(Vector3.Zero, rigidbody.Velocity);

        rigidbody.isKinematic = false;
        host.StepSeconds(1f);
        Assert.Equal(PhysicsScene.StandingHeight, box.Position.Y, 2);
        // The recorder that Domino adds shows that a body freed from kinematic still reports
        // contacts.
        Assert.Contains(host.Scene.FindByName("Platform"), box.GetComponent<ContactRecorder>()!.Touched);
    }

    [Fact]
    public void Moving_an_object_in_the_game_moves_its_body()
    {
        var (host, box) = OneBox(InTheAir);
        using var hostLifetime = host;
        box.GetComponent<Rigidbody>()!.isKinematic = true;
        host.Step();

        // No step follows, so the raycast below must see the new pose by itself.
        box.Position = new Vector3(1f, 1f, 2f);
        var world = PhysicsWorld.Of(host.Engine);

        Assert.True(world.Raycast(new Ray(new Vector3(1f, 3f, 2f), -Vector3.UnitY), 5f, out var hit));
        Assert.Same(box, hit.GameObject);
        Assert.False(world.Raycast(new Ray(new Vector3(0f, 3f, 0f), -Vector3.UnitY), 1.5f, out _));
    }

    [Fact]
    public void Disabled_and_destroyed_objects_leave_the_world_and_an_enabled_one_returns()
    {
        var (host, box) = OneBox(new Vector3(0f, PhysicsScene.StandingHeight, 0f));
        using var hostLifetime = host;
        var world = PhysicsWorld.Of(host.Engine);
        var fromAbove = new Ray(new Vector3(0f, 3f, 0f), -Vector3.UnitY);
        host.Step();
        Assert.Equal(2, world.BodyCount);

        box.SetActive(false);
        // The count changes as soon as the object is switched off, whereas Destroy below is given
        // a step before the count is read.
        Assert.Equal(1, world.BodyCount);
        // A miss yields null, so the one assertion covers both that something was hit and what it
        // was. With the box gone the same ray reaches the platform beneath it.
        Assert.Equal("Platform", world.Raycast(fromAbove, 5f, out var hit) ? hit.GameObject.Name : null);

        box.SetActive(true);
        Assert.Equal(2, world.BodyCount);
        Assert.Same(box, world.Raycast(fromAbove, 5f, out hit) ? hit.GameObject : null);

        GameObject.Destroy(box);
        host.Step();
        Assert.Equal(1, world.BodyCount);
    }

    [Fact]
    public void A_body_without_its_rigidbody_turns_static_and_without_colliders_is_gone()
    {
        var (host, box) = OneBox(InTheAir);
        using var hostLifetime = host;
        var world = PhysicsWorld.Of(host.Engine);
        // The collider stays enabled, so the object keeps a body, but one that no longer falls.
        box.GetComponent<Rigidbody>()!.Enabled = false;

        host.StepSeconds(0.5f);
        Assert.Equal(InTheAir, box.Position);

        box.GetComponent<BoxCollider>()!.Enabled = false;
        // Just the platform is left.
        Assert.Equal(1, world.BodyCount);
    }

    [Fact]
    public void A_piece_under_a_turned_and_moved_parent_falls_in_world_space()
    {
        using var host = new HeadlessHost();
        GameObject piece = null!;
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            var holder = scene.CreateObject("Holder");
            holder.Position = new Vector3(0.5f, 0.2f, 1f);
            // With the parent turned a quarter and moved, a world pose written back as a local one
            // would put the piece visibly elsewhere.
            holder.RotateLocal(Vector3.UnitY, 90f);
            piece = PhysicsScene.Domino(scene, Vector3.Zero, "Piece", holder);
            // Set in world space after parenting, which places the piece directly above its
            // holder.
            piece.Position = new Vector3(0.5f, 0.6f, 1f);
        });

        host.StepSeconds(1.5f);

        Assert.Equal(new Vector3(0.5f, PhysicsScene.StandingHeight, 1f).Y, piece.Position.Y, 2);
        Assert.Equal(0.5f, piece.Position.X, 3);
        Assert.Equal(1f, piece.Position.Z, 3);
        // The piece comes to rest with its centre near 0.3 and the holder is at 0.2, so its local
        // height is 0.1.
        Assert.Equal(0.1f, piece.LocalPosition.Y, 2);
    }

    private static (HeadlessHost Host, GameObject Box) OneBox(Vector3 position)
    {
        var host = new HeadlessHost();
        GameObject box = null!;
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            box = PhysicsScene.Domino(scene, position, "Box");
        });
        return (host, box);
    }
}
