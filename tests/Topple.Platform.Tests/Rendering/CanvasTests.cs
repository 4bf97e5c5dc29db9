/*
 * Checks the software canvas and its shapes and paints by comparing pixels and distances with
 * values worked out by hand. Shapes give a signed distance, negative inside, and the canvas turns
 * it into anti-aliased alpha. Pixel (x, y) has its centre at (x + 0.5, y + 0.5), which explains
 * the half-pixel offsets in the expected numbers. Gradients, arcs and picture paints are sampled
 * directly, without a canvas.
 */
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;

namespace Topple.Platform.Tests.Rendering;

public class CanvasTests
{
    /// <summary>
    /// Summed alpha is an area in pixels: a solid pixel adds 1 and an edge pixel the fraction it is
    /// covered.
    /// </summary>
    private static float Coverage(Canvas canvas)
    {
        var sum = 0f;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                sum += canvas.GetPixel(x, y).A;
            }
        }

        return sum;
    }

    /// <summary>
    /// Areas come from plain geometry. Rounding four corners of radius r removes (4 − π)r², here
    /// about 54.9 of 1200. The ring is 6 wide around radius 20, so it runs from 17 to 23.
    /// </summary>
    public static TheoryData<string, Shape, float> ShapesWithArea => new()
    {
        { "circle", new Circle(new Vector2(32.3f, 31.7f), 20f), MathF.PI * 400f },
        { "rounded box", RoundedBox.FromRect(10.5f, 12.25f, 40, 30, 8), (40 * 30) - ((4 - MathF.PI) * 64) },
        { "triangle", new Polygon([new(8, 8), new(56, 8), new(8, 50)]), 48 * 42 / 2f },
        { "ring", new Ring(new Vector2(32, 32), 20f, 6f), MathF.PI * ((23 * 23) - (17 * 17)) },
        { "box minus circle", RoundedBox.FromRect(8, 8, 48, 48, 0).Subtract(new Circle(new Vector2(32, 32), 10f)), (48 * 48) - (MathF.PI * 100) },
    };

    [Theory]
    [MemberData(nameof(ShapesWithArea))]
    public void Anti_aliased_coverage_adds_up_to_the_shape_area(string name, Shape shape, float area)
    {
        var canvas = new Canvas(64, 64);
        canvas.Fill(shape, Color.White);

        Assert.True(MathF.Abs(Coverage(canvas) - area) < area * 0.01f, $"{name}: covered {Coverage(canvas)}, expected {area}");
    }

    [Fact]
    public void Edges_are_smooth_and_the_inside_is_solid()
    {
        var canvas = new Canvas(64, 64);
        // Centred on the middle of pixel 32, so along that row pixels 51, 52 and 53 are sampled
        // 19, 20 and 21 away from a radius of 20.
        canvas.Fill(new Circle(new Vector2(32.5f, 32.5f), 20f), Color.White);

        Assert.Equal(1f, canvas.GetPixel(32, 32).A, 3);
        Assert.Equal(1f, canvas.GetPixel(51, 32).A, 3);
        Assert.InRange(canvas.GetPixel(52, 32).A, 0.4f, 0.6f); // the edge at x = 52.5 runs through this pixel's middle
        Assert.Equal(0f, canvas.GetPixel(53, 32).A, 3);
    }

    [Fact]
    public void A_border_stays_inside_its_shape()
    {
        var canvas = new Canvas(64, 64);
        var box = RoundedBox.FromRect(10, 10, 44, 44, 12);
        canvas.Stroke(box, 5f, Color.White);

        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // The border fills distances from −5 to 0. Smoothing may reach half a pixel
                // further on either side, which gives the limits 0.5 and −5.5.
                var d = box.Distance(new Vector2(x + 0.5f, y + 0.5f));
                var a = canvas.GetPixel(x, y).A;
                Assert.True(d < 0.5f || a == 0f, $"border spilled outside at ({x}, {y})");
                Assert.True(d > -5.5f || a == 0f, $"border reached the middle at ({x}, {y})");
            }
        }

        // Its centre is 2.5 inside the left edge, the middle of the 5-wide border.
        Assert.Equal(1f, canvas.GetPixel(12, 32).A, 3);
    }

    [Fact]
    public void Painting_is_source_over_in_straight_alpha()
    {
        var canvas = new Canvas(4, 4);
        // Overlaps the canvas by a pixel on all sides, so no edge smoothing disturbs the blend.
        var all = RoundedBox.FromRect(-1, -1, 6, 6, 0);
        canvas.Fill(all, new Color(1, 0, 0, 0.5f));
        canvas.Fill(all, new Color(0, 0, 1, 0.5f));

        var pixel = canvas.ToPicture().GetPixel(1, 1);
        // Alpha is 0.5 + 0.5 × 0.5 = 0.75. Red keeps 0.25 of that and blue 0.5, and dividing by
        // 0.75 gives 1/3 and 2/3.
        Assert.Equal(0.75f, pixel.A, 2);
        Assert.Equal(1 / 3f, pixel.R, 2);
        Assert.Equal(2 / 3f, pixel.B, 2);
        Assert.Equal(0f, pixel.G, 2);
    }

    [Fact]
    public void A_shadow_fades_out_from_the_moved_shape()
    {
        var canvas = new Canvas(64, 64);
        // The offset moves the circle's centre to (32, 32), so its lower edge falls at y = 44.
        canvas.Shadow(new Circle(new Vector2(32, 28), 12f), new Vector2(0, 4), 4f, Color.Black);

        var alongTheDrop = Enumerable.Range(32, 24).Select(y => canvas.GetPixel(32, y).A).ToList();
        Assert.Equal(1f, alongTheDrop[0], 3);
        // Pairs each alpha with the next one down; equal neighbours pass, as in the solid middle.
        Assert.True(alongTheDrop.Zip(alongTheDrop.Skip(1)).All(p => p.Second <= p.First), "the shadow does not fade steadily");
        Assert.InRange(canvas.GetPixel(32, 44).A, 0.2f, 0.8f); // the moved edge at y = 44
        Assert.Equal(0f, canvas.GetPixel(32, 60).A, 3);
    }

    [Fact]
    public void Gradients_blend_between_their_ends()
    {
        var linear = new LinearGradient(new Vector2(0, 0), new Vector2(10, 0), Color.Black, Color.White);
        var radial = new RadialGradient(new Vector2(0, 0), 10f, Color.White, Color.Black);

        // Movement across the gradient's axis has no effect, so y = 7 is ignored, and points past
        // an end take that end's colour. The radial sample is √(3² + 4²) = 5 out of 10.
        Assert.Equal(0.5f, linear.At(new Vector2(5, 7)).R, 3);
        Assert.Equal(Color.White, linear.At(new Vector2(30, 0)));
        Assert.Equal(0.5f, radial.At(new Vector2(3, 4)).R, 3);
    }

    [Fact]
    public void Arcs_cover_only_their_sweep()
    {
        // The upper half of a ring: y runs down the picture, so angles from pi to 2 pi go over the top.
        var arc = new Arc(new Vector2(32, 32), 20f, MathF.PI, MathF.PI, 4f);

        Assert.True(arc.Distance(new Vector2(32, 12)) < 0);
        // The nearest parts of the arc are its two ends, about 28.3 away, less half the width.
        Assert.True(arc.Distance(new Vector2(32, 52)) > 10);
        Assert.Equal(-2f, arc.Distance(new Vector2(12, 32)), 3);
    }

    [Fact]
    public void A_picture_paint_repeats_or_stays_clear_and_never_darkens_edges()
    {
        // A white texel beside a transparent one: halfway between them is half-covered white, not grey.
        var picture = new Picture(2, 1);
        picture.SetPixel(0, 0, Color.White);
        var repeated = new PicturePaint(picture, Vector2.Zero, 10f);
        var single = new PicturePaint(picture, Vector2.Zero, 10f, repeat: false);

        var between = repeated.At(new Vector2(10, 5));
        Assert.Equal(0.5f, between.A, 2);
        Assert.Equal(1f, between.R, 2);
        // Texels are 10 wide, so the pattern repeats after 20 and 45 lands at 5, the middle of the
        // white one.
        Assert.Equal(1f, repeated.At(new Vector2(45, 5)).A, 2);
        Assert.Equal(0f, single.At(new Vector2(45, 5)).A, 2);
    }
}
