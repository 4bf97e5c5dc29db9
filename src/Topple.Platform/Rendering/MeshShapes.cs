using System.Numerics;

namespace Topple.Platform.Rendering;

/// <summary>
/// The game's mesh generators: boxes (plain or with rounded edges, as a domino piece), cylinders and the
/// platform slabs built from an outline. Boxes and cylinders are centred on their origin; a slab's top face lies
/// at y = 0 so that pieces stand on the platform's origin plane.
/// </summary>
public static class MeshShapes
{
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public static Mesh Box(Vector3 size) => RoundedBox(size, 0f, 0, "Box");

    /// <summary>
    /// A box whose edges and corners are rounded with the given radius. Each face is a grid whose outer cells
    /// bend around the edges; <paramref name="segments"/> cells per face side make half of each 90° bend, so one
    /// already gives a soft 45° bevel. Every face maps the whole texture upright.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 1, string name = "RoundedBox")
    {
        var half = size / 2f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius <= 0f)
        {
            segments = 0;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(segments);
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();
        foreach (var (normal, u, v) in BoxFaces)
        {
            var hn = MathF.Abs(Vector3.Dot(normal, half));
            var us = EdgeCoordinates(MathF.Abs(Vector3.Dot(u, half)), radius, segments);
            var vs = EdgeCoordinates(MathF.Abs(Vector3.Dot(v, half)), radius, segments);
            var first = builder.VertexCount;
            for (var j = 0; j < vs.Length; j++)
            {
                for (var i = 0; i < us.Length; i++)
                {
                    var onBox = (normal * hn) + (u * us[i]) + (v * vs[j]);
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var outward = onBox - core;
                    var n = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                    var position = radius > 0f ? core + (n * radius) : onBox;
                    var uv = new Vector2((float)i / (us.Length - 1), 1f - ((float)j / (vs.Length - 1)));
                    builder.AddVertex(position, n, uv);
                }
            }

            for (var j = 0; j < vs.Length - 1; j++)
            {
                for (var i = 0; i < us.Length - 1; i++)
                {
                    var a = first + (j * us.Length) + i;
                    builder.AddQuad(a, a + 1, a + 1 + us.Length, a + us.Length);
                }
            }
        }

        return builder.Build(name);
    }

    /// <summary>
    /// A box with its edges cut at 45° by <paramref name="bevel"/>: 24 vertices, 44 triangles. The faces keep flat
    /// normals and each bevel blends the normals of its two faces, so the edges shade as if rounded at a quarter of
    /// the cost of <see cref="RoundedBox"/>; made for the thousands of pieces on a field.
    /// </summary>
    public static Mesh BevelledBox(Vector3 size, float bevel, string name = "BevelledBox")
    {
        var half = size / 2f;
        bevel = Math.Clamp(bevel, 1e-4f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f);
        var inner = half - new Vector3(bevel);
        var builder = new MeshBuilder();

        // One vertex per box corner and per face meeting there, indexed by corner (bits x, y, z) and face axis.
        var vertex = new int[8, 3];
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Axis(axis) * sign;
                var position = (inner * sign) + (normal * bevel);
                var uv = FaceUv(axis, sign);
                vertex[corner, axis] = builder.AddVertex(position, normal, uv);
            }
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var (a, b) = ((axis + 1) % 3, (axis + 2) % 3);
            for (var side = 0; side < 2; side++)
            {
                var bit = side << axis;
                int Corner(int i, int j) => bit | (i << a) | (j << b);
                AddOutwardQuad(builder, vertex[Corner(0, 0), axis], vertex[Corner(1, 0), axis], vertex[Corner(1, 1), axis], vertex[Corner(0, 1), axis]);
            }

            // The four edges running along this axis, each joining the faces of the two other axes.
            for (var i = 0; i < 2; i++)
            {
                for (var j = 0; j < 2; j++)
                {
                    var start = (i << a) | (j << b);
                    var end = start | (1 << axis);
                    AddOutwardQuad(builder, vertex[start, a], vertex[end, a], vertex[end, b], vertex[start, b]);
                }
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            AddOutwardTriangle(builder, vertex[corner, 0], vertex[corner, 1], vertex[corner, 2]);
        }

