/*
 * Takes the larger of two signed distances, so a point is inside only where both are negative.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>What both shapes cover.</summary>
public sealed class IntersectionShape(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 point) => MathF.Max(a.Distance(point), b.Distance(point));

    public override Bounds Bounds => a.Bounds.Intersect(b.Bounds);
}
