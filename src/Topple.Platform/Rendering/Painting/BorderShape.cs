using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>The band of a given width just inside a shape's edge, so a border never spills past the shape.</summary>
public sealed class BorderShape(Shape shape, float width) : Shape
{
    public override float Distance(Vector2 point)
    {
        var d = shape.Distance(point);
        return MathF.Max(d, -(d + width));
    }

    public override Bounds Bounds => shape.Bounds;
}
