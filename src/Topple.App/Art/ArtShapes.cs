using System.Numerics;
using Topple.Platform.Rendering.Painting;

namespace Topple.App.Art;

/// <summary>Shapes the art needs more than once that are built from the basic ones.</summary>
internal static class ArtShapes
{
    /// <summary>A heart of the given width centred on a point: two round lobes over a softened point.</summary>
    public static Shape Heart(Vector2 center, float width)
    {
        var r = width * 0.27f;
        var left = new Circle(center + new Vector2(-r * 0.9f, -r * 0.45f), r);
        var right = new Circle(center + new Vector2(r * 0.9f, -r * 0.45f), r);
        var point = Polygon.Rounded(
            [center + new Vector2(-r * 1.72f, -r * 0.05f), center + new Vector2(r * 1.72f, -r * 0.05f), center + new Vector2(0, r * 1.95f)],
            r * 0.2f);
        return left.Union(right, point);
    }

    /// <summary>A sine wave stroked across a width, starting and ending at the same height so rows tile.</summary>
    public static Shape Wave(float y, float width, float amplitude, float period, float stroke, float phase = 0f)
    {
        var points = new List<Vector2>();
        for (var x = -stroke; x <= width + stroke; x += 2f)
        {
            points.Add(new Vector2(x, y + (amplitude * MathF.Sin(((x / period) + phase) * MathF.Tau))));
        }

        return new Polyline(points, stroke);
    }
}
