using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A shape enlarged (or reduced) evenly about a pivot; distances scale with it.</summary>
public sealed class ScaledShape(Shape shape, float factor, Vector2 pivot) : Shape
{
    public override float Distance(Vector2 point) => shape.Distance(pivot + ((point - pivot) / factor)) * factor;

    public override Bounds Bounds
    {
        get
        {
            var b = shape.Bounds;
            return new Bounds(pivot + ((b.Min - pivot) * factor), pivot + ((b.Max - pivot) * factor));
        }
    }
}
