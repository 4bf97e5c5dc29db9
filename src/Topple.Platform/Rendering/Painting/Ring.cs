using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A circular band of the given width centred on a radius.</summary>
public sealed class Ring(Vector2 center, float radius, float width) : Shape
{
    public override float Distance(Vector2 point) => MathF.Abs(Vector2.Distance(point, center) - radius) - (width / 2);

    public override Bounds Bounds => Bounds.Around(center, new Vector2(radius + (width / 2)));
}
