using System.Numerics;

namespace Topple.Platform.Rendering;

/// <summary>Platform outlines in the x-z plane, turning from +x towards +z, centred on the origin.</summary>
public static class Outlines
{
    public static Vector2[] Circle(float radius, int segments = 48) => RegularPolygon(radius, segments);

    /// <summary>A polygon with equal sides; the first corner lies at the given angle from +x.</summary>
    public static Vector2[] RegularPolygon(float radius, int sides, float startDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = (startDegrees * MathF.PI / 180f) + (i * 2f * MathF.PI / sides);
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points;
    }

    public static Vector2[] Hexagon(float radius) => RegularPolygon(radius, 6, 30f);

    /// <summary>A width × depth rectangle whose corners are quarter circles of the given radius.</summary>
    public static Vector2[] RoundedRectangle(float width, float depth, float cornerRadius, int cornerSegments = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        var r = Math.Clamp(cornerRadius, 0f, MathF.Min(width, depth) / 2f);
        var hx = (width / 2f) - r;
        var hz = (depth / 2f) - r;
        Vector2[] centres = [new(hx, hz), new(-hx, hz), new(-hx, -hz), new(hx, -hz)];
        var segments = r > 0f ? Math.Max(1, cornerSegments) : 0;
        var points = new List<Vector2>();
        for (var corner = 0; corner < 4; corner++)
        {
            for (var k = 0; k <= segments; k++)
            {
                var angle = (corner + ((float)k / Math.Max(1, segments))) * MathF.PI / 2f;
                var p = centres[corner] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
                if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f)
                {
                    points.Add(p);
                }
            }
        }

        if (points.Count > 1 && Vector2.DistanceSquared(points[^1], points[0]) <= 1e-12f)
        {
            points.RemoveAt(points.Count - 1);
        }

        return [.. points];
    }
}
