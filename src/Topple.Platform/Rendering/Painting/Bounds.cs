/*
 * Describes the extents that shapes report and that Canvas uses to limit its pixel loops. Each
 * operation returns a new box without reordering Min and Max, so a box can be inverted.
 */
using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>An axis-aligned box in picture pixels that holds every point a shape may cover.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds Around(Vector2 center, Vector2 halfSize) => new(center - halfSize, center + halfSize);

    public static Bounds Of(IEnumerable<Vector2> points)
    {
        // Starting inverted lets the first point set both corners; an empty sequence leaves the
        // box inverted.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new Bounds(min, max);
    }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;

    public Bounds Expand(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public Bounds Translate(Vector2 offset) => new(Min + offset, Max + offset);

    public Bounds Union(Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Boxes that don't meet come out inverted: x ranges 0..2 and 5..9 give 5..2.
    /// </summary>
    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
