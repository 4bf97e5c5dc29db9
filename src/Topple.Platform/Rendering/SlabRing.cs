using System.Numerics;

namespace Topple.Platform.Rendering;

/// <summary>
/// A slab's outline with its outward normals: the edge normals and, at each corner, whether the wall bends
/// smoothly there (a curve) or keeps a crease (a hexagon's corners).
/// </summary>
internal sealed class SlabRing
{
    /// <summary>Corners that turn less than this keep one shared normal, so curved walls shade smoothly.</summary>
    private const float SmoothTurnDegrees = 35f;

    private readonly Vector2[] edgeNormals;
    private readonly Vector2[] cornerNormals;
    private readonly bool[] smooth;

    private SlabRing(Vector2[] points)
    {
        Points = points;
        var n = points.Length;
        edgeNormals = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var e = points[(i + 1) % n] - points[i];
            edgeNormals[i] = Vector2.Normalize(new Vector2(e.Y, -e.X));
        }

        cornerNormals = new Vector2[n];
        smooth = new bool[n];
        var cosLimit = MathF.Cos(SmoothTurnDegrees * MathF.PI / 180f);
        for (var i = 0; i < n; i++)
        {
            var before = edgeNormals[(i + n - 1) % n];
            var after = edgeNormals[i];
            cornerNormals[i] = Vector2.Normalize(before + after);
            smooth[i] = Vector2.Dot(before, after) >= cosLimit;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Bounds = (min, max);
    }

    public Vector2[] Points { get; }

    public (Vector2 Min, Vector2 Max) Bounds { get; }

    public static SlabRing From(IReadOnlyList<Vector2> outline)
    {
        var points = outline.ToArray();
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        if (MathF.Abs(area) < 1e-9f)
        {
            throw new ArgumentException("A slab outline must enclose an area.", nameof(outline));
        }

        // Walls face outwards only when the outline turns from +x towards +z; accept either order.
        if (area < 0)
        {
            Array.Reverse(points);
        }

        return new SlabRing(points);
    }

    /// <summary>The outline moved outwards by the distance (inwards when negative), corners mitred.</summary>
    public Vector2[] Offset(float distance)
    {
        var result = new Vector2[Points.Length];
        for (var i = 0; i < Points.Length; i++)
        {
            var miter = MathF.Max(0.5f, Vector2.Dot(cornerNormals[i], edgeNormals[i]));
            result[i] = Points[i] + (cornerNormals[i] * (distance / miter));
        }

        return result;
    }

    /// <summary>
    /// The band of quads between two copies of the outline at two heights; <paramref name="tilt"/> lifts the
    /// normals upwards (1 for a 45° bevel, 0 for an upright wall).
    /// </summary>
    public void AddBand(MeshBuilder builder, Vector2[] upper, float upperY, Vector2[] lower, float lowerY, float tilt)
    {
        var n = Points.Length;
        var perimeter = 0f;
        for (var i = 0; i < n; i++)
        {
            perimeter += Vector2.Distance(Points[i], Points[(i + 1) % n]);
        }

        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var step = Vector2.Distance(Points[i], Points[j]);
            var u0 = along / perimeter;
            var u1 = (along + step) / perimeter;
            along += step;
            var n0 = Normal3(smooth[i] ? cornerNormals[i] : edgeNormals[i], tilt);
            var n1 = Normal3(smooth[j] ? cornerNormals[j] : edgeNormals[i], tilt);
            var b0 = builder.AddVertex(new Vector3(lower[i].X, lowerY, lower[i].Y), n0, new Vector2(u0, 1f));
            var t0 = builder.AddVertex(new Vector3(upper[i].X, upperY, upper[i].Y), n0, new Vector2(u0, 0f));
            var t1 = builder.AddVertex(new Vector3(upper[j].X, upperY, upper[j].Y), n1, new Vector2(u1, 0f));
            var b1 = builder.AddVertex(new Vector3(lower[j].X, lowerY, lower[j].Y), n1, new Vector2(u1, 1f));
            builder.AddQuad(b0, t0, t1, b1);
        }
    }

    private static Vector3 Normal3(Vector2 outward, float tilt) => Vector3.Normalize(new Vector3(outward.X, tilt, outward.Y));
}
