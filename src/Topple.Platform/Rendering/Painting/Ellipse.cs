using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>An ellipse; its distance is a close estimate, exact on the edge, which is all anti-aliasing needs.</summary>
public sealed class Ellipse(Vector2 center, Vector2 radii) : Shape
{
    public override float Distance(Vector2 point)
    {
        var p = point - center;
        var k0 = (p / radii).Length();
        if (k0 < 1e-6f)
        {
            return -MathF.Min(radii.X, radii.Y);
        }

        var k1 = (p / (radii * radii)).Length();
        return k0 * (k0 - 1f) / k1;
    }

    public override Bounds Bounds => Bounds.Around(center, radii);
}
