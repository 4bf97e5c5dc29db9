/*
 * Paints level layouts with LevelThumbnailPainter and reads the pixels back. RowArea scans the
 * picture for the first row's colour and returns its bounding box. The fitting and axis tests
 * judge position from that box alone, while the empty-level test checks only size and opacity.
 */
using Topple.App.Art;
using Topple.Platform.Rendering;
using Topple.Game.Composition.Art;

namespace Topple.App.Tests.Art;

public class LevelThumbnailTests
{
    private static readonly Color Orange = Palette.Tangerine;

    /// <summary>Where the first row's colour shows: the box round its dots.</summary>
    private static (int MinX, int MinY, int MaxX, int MaxY) RowArea(Picture picture)
    {
        // The bounds start inside out, so a picture with no matching pixel returns a maximum of
        // -1, below the minimum.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                // The three channel differences are summed, so blended edge pixels further than
                // 0.05 from the colour do not widen the box.
                if (MathF.Abs(c.R - Orange.R) + MathF.Abs(c.G - Orange.G) + MathF.Abs(c.B - Orange.B) < 0.05f)
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }
        }

        return (minX, minY, maxX, maxY);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(-500f, 20f, 1500f, 30f)]
    [InlineData(3f, -1f, 3.001f, 9f)]
    public void A_layout_of_any_size_is_fitted_inside_the_tile(float x0, float y0, float x1, float y1)
    {
        IReadOnlyList<IReadOnlyList<Vector2>> paths = [[new(x0, y0), new(x1, y1)]];

        var picture = new LevelThumbnailPainter(200, 200).Paint(paths);

        var (minX, minY, maxX, maxY) = RowArea(picture);
        // Ten pixels on each side of the 200-pixel tile must stay free of the row.
        Assert.True(minX >= 10 && minY >= 10 && maxX < 190 && maxY < 190, $"row spills out: {minX},{minY}..{maxX},{maxY}");
        Assert.True(maxX - minX > 100 || maxY - minY > 100, "the layout is not fitted to the tile");
    }

    [Fact]
    public void The_level_y_axis_points_up_the_picture()
    {
        // The second row's lone point stretches the layout to heights 0..5, so the first row fills
        // only its lowest fifth. Pixel rows count downwards, hence a large MinY means low.
        IReadOnlyList<IReadOnlyList<Vector2>> paths = [[new(0, 0), new(0, 1)], [new(0, 5)]];

        var picture = new LevelThumbnailPainter().Paint(paths);

        Assert.True(RowArea(picture).MinY > picture.Height / 2, "the low row is not at the bottom");
    }

    [Fact]
    public void A_level_without_points_still_gets_its_tile()
    {
        var picture = new LevelThumbnailPainter(128, 96).Paint([[], []]);

        Assert.Equal((128, 96), (picture.Width, picture.Height));
        Assert.Equal(1f, picture.GetPixel(64, 48).A, 2);
    }
}
