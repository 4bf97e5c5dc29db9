/*
 * Checks the editing of a Path, a flat point list with an anchor at every third index and two
 * control points between neighbouring anchors. The Operations table pairs each edit with the full
 * list it must leave, and one theory runs the edit and compares point by point. Separate facts
 * cover what the table does not: smoothing after a move, the refusal to extend a ring, the
 * independence of a copy and the placing of a new path.
 */
using Topple.Game.Gameplay;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

public class PathEditingTests
{
    /// <summary>
    /// Anchors are at indices 0, 3 and 6. This is also what adding (3, 0) to a new path must give:
    /// (1.5, 0.5) mirrors the control (0.5, -0.5) through the anchor (1, 0), and (2, 0) is midway
    /// between the last two anchors.
    /// </summary>
    private static readonly Vector2[] ThreeAnchors =
        [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0), new(1.5f, 0.5f), new(2, 0), new(3, 0)];

    /// <summary>
    /// Closing adds two controls, each the mirror of an end control through its anchor: (0.5, -0.5)
    /// through (1, 0) gives (1.5, 0.5). Moving an anchor carries its controls by the same offset.
    /// Moving a control turns its partner to the opposite side but keeps the partner's distance, so
    /// control 2 stays 0.70711 from (1, 0) and lands on (1, -0.70711). A split at (0, 1) puts
    /// controls at half the distance to each neighbour, 1.41421 / 2. Deleting from a single segment
    /// or a two-segment ring changes nothing.
    /// </summary>
    public static TheoryData<string, Func<Path>, Vector2[]> Operations => new()
    {
        { "new path", () => new Path(Vector2.Zero), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)] },
        { "close", () => Edit(new Path(Vector2.Zero), p => p.IsClosed = true), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0), new(1.5f, 0.5f), new(-1.5f, -0.5f)] },
        { "close then open", () => Edit(new Path(Vector2.Zero), p => { p.IsClosed = true; p.IsClosed = false; }), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)] },
        { "add segment", () => Edit(new Path(Vector2.Zero), p => p.AddSegment(new Vector2(3, 0))), ThreeAnchors },
        { "split segment", () => Edit(new Path(Vector2.Zero), p => p.SplitSegment(new Vector2(0, 1), 0)), [new(-1, 0), new(-0.5f, 0.5f), new(-0.70711f, 1), new(0, 1), new(0.70711f, 1), new(0.5f, -0.5f), new(1, 0)] },
        { "delete middle anchor", () => Edit(new Path(ThreeAnchors, false), p => p.DeleteSegment(3)), [new(-1, 0), new(-0.5f, 0.5f), new(2, 0), new(3, 0)] },
        { "delete first anchor", () => Edit(new Path(ThreeAnchors, false), p => p.DeleteSegment(0)), [new(1, 0), new(1.5f, 0.5f), new(2, 0), new(3, 0)] },
        { "delete last anchor", () => Edit(new Path(ThreeAnchors, false), p => p.DeleteSegment(6)), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)] },
        { "delete the only segment", () => Edit(new Path(Vector2.Zero), p => p.DeleteSegment(0)), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)] },
        { "delete from a two-segment ring", () => Edit(new Path(Vector2.Zero), p => { p.IsClosed = true; p.DeleteSegment(3); }), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0), new(1.5f, 0.5f), new(-1.5f, -0.5f)] },
        { "delete first anchor of a ring", () => Edit(new Path(ThreeAnchors, false), p => { p.IsClosed = true; p.DeleteSegment(0); }), [new(1, 0), new(1.5f, 0.5f), new(2, 0), new(3, 0), new(4, 0), new(0.5f, -0.5f)] },
        { "move anchor", () => Edit(new Path(Vector2.Zero), p => p.MovePoint(3, new Vector2(1, 1))), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(1, 1)] },
        { "move anchor of a ring", () => Edit(new Path(Vector2.Zero), p => { p.IsClosed = true; p.MovePoint(0, new Vector2(-1, 1)); }), [new(-1, 1), new(-0.5f, 1.5f), new(0.5f, -0.5f), new(1, 0), new(1.5f, 0.5f), new(-1.5f, 0.5f)] },
        { "move control", () => Edit(new Path(ThreeAnchors, false), p => p.MovePoint(4, new Vector2(1, 1))), [new(-1, 0), new(-0.5f, 0.5f), new(1, -0.70711f), new(1, 0), new(1, 1), new(2, 0), new(3, 0)] },
        { "automatic controls", () => Edit(Straight3(), p => p.AutoSetControlPoints = true), [new(0, 0), new(0.25f, 0), new(0.5f, 0), new(1, 0), new(1.5f, 0), new(1.75f, 0), new(2, 0)] },
        { "automatic controls ignore a moved control", () => Edit(Straight3(), p => { p.AutoSetControlPoints = true; p.MovePoint(4, new Vector2(5, 5)); }), [new(0, 0), new(0.25f, 0), new(0.5f, 0), new(1, 0), new(1.5f, 0), new(1.75f, 0), new(2, 0)] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Editing_keeps_the_anchor_control_layout(string operation, Func<Path> edit, Vector2[] expected)
    {
        var path = edit();

        Assert.True(Path.ExpectedLayoutError(path.NumPoints, path.IsClosed) is null, operation);
        // Compared before the loop, which reads only as many points as expected and would miss a
        // surplus one.
        Assert.Equal(expected.Length, path.NumPoints);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], path[i]) < 0.0001f, $"{operation}: point {i} is {path[i]}, expected {expected[i]}");
        }
    }

    [Fact]
    public void Moving_an_anchor_with_automatic_controls_smooths_its_neighbours()
    {
        var path = Straight3();
        path.AutoSetControlPoints = true;

        path.MovePoint(3, new Vector2(1, 1));

        // The middle anchor's controls lie on one line through it, level with it at the apex.
        Assert.Equal(path[3].Y, path[2].Y, 0.0001f);
        Assert.Equal(path[3].Y, path[4].Y, 0.0001f);
        // The strict comparison rules out controls that collapsed onto the anchor, which would
        // pass both height checks.
        Assert.True(path[2].X < 1 && path[4].X > 1);
    }

    [Fact]
    public void A_closed_path_cannot_be_extended_at_an_end()
    {
        var ring = new Path(Vector2.Zero) { IsClosed = true };

        Assert.Throws<InvalidOperationException>(() => ring.AddSegment(Vector2.One));
        // The refused call must also leave the ring as it was: the four points of a new path plus
        // the two closing controls.
        Assert.Equal(6, ring.NumPoints);
    }

    [Fact]
    public void A_copied_creator_owns_its_own_path()
    {
        var path = new Path(Vector2.Zero);
        var copy = (Path)path.CopyForInstance();

        copy.MovePoint(0, new Vector2(-3, 0));

        Assert.Equal(new Vector2(-1, 0), path[0]);
    }

    [Fact]
    public void A_new_path_is_centred_on_its_creator_in_the_level_plane()
    {
        // The creator's X and Z become the path's two coordinates and the height 5 is dropped, so
        // the new path's first anchor (-1, 0) lands on (1, -1).
        var creator = new GameObject("path") { Position = new Vector3(2, 5, -1) }.AddComponent<PathCreator>();

        creator.CreatePath();

        Assert.Equal([new(1, -1), new(1.5f, -0.5f), new(2.5f, -1.5f), new(3, -1)], creator.path.Points);
    }

    /// <summary>
    /// The controls start off the line through the anchors, so a recalculation shows. Automatic
    /// mode sets the middle anchor's controls half a neighbour distance away, at 0.5 and 1.5, and
    /// each end control midway between its anchor and the next control, at 0.25 and 1.75.
    /// </summary>
    private static Path Straight3() => new([new(0, 0), new(0.3f, 0.2f), new(0.7f, -0.2f), new(1, 0), new(1.2f, 0.3f), new(1.8f, -0.1f), new(2, 0)], false);

    /// <summary>
    /// Returns the same path it was given, so that a table row can build, edit and hand over a path
    /// in one expression.
    /// </summary>
    private static Path Edit(Path path, Action<Path> edit)
    {
        edit(path);
        return path;
    }
}
