/*
 * Checks the generated meshes for winding, size, closure, shading normals and refusal of bad
 * input. The winding test builds its shapes by name from a table of factories, while the others
 * build the mesh they need. Sizes are full extents centred on the origin for boxes, whereas a slab
 * hangs below y = 0.
 */
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class MeshShapesTests
{
    /// <summary>
    /// A property rather than an initialised field: static fields are set in textual order, so a
    /// field here would read Shapes while it was still null.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    /// <summary>
    /// Holds factories, so a mesh is built inside its own test case and a failure there stays with
    /// that shape. The clockwise square checks that a slab accepts an outline in that order; in the
    /// thin box the radius is half the depth, leaving no flat strip across z.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Shapes = new()
    {
        ["box"] = () => MeshShapes.Box(new Vector3(1f, 2f, 3f)),
        ["domino"] = () => MeshShapes.RoundedBox(new Vector3(0.07f, 0.14f, 0.022f), 0.006f, 2),
        ["bevelled domino"] = () => MeshShapes.BevelledBox(new Vector3(0.075f, 0.15f, 0.024f), 0.007f),
        ["thin rounded"] = () => MeshShapes.RoundedBox(new Vector3(1f, 1f, 0.2f), 0.1f, 1),
        ["cylinder"] = () => MeshShapes.Cylinder(0.5f, 1f, 24),
        ["disc"] = () => MeshShapes.Disc(2f, 0.2f),
        ["rounded slab"] = () => MeshShapes.Slab(Outlines.RoundedRectangle(4f, 6f, 0.8f), 0.3f, 0.05f),
        ["hexagon slab"] = () => MeshShapes.Slab(Outlines.Hexagon(3f), 0.3f, 0.05f),
        ["clockwise square slab"] = () => MeshShapes.Slab([new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)], 0.5f),
    };

    /// <summary>Back faces are culled, so a triangle wound the wrong way is a hole in the picture.</summary>
    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape)
    {
        var mesh = Shapes[shape]();
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[t * 3]];
            var b = mesh.Positions[mesh.Indices[(t * 3) + 1]];
            var c = mesh.Positions[mesh.Indices[(t * 3) + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area. A sliver this small has no
            // reliable direction, so it is passed over.
            if (face.LengthSquared() < 1e-16f)
            {
                continue;
            }

            // Only the sign of the dot product matters, so the sum is not normalised.
            var normal = mesh.Normals[mesh.Indices[t * 3]] + mesh.Normals[mesh.Indices[(t * 3) + 1]] + mesh.Normals[mesh.Indices[(t * 3) + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {t} is wound against its normals");
        }

        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void A_rounded_box_fills_its_size_but_cuts_its_corners()
    {
        var size = new Vector3(0.07f, 0.14f, 0.022f);
        var mesh = MeshShapes.RoundedBox(size, 0.008f, 2);
        AssertNear(-size / 2f, mesh.BoundsMin);
        AssertNear(size / 2f, mesh.BoundsMax);
        var cornerGap = mesh.Positions.Min(p => Vector3.Distance(p, size / 2f));
        // A sharp corner would give 0. A perfectly round one of radius 0.008 lies 0.008 × (√3 − 1)
        // ≈ 0.0059 away.
        Assert.InRange(cornerGap, 0.001f, 0.008f);
    }

    [Fact]
    public void A_bevelled_box_is_closed_and_cheap()
    {
        var size = new Vector3(0.075f, 0.15f, 0.024f);
        var mesh = MeshShapes.BevelledBox(size, 0.007f);
        // Three vertices at each of 8 corners make 24. Triangles are 6 faces × 2, 12 edge bevels ×
        // 2 and 8 corner cuts × 1, or 44.
        Assert.Equal((24, 44), (mesh.VertexCount, mesh.TriangleCount));
        AssertNear(-size / 2f, mesh.BoundsMin);
        AssertNear(size / 2f, mesh.BoundsMax);

        // Closed: every edge is shared by exactly two triangles.
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = mesh.Indices[(t * 3) + k];
                // The remainder takes the third edge from the last corner back to the first.
                var b = mesh.Indices[(t * 3) + ((k + 1) % 3)];
                // Neighbouring triangles run along a shared edge in opposite directions, so the
                // ends are sorted to give both the same key. This works on indices and so relies
                // on faces sharing vertices.
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }

        Assert.All(edges.Values, count => Assert.Equal(2, count));
    }

    [Fact]
    public void A_slab_top_lies_at_its_origin_and_spans_the_outline()
    {
        var mesh = MeshShapes.Slab(Outlines.RoundedRectangle(4f, 6f, 1f), 0.4f, 0.05f);
        // The outline's second coordinate becomes z, and the 0.4 thickness goes downwards.
        AssertNear(new Vector3(-2f, -0.4f, -3f), mesh.BoundsMin);
        AssertNear(new Vector3(2f, 0f, 3f), mesh.BoundsMax);
        var up = mesh.Positions.Where((p, i) => mesh.Normals[i].Y > 0.999f).ToArray();
        Assert.All(up, p => Assert.Equal(0f, p.Y, 5));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= -1e-5f and <= 1.00001f && uv.Y is >= -1e-5f and <= 1.00001f));
    }

    [Fact]
    public void Hexagon_walls_keep_their_creases_while_curved_walls_shade_smoothly()
    {
        // Walls are recognised by horizontal normals; rounding to three decimals merges directions
        // that differ only by float noise.
        static int DistinctWallNormals(Mesh mesh) => mesh.Normals
            .Where(n => MathF.Abs(n.Y) < 1e-4f)
            .Select(n => (MathF.Round(n.X, 3), MathF.Round(n.Z, 3)))
            .Distinct()
            .Count();

        Assert.Equal(6, DistinctWallNormals(MeshShapes.Slab(Outlines.Hexagon(1f), 0.2f)));
        Assert.Equal(32, DistinctWallNormals(MeshShapes.Cylinder(1f, 0.2f, 32)));
    }

    [Fact]
    public void Bad_geometry_is_refused_with_a_reason()
    {
        Assert.Contains("3 points", Assert.Throws<ArgumentException>(() => MeshShapes.Slab([Vector2.Zero, Vector2.One], 1f)).Message, StringComparison.Ordinal);
        // The three points lie on one line, so they enclose nothing.
        Assert.Contains("area", Assert.Throws<ArgumentException>(() => MeshShapes.Slab([Vector2.Zero, Vector2.One, new(2, 2)], 1f)).Message, StringComparison.Ordinal);
        // The sole vertex has index 0, which makes index 1 out of range.
        Assert.Contains("past the last", Assert.Throws<ArgumentException>(() => new Mesh("m", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [Color.White], [0, 0, 1])).Message, StringComparison.Ordinal);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
