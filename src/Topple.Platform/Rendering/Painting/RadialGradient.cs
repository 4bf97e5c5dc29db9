using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A colour blend from a centre outwards to a radius; beyond it the outer colour holds.</summary>
public sealed class RadialGradient(Vector2 center, float radius, Color inner, Color outer) : Paint
{
    public override Color At(Vector2 point) =>
        Color.Lerp(inner, outer, Math.Clamp(Vector2.Distance(point, center) / radius, 0f, 1f));
}