        return builder.Build(name);
    }

    /// <summary>A round column of the given height centred on its origin, its axis along y.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 32, float bevel = 0f) =>
        Slab(Outlines.Circle(radius, segments), height, bevel, "Cylinder", topY: height / 2f);

    /// <summary>A flat round piece: a cylinder whose height is its thickness.</summary>
    public static Mesh Disc(float radius, float thickness, int segments = 48) => Cylinder(radius, thickness, segments, MathF.Min(thickness * 0.3f, radius * 0.1f));

    /// <summary>
    /// A platform: the outline (x, z points turning from +x towards +z, convex) extruded down by
    /// <paramref name="height"/> from y = 0, with its top edge bevelled by <paramref name="bevel"/>. The top is
    /// mapped once over the outline's bounds, so a picture lies flat across the whole platform.
    /// </summary>
    public static Mesh Slab(IReadOnlyList<Vector2> outline, float height, float bevel = 0f, string name = "Slab", float topY = 0f)
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException($"A slab outline needs at least 3 points, not {outline.Count}.", nameof(outline));
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        bevel = Math.Clamp(bevel, 0f, height * 0.9f);
        var ring = SlabRing.From(outline);
        var builder = new MeshBuilder();
        var inset = ring.Offset(-bevel);
        var (min, max) = ring.Bounds;
        Vector2 PlanarUv(Vector2 p) => new((p.X - min.X) / (max.X - min.X), (p.Y - min.Y) / (max.Y - min.Y));

        AddCap(builder, inset, topY, Vector3.UnitY, PlanarUv);
        AddCap(builder, ring.Points, topY - height, -Vector3.UnitY, PlanarUv);
        if (bevel > 0f)
        {
            ring.AddBand(builder, inset, topY, ring.Points, topY - bevel, tilt: 1f);
        }

        ring.AddBand(builder, ring.Points, topY - bevel, ring.Points, topY - height, tilt: 0f);
        return builder.Build(name);
    }

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    /// <summary>Where a corner lands in its face's picture, upright as seen from outside the face.</summary>
    private static Vector2 FaceUv(int axis, Vector3 sign)
    {
        var face = Array.FindIndex(BoxFaces, f => f.Normal == Axis(axis) * sign);
        var (_, u, v) = BoxFaces[face];
        return new Vector2((Vector3.Dot(u, sign) + 1f) / 2f, 1f - ((Vector3.Dot(v, sign) + 1f) / 2f));
    }

    /// <summary>For shapes around their origin: winds the triangle so it faces away from the origin.</summary>
    private static void AddOutwardTriangle(MeshBuilder builder, int a, int b, int c)
    {
        var (pa, pb, pc) = (builder.Position(a), builder.Position(b), builder.Position(c));
        if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) >= 0f)
        {
            builder.AddTriangle(a, b, c);
        }
        else
        {
            builder.AddTriangle(a, c, b);
        }
    }

    private static void AddOutwardQuad(MeshBuilder builder, int a, int b, int c, int d)
    {
        AddOutwardTriangle(builder, a, b, c);
        AddOutwardTriangle(builder, a, c, d);
    }

    /// <summary>The coordinates along one face side: the two ends and, inside them, where each edge bend starts.</summary>
    private static float[] EdgeCoordinates(float halfExtent, float radius, int segments)
    {
        if (segments == 0)
        {
            return [-halfExtent, halfExtent];
        }

        var list = new List<float>();
        var flat = halfExtent - radius;
        for (var k = segments; k >= 1; k--)
        {
            list.Add(-flat - (radius * MathF.Tan(k * MathF.PI / 4f / segments)));
        }

        list.Add(-flat);
        if (flat > 1e-6f)
        {
            list.Add(flat);
        }

        for (var k = 1; k <= segments; k++)
        {
            list.Add(flat + (radius * MathF.Tan(k * MathF.PI / 4f / segments)));
        }

        return [.. list];
    }

    private static void AddCap(MeshBuilder builder, IReadOnlyList<Vector2> points, float y, Vector3 normal, Func<Vector2, Vector2> uv)
    {
        var centre = Vector2.Zero;
        foreach (var p in points)
        {
            centre += p;
        }

        centre /= points.Count;
        var c = builder.AddVertex(new Vector3(centre.X, y, centre.Y), normal, uv(centre));
        var first = builder.VertexCount;
        foreach (var p in points)
        {
            builder.AddVertex(new Vector3(p.X, y, p.Y), normal, uv(p));
        }

        for (var i = 0; i < points.Count; i++)
        {
            var a = first + i;
            var b = first + ((i + 1) % points.Count);
            if (normal.Y > 0)
            {
                builder.AddTriangle(c, b, a);
            }
            else
            {
                builder.AddTriangle(c, a, b);
            }
        }
    }
}
