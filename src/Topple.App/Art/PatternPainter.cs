/*
 * Paints the pattern tiles on demand through the delegates in Painters. Most motifs go through
 * Tiled, which repeats a shape around the tile so that parts crossing an edge come back on the
 * opposite side; Checks fills its squares directly because they end exactly on the edges. Grid
 * places a motif supplied by the caller, which is how dots, stars and hearts share one layout.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>
/// The seven skin patterns: white shapes on transparent that tile seamlessly, so a material shows its colour
/// through the gaps at any repeat.
/// </summary>
internal static class PatternPainter
{
    /// <summary>
    /// The painters lay out four steps of 32 pixels, which fill exactly 128. Changing this size
    /// alone would break the seams.
    /// </summary>
    public const int TileSize = 128;

    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [PatternNames.Stripes] = Stripes,
        [PatternNames.Dots] = () => Grid(p => new Circle(p, 9f)),
        [PatternNames.Checks] = Checks,
        [PatternNames.Zigzag] = Zigzag,
        [PatternNames.Stars] = () => Grid(p => new Star(p, 5, 14f, 6.5f, 1.5f)),
        [PatternNames.Waves] = Waves,
        [PatternNames.Hearts] = () => Grid(p => ArtShapes.Heart(p, 24f)),
    };

    /// <summary>
    /// Initialised after Painters, which is harmless because that table only stores delegates and
    /// none runs during initialisation.
    /// </summary>
    private static readonly Color Ink = Palette.White;

    /// <summary>Paints a shape and its copies one tile away on every side, so what leaves one edge enters the other.</summary>
    private static void Tiled(Canvas canvas, Shape shape)
    {
        // One tile of reach is enough for shapes that overrun by less than a tile. A dot of radius
        // 9 at x = 120 ends at 129; its copy at x = -8 paints the missing pixel at the left edge.
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                canvas.Fill(shape.Translate(dx * TileSize, dy * TileSize), Ink);
            }
        }
    }

    private static Picture Stripes()
    {
        var canvas = new Canvas(TileSize, TileSize);
        for (var i = 0; i < 4; i++)
        {
            var x = i * 32f;
            // The stripe moves left by one whole tile over the tile's height, so its bottom edge,
            // moved by one tile, lines up with its own top edge.
            Tiled(canvas, new Polygon([new(x, 0), new(x + 14, 0), new(x + 14 - TileSize, TileSize), new(x - TileSize, TileSize)]));
        }

        return canvas.ToPicture();
    }

    /// <summary>A motif on a staggered grid: every other row shifted by half a step.</summary>
    private static Picture Grid(Func<Vector2, Shape> motif)
    {
        var canvas = new Canvas(TileSize, TileSize);
        const float step = 32f;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Row 0 has centres at x = 8, 40, 72 and 104, row 1 at 24, 56, 88 and 120. The row
                // count must stay even, or two unshifted rows would meet at the seam.
                var shift = row % 2 == 0 ? 0f : step / 2;
                Tiled(canvas, motif(new Vector2((column * step) + shift + (step / 4), (row * step) + (step / 2))));
            }
        }

        return canvas.ToPicture();
    }

    private static Picture Checks()
    {
        var canvas = new Canvas(TileSize, TileSize);
        for (var row = 0; row < 4; row++)
        {
            // Starting at row % 2 alternates the squares: columns 0 and 2, then 1 and 3. Four rows
            // and columns keep the alternation going across the seams.
            for (var column = row % 2; column < 4; column += 2)
            {
                canvas.Fill(RoundedBox.FromRect(column * 32f, row * 32f, 32, 32, 0), Ink);
            }
        }

        return canvas.ToPicture();
    }

    private static Picture Zigzag()
    {
        var canvas = new Canvas(TileSize, TileSize);
        for (var row = 0; row < 4; row++)
        {
            var y = (row * 32f) + 16f;
            var points = new List<Vector2>();
            // Runs from x = -16 to 144, so the line's ends lie outside the tile. Points 0 and 8,
            // at x = 0 and 128, are both even and share a height, so the seam matches. For -1 the
            // remainder is -1, not 0, which rightly counts as odd.
            for (var i = -1; i <= 9; i++)
            {
                points.Add(new Vector2(i * 16f, y + (i % 2 == 0 ? -7f : 7f)));
            }

            Tiled(canvas, new Polyline(points, 8f));
        }

        return canvas.ToPicture();
    }

    private static Picture Waves()
    {
        var canvas = new Canvas(TileSize, TileSize);
        for (var row = 0; row < 4; row++)
        {
            // Rows lie at y = 16, 48, 80 and 112; the next tile's first row falls at 144, which
            // keeps the spacing of 32 across the seam.
            Tiled(canvas, ArtShapes.Wave((row * 32f) + 16f, TileSize, 6f, 64f, 8f));
        }

        return canvas.ToPicture();
    }
}
