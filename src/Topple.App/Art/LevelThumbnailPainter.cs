using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>
/// A level's card picture drawn from its own paths: a rounded tile with each row of dominoes as a string of
/// dots in its own colour, the layout fitted to the tile. The level's y axis points up the picture.
/// </summary>
public sealed class LevelThumbnailPainter
{
    private static readonly Color[] RowColors = [Palette.Tangerine, Palette.Sky, Palette.Leaf, Palette.Grape, Palette.Coral, Palette.Mint];

    private readonly Canvas tile;
    private readonly Bounds layoutArea;
    private readonly float dot;

    /// <summary>Paints the empty tile once; every card of this size starts from a copy of it.</summary>
    public LevelThumbnailPainter(int width = 256, int height = 256)
    {
        tile = new Canvas(width, height);
        var scale = MathF.Min(width, height) / 256f;
        var margin = 10f * scale;
        var box = RoundedBox.FromRect(margin, margin, width - (2 * margin), height - (2 * margin) - (4 * scale), ArtStyle.CornerRadius * scale);
        tile.Shadow(box, ArtStyle.ShadowOffset * scale, ArtStyle.ShadowBlur * scale, Palette.Shadow);
        tile.Fill(box, LinearGradient.Vertical(margin, height - margin, Palette.Cream, Palette.Sand));
        tile.Stroke(box, 5f * scale, Palette.Darker(Palette.Sand, 0.18f));
        dot = 7f * scale;
        layoutArea = box.Bounds.Expand(-(margin + (2.5f * dot)));
    }

    /// <summary>Every row in <paramref name="rows"/>, or each in a colour of its own when that is null.</summary>
    public Picture Paint(IReadOnlyList<IReadOnlyList<Vector2>> paths, Color? rows = null)
    {
        var canvas = tile.Copy();
        var points = paths.SelectMany(p => p).ToList();
        if (points.Count == 0)
        {
            return canvas.ToPicture();
        }

        var fit = Fit(Bounds.Of(points), layoutArea);
        var dotted = paths.Select(path => Resample(path.Select(fit).ToList(), dot * 2.7f).ToList()).ToList();

        // The faint track runs through the dots themselves, so its cost does not grow with the path's sampling.
        var track = Palette.Darker(Palette.Sand, 0.25f).WithAlpha(0.5f);
        foreach (var row in dotted.Where(r => r.Count > 1))
        {
            canvas.Fill(new Polyline(row, dot * 0.9f), track);
        }

        for (var i = 0; i < dotted.Count; i++)
        {
            var color = rows ?? RowColors[i % RowColors.Length];
            foreach (var p in dotted[i])
            {
                canvas.Fill(new Circle(p + new Vector2(0, dot * 0.35f), dot), Palette.Shadow);
                canvas.Fill(new Circle(p, dot), color);
                canvas.Fill(new Circle(p - new Vector2(dot * 0.3f), dot * 0.35f), Palette.White.WithAlpha(0.55f));
            }
        }

        return canvas.ToPicture();
    }

    /// <summary>Maps level coordinates into the box, uniformly scaled and centred, with y turned to point up.</summary>
    private static Func<Vector2, Vector2> Fit(Bounds level, Bounds box)
    {
        var size = level.Size;
        var longest = MathF.Max(size.X, size.Y);
        var scale = longest > 1e-6f ? MathF.Min(box.Size.X / MathF.Max(size.X, 1e-6f), box.Size.Y / MathF.Max(size.Y, 1e-6f)) : 0f;
        var from = level.Center;
        var to = box.Center;
        return p => to + (new Vector2(p.X - from.X, from.Y - p.Y) * scale);
    }

    /// <summary>
    /// Points along the polyline from end to end at the spacing nearest to the one asked for that divides its
    /// length evenly, so no two dots crowd together at the end of a row.
    /// </summary>
    private static IEnumerable<Vector2> Resample(IReadOnlyList<Vector2> line, float spacing)
    {
        if (line.Count == 0)
        {
            yield break;
        }

        var length = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            length += Vector2.Distance(line[i - 1], line[i]);
        }

        var gaps = Math.Max(1, (int)MathF.Round(length / spacing));
        var step = length / gaps;
        yield return line[0];
        var placed = 1;
        var travelled = 0f;
        for (var i = 1; i < line.Count && placed <= gaps; i++)
        {
            var segment = Vector2.Distance(line[i - 1], line[i]);
            while (placed <= gaps && (placed * step) <= travelled + segment + 1e-3f)
            {
                var t = segment > 0 ? Math.Clamp(((placed * step) - travelled) / segment, 0f, 1f) : 1f;
                yield return Vector2.Lerp(line[i - 1], line[i], t);
                placed++;
            }

            travelled += segment;
        }
    }
}
