/*
 * Takes the smallest distance among its parts, so a point inside one part is inside the union: 3
 * and -1 give -1.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>Everything any of the parts covers.</summary>
public sealed class UnionShape : Shape
{
    private readonly Shape[] parts;

    public UnionShape(IEnumerable<Shape> parts)
    {
        // Copying enumerates the sequence once and keeps Bounds in step with the parts if the
        // caller's collection changes.
        this.parts = [.. parts];
        if (this.parts.Length == 0)
        {
            throw new ArgumentException("A union needs at least one part.", nameof(parts));
        }

        Bounds = this.parts.Skip(1).Aggregate(this.parts[0].Bounds, (b, s) => b.Union(s.Bounds));
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var d = parts[0].Distance(point);
        for (var i = 1; i < parts.Length; i++)
        {
            d = MathF.Min(d, parts[i].Distance(point));
        }

        return d;
    }
}
