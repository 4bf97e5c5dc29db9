/*
 * Measures a point by turning it back about the pivot and asking the inner shape, while the bounds
 * are turned forwards once, at construction.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>A shape turned about a pivot; distances are kept, since a turn does not stretch.</summary>
public sealed class RotatedShape : Shape
{
    private readonly Shape shape;
    private readonly Vector2 pivot;
    private readonly float cos;
    private readonly float sin;

    public RotatedShape(Shape shape, float radians, Vector2 pivot)
    {
        this.shape = shape;
        this.pivot = pivot;
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
        var b = shape.Bounds;
        // All four corners are needed, since a turn can make any of them the extreme: a quarter
        // turn about the origin takes (2, 0) to (0, 2).
        Bounds = Bounds.Of(
        [
            Turn(b.Min, cos, sin), Turn(b.Max, cos, sin),
            Turn(new Vector2(b.Min.X, b.Max.Y), cos, sin), Turn(new Vector2(b.Max.X, b.Min.Y), cos, sin),
        ]);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector2 point) => shape.Distance(Turn(point, cos, -sin));

    private Vector2 Turn(Vector2 p, float c, float s)
    {
        var v = p - pivot;
        return pivot + new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }
}
