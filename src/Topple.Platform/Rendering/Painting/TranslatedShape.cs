/*
 * Moves the query point back by the offset and measures the unmoved inner shape.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

public sealed class TranslatedShape(Shape shape, Vector2 offset) : Shape
{
    public override float Distance(Vector2 point) => shape.Distance(point - offset);

    public override Bounds Bounds => shape.Bounds.Translate(offset);
}
