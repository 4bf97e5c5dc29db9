/*
 * Builds a polygon whose corners alternate between the two radii, then leaves every distance query
 * to it.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A star with a number of points, the first pointing up, its tips softened by a rounding radius.</summary>
public sealed class Star : Shape
{
    private readonly Shape shape;

    public Star(Vector2 center, int points, float outerRadius, float innerRadius, float rounding = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 3);
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Starts straight up, as y runs down, and steps half the spacing between tips: 36
            // degrees for 5 points.
            var angle = (-MathF.PI / 2) + (i * MathF.PI / points);
            // Expand adds the rounding back, so a tip still ends at outerRadius.
            var r = (i % 2 == 0 ? outerRadius : innerRadius) - rounding;
            corners[i] = center + (r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        var polygon = new Polygon(corners);
        shape = rounding > 0 ? polygon.Expand(rounding) : polygon;
        Bounds = Bounds.Around(center, new Vector2(outerRadius));
    }

    public override float Distance(Vector2 point) => shape.Distance(point);

    public override Bounds Bounds { get; }
}
