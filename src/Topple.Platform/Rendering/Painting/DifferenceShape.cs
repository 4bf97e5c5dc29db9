using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>The first shape with the second cut out of it.</summary>
public sealed class DifferenceShape(Shape kept, Shape removed) : Shape
{
    public override float Distance(Vector2 point) => MathF.Max(kept.Distance(point), -removed.Distance(point));

    public override Bounds Bounds => kept.Bounds;
}
