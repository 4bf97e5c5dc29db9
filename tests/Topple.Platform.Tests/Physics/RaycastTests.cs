/*
 * Checks raycasts against standing dominoes, from a camera's screen point and from hand-made rays.
 * FieldUnderCamera sets up 20 pieces with a camera looking straight down on them and returns the
 * host for the caller to dispose. The camera test goes from a piece's world position to the screen
 * and back through the world, so it fails if the projection and the ray disagree.
 */
using Topple.Platform.Physics;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// The first, an inner and the last piece, so points on both sides of the camera's centre at z
    /// = 1 are tried.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(19)]
    public void A_screen_point_through_the_camera_picks_the_domino_drawn_there(int index)
    {
        var (host, camera, row) = FieldUnderCamera();
        using var hostLifetime = host;
        // Long enough for the row to fall asleep, as the next line confirms: sleeping bodies must
        // still be found.
        host.StepSeconds(2f);
        Assert.True(row[index].GetComponent<Rigidbody>()!.IsSleeping);
        var screenPoint = camera.WorldToScreenPoint(row[index].Position, host.Engine.ScreenSize);

        var found = PhysicsWorld.Of(host.Engine).Raycast(camera, new Vector2(screenPoint.X, screenPoint.Y), float.PositiveInfinity, out var hit);
        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

        Assert.True(found);
        Assert.Same(row[index], hit.GameObject);
        Assert.Same(row[index].GetComponent<BoxCollider>(), hit.Collider);
        // Ties the camera overload to ScreenPointToRay: the distance is measured from that ray's
        // origin, even with an infinite range.
        Assert.Equal(hit.Distance, Vector3.Distance(ray.Origin, hit.Point), 4);
        Assert.True(hit.Point.Y > row[index].Position.Y, "the ray from above meets the top half first");
    }

    [Fact]
    public void A_ray_that_ends_short_or_points_away_finds_nothing()
    {
        var (host, _, row) = FieldUnderCamera();
        using var hostLifetime = host;
        host.Step();
        var world = PhysicsWorld.Of(host.Engine);
        // Starts 1 above the piece's centre. The top face is 0.1 above that centre, so the hit is
        // at 0.9: a length of 0.5 ends short and 1 is enough.
        var down = new Ray(row[0].Position + new Vector3(0f, 1f, 0f), -Vector3.UnitY);

        Assert.False(world.Raycast(down, 0.5f, out _));
        Assert.False(world.Raycast(down with { Direction = Vector3.UnitY }, 100f, out _));
        // A zero direction cannot be normalised, and the answer must be a plain miss.
        Assert.False(world.Raycast(down with { Direction = Vector3.Zero }, 100f, out _));
        Assert.True(world.Raycast(down, 1f, out var hit));
        Assert.Equal(0.9f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    private static (HeadlessHost Host, Camera Camera, List<GameObject> Row) FieldUnderCamera()
    {
        var host = new HeadlessHost();
        Camera camera = null!;
        List<GameObject> row = [];
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            row = PhysicsScene.Row(scene, 20);
            var eye = scene.CreateObject("Camera");
            eye.Position = new Vector3(0f, 3f, 1f);
            // Looking straight down, the usual up vector would be parallel to the view, so +z
            // serves as up.
            eye.Rotation = Mathematics.Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
            camera = eye.AddComponent<Camera>();
        });
        return (host, camera, row);
    }
}
