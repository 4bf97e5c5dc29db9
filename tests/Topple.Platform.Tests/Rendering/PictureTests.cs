/*
 * Checks that a picture given a painting function can drop its pixels and get them back on the
 * next read, while one without such a function keeps them.
 */
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;

namespace Topple.Platform.Tests.Rendering;

public sealed class PictureTests
{
    [Fact]
    public void A_picture_that_says_how_it_is_painted_lets_go_of_its_pixels_and_is_painted_again_when_read()
    {
        var paintings = 0;
        Picture Paint()
        {
            paintings++;
            var canvas = new Canvas(16, 8);
            canvas.Fill(new Circle(new Vector2(8, 4), 3.5f), new Color(0.9f, 0.2f, 0.1f));
            return canvas.ToPicture();
        }

        // Paint runs once here to make the picture; PaintedBy only stores the function, so the
        // count is still 1 after the pixels are let go.
        var picture = Paint().PaintedBy(Paint);
        // A copy, so the comparison does not lean on the array the picture is about to release.
        var first = picture.Pixels.ToArray();

        picture.LetGoOfPixels();
        Assert.False(picture.HoldsPixels);
        Assert.Equal(1, paintings);

        // Read again, as a second upload or a painter drawing it into another picture would.
        var onto = new Canvas(16, 8);
        // Drawing reads the pixels and so causes the second painting; the reads below find them
        // held and add no third.
        onto.Draw(picture, 0, 0);
        Assert.True(picture.HoldsPixels);
        Assert.Equal(first, picture.Pixels);
        Assert.Equal(first, onto.ToPicture().Pixels);
        Assert.Equal(picture.GetPixel(8, 4), new Picture(16, 8, first).GetPixel(8, 4));
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void A_picture_that_cannot_be_painted_again_keeps_its_pixels_and_one_painted_again_at_another_size_is_refused()
    {
        var drawnOn = new Picture(4, 4);
        drawnOn.SetPixel(1, 2, Color.White);
        drawnOn.LetGoOfPixels();
        Assert.True(drawnOn.HoldsPixels);
        Assert.Equal(Color.White, drawnOn.GetPixel(1, 2));

        var changing = new Picture(4, 4).PaintedBy(() => new Picture(4, 5));
        // Letting go does not call the function, so the wrong size, 4 by 5 instead of 4 by 4,
        // comes to light only on the read below.
        changing.LetGoOfPixels();
        Assert.Throws<InvalidOperationException>(() => changing.Pixels);
    }
}
