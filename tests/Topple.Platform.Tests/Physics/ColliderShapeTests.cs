/*
 * Checks how a BoxCollider's centre, size and object scale become a physics shape, and what
 * happens to values that cannot make one. Valid shapes are measured from outside, by where a piece
 * comes to rest or where a ray meets it. Bad values must be named in the host's error log: a bad
 * size leaves the object without a body, while a bad mass still gives one that falls.
 */
using Topple.Platform.Physics;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Physics;

public sealed class ColliderShapeTests
{
    [Fact]
    public void An_off_centre_collider_rests_on_its_own_face_and_the_object_keeps_its_offset()
    {
        using var host = new HeadlessHost();
        GameObject piece = null!;
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            piece = scene.CreateObject("Base-anchored piece");
            piece.Position = new Vector3(0f, DominoPhysics.PlatformTop + 0.2f, 0f);
            var collider = piece.AddComponent<BoxCollider>();
            collider.size = new Vector3(DominoPhysics.PieceWidth, DominoPhysics.PieceHeight, DominoPhysics.PieceThickness);
            // Lifts the box by half its height, so the object's origin lies on the bottom face.
            collider.center = new Vector3(0f, DominoPhysics.PieceHeight / 2f, 0f);
            piece.AddComponent<Rigidbody>();
        });

        host.StepSeconds(1.5f);

        // The origin is the base here, so it rests at the platform's top itself and not half a
        // piece above it, as for a centred domino.
        Assert.Equal(DominoPhysics.PlatformTop, piece.Position.Y, 2);
        Assert.True(PhysicsScene.Tilt(piece) < 0.5f, $"tilted {PhysicsScene.Tilt(piece):F1}°: the centre of mass is not inside the box");
    }

    [Fact]
    public void The_object_scale_sizes_the_box()
    {
        using var host = new HeadlessHost();
        host.Load(scene =>
        {
            var wall = scene.CreateObject("Wall");
            wall.LocalScale = new Vector3(2f, 4f, 1f);
            // Scaled by (2, 4, 1) the box measures 1 by 2 by 0.5. From its centre at the origin
            // the top is at y = 1 and the side at x = 0.5, the two points the rays must meet.
            wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        });
        var world = PhysicsWorld.Of(host.Engine);

        Assert.True(world.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), 10f, out var top));
        Assert.True(world.Raycast(new Ray(new Vector3(5f, 0f, 0f), -Vector3.UnitX), 10f, out var side));

        Assert.Equal(1f, top.Point.Y, 3);
        Assert.Equal(0.5f, side.Point.X, 3);
    }

    /// <summary>
    /// Zero, infinity and NaN each sit on a different axis. NaN fails every ordered comparison, so
    /// a plain test for "less than or equal to zero" would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 1f, float.PositiveInfinity)]
    [InlineData(float.NaN, 1f, 1f)]
    public void A_collider_with_a_bad_size_is_reported_and_leaves_no_body(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        // Lets the error go to the log, where the test looks for it, in place of being thrown out
        // of the host.
        host.Engine.RethrowErrors = false;
        host.Load(scene => scene.CreateObject("Broken").AddComponent<BoxCollider>().size = new Vector3(x, y, z));

        host.Step();

        // The scene has no platform, so zero means the broken collider made no body.
        Assert.Equal(0, PhysicsWorld.Of(host.Engine).BodyCount);
        Assert.Contains(host.Log.Errors, line => line.Contains("BoxCollider on 'Broken'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_with_a_mass_that_is_not_positive_is_reported_and_still_falls()
    {
        using var host = new HeadlessHost();
        GameObject piece = null!;
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            piece = PhysicsScene.Domino(scene, new Vector3(0f, 1f, 0f), "Weightless");
            // Changed inside the load callback, before the first step, so the simulation never
            // runs with the valid mass that Domino set.
            piece.GetComponent<Rigidbody>()!.mass = 0f;
        });

        host.StepSeconds(1f);

        Assert.Equal(PhysicsScene.StandingHeight, piece.Position.Y, 2);
        Assert.Contains(host.Log.Errors, line => line.Contains("Rigidbody on 'Weightless' has mass 0", StringComparison.Ordinal));
    }
}
