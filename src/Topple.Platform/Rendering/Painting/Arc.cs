using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>
/// A part of a ring with round ends, from a start angle through a sweep (radians; 0 points right and positive
/// angles turn clockwise on the picture, whose y runs down).
/// </summary>
public sealed class Arc : Shape
{
    private readonly Vector2 center;
    private readonly float radius;
    private readonly float startAngle;
    private readonly float sweep;
    private readonly float width;
    private readonly Vector2 startPoint;
    private readonly Vector2 endPoint;

    public Arc(Vector2 center, float radius, float startAngle, float sweep, float width)
    {
        this.center = center;
        this.radius = radius;
        this.startAngle = startAngle;
        this.sweep = Math.Clamp(sweep, 0f, MathF.Tau);
        this.width = width;
        startPoint = center + (radius * new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)));
        var end = startAngle + this.sweep;
        endPoint = center + (radius * new Vector2(MathF.Cos(end), MathF.Sin(end)));
    }

    public override float Distance(Vector2 point)
    {
        var v = point - center;
        var relative = MathF.Atan2(v.Y, v.X) - startAngle;
        relative -= MathF.Floor(relative / MathF.Tau) * MathF.Tau;
        var toCurve = relative <= sweep
            ? MathF.Abs(v.Length() - radius)
            : MathF.Min(Vector2.Distance(point, startPoint), Vector2.Distance(point, endPoint));
        return toCurve - (width / 2);
    }

    public override Bounds Bounds => Bounds.Around(center, new Vector2(radius + (width / 2)));
}
