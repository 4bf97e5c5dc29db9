using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A shape grown outwards by an amount, or shrunk for a negative amount.</summary>
public sealed class OffsetShape(Shape shape, float amount) : Shape
{
    public override float Distance(Vector2 point) => shape.Distance(point) - amount;

    public override Bounds Bounds => shape.Bounds.Expand(MathF.Max(amount, 0f));
}
