using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>
/// A two-dimensional shape described by its signed distance: negative inside, positive outside, in picture
/// pixels. Edges are anti-aliased from the distance alone, so every shape, combined or not, paints crisply.
/// </summary>
public abstract class Shape
{
    /// <summary>The signed distance from a point to the shape's edge.</summary>
    public abstract float Distance(Vector2 point);

    /// <summary>A box that holds every point with a negative distance.</summary>
    public abstract Bounds Bounds { get; }

    public Shape Union(params Shape[] others) => new UnionShape([this, .. others]);

    public Shape Intersect(Shape other) => new IntersectionShape(this, other);

    public Shape Subtract(Shape other) => new DifferenceShape(this, other);

    /// <summary>Grows the shape by an amount (shrinks it for a negative one); growing rounds its corners.</summary>
    public Shape Expand(float amount) => new OffsetShape(this, amount);

    /// <summary>The band of the given width just inside the edge.</summary>
    public Shape Border(float width) => new BorderShape(this, width);

    public Shape Translate(Vector2 offset) => new TranslatedShape(this, offset);

    public Shape Translate(float x, float y) => new TranslatedShape(this, new Vector2(x, y));

    /// <summary>Enlarges the shape evenly about a pivot by a factor above 0.</summary>
    public Shape Scale(float factor, Vector2 pivot) => new ScaledShape(this, factor, pivot);

    /// <summary>Turns the shape by an angle in radians (clockwise on the picture, whose y runs down).</summary>
    public Shape Rotate(float radians, Vector2 pivot) => new RotatedShape(this, radians, pivot);
}
