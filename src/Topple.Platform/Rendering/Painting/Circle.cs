/*
 * Measures signed distance to a disc: negative inside, zero on the rim, positive outside.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

public sealed class Circle(Vector2 center, float radius) : Shape
{
    public override float Distance(Vector2 point) => Vector2.Distance(point, center) - radius;

    public override Bounds Bounds => Bounds.Around(center, new Vector2(radius));
}
