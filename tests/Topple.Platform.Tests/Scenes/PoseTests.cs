/*
 * Checks that world poses stay right as local poses and parents change. Poses are read between the
 * changes on purpose, so that a result kept from an earlier read would show up as a wrong
 * position. The expected values come from applying the parent's scale, then its rotation, then its
 * position to the child's local position.
 */
namespace Topple.Platform.Tests.Scenes;

public class PoseTests
{
    [Fact]
    public void A_child_follows_every_change_of_its_parent_read_between_the_changes()
    {
        using var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("parent");
        var child = host.Scene.CreateObject("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), child.Position);

        parent.LocalPosition = new Vector3(0, 2, 0);
        Assert.Equal(new Vector3(1, 2, 0), child.Position);

        parent.LocalScale = new Vector3(3, 3, 3);
        // The child's local x of 1 is scaled to 3, and the parent's height of 2 is added unscaled.
        Assert.Equal(new Vector3(3, 2, 0), child.Position);

        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A quarter turn about Y takes +X to -Z, so the scaled (3, 0, 0) becomes (0, 0, -3) before
        // the height of 2 is added.
        AssertNear(new Vector3(0, 2, -3), child.Position);

        parent.Position = Vector3.Zero;
        AssertNear(new Vector3(0, 0, -3), child.Position);

        child.Position = new Vector3(0, 0, -6);
        // Setting a world position works backwards through the parent: turned back, (0, 0, -6) is
        // (6, 0, 0), and dividing by the scale of 3 gives 2.
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(0, 0, -6), child.WorldMatrix.Translation);
    }

    [Fact]
    public void A_grandchild_follows_its_grandparent_and_a_new_parent_once_its_pose_was_read()
    {
        using var host = new HeadlessHost();
        var grandparent = host.Scene.CreateObject("grandparent");
        var parent = host.Scene.CreateObject("parent", grandparent);
        var child = host.Scene.CreateObject("child", parent);
        var other = host.Scene.CreateObject("other");
        child.LocalPosition = new Vector3(1, 0, 0);
        other.LocalPosition = new Vector3(0, 0, 5);
        Assert.Equal(new Vector3(1, 0, 0), child.Position);

        grandparent.LocalPosition = new Vector3(0, 4, 0);
        Assert.Equal(new Vector3(1, 4, 0), child.Position);
        grandparent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        AssertNear(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), child.Rotation);

        child.SetParent(other, keepWorldPose: false);
        // The local pose is kept, so the child lands 1 along x from the new parent at z 5, without
        // the grandparent's height or turn.
        Assert.Equal(new Vector3(1, 0, 5), child.Position);

        // Two parents whose poses were each made as often: a new parent is told apart by itself, not by its count.
        var left = host.Scene.CreateObject("left");
        var right = host.Scene.CreateObject("right");
        left.LocalPosition = new Vector3(-2, 0, 0);
        right.LocalPosition = new Vector3(2, 0, 0);
        var piece = host.Scene.CreateObject("piece", left);
        Assert.Equal(new Vector3(-2, 0, 0), piece.WorldMatrix.Translation);
        Assert.Equal(new Vector3(2, 0, 0), right.WorldMatrix.Translation);
        piece.SetParent(right, keepWorldPose: false);
        Assert.Equal(new Vector3(2, 0, 0), piece.WorldMatrix.Translation);
        Assert.Equal(Quaternion.Identity, child.Rotation);
        child.SetParent(parent, keepWorldPose: false);
        // Back under the turned grandparent, the local (1, 0, 0) becomes (0, 0, -1), raised by 4.
        AssertNear(new Vector3(0, 4, -1), child.Position);
    }

    [Fact]
    public void A_copy_of_a_moved_template_stands_where_it_is_placed_and_keeps_the_template_scale()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("template") { LocalScale = new Vector3(2, 2, 2) };
        // Reading the matrix makes the template work out its pose before it is moved, so a copy
        // that took over an old pose would be caught.
        _ = template.WorldMatrix;
        template.LocalPosition = new Vector3(5, 5, 5);

        var copy = GameObject.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        var child = host.Scene.CreateObject("child", copy);
        child.LocalPosition = new Vector3(1, 0, 0);

        // The copy stands at x 1 and its scale of 2 doubles the child's offset, giving 3; a lost
        // scale would give 2.
        Assert.Equal(new Vector3(3, 0, 0), child.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// ignored. The limit allows about half a degree of difference.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, was {actual}");
}
