using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>
/// A drawing surface that paints shapes source-over, anti-aliased from their signed distances. It keeps
/// premultiplied colours in floats while painting, so layers of soft edges blend without fringes, and hands out
/// a straight-alpha <see cref="Picture"/> at the end. Pixel (x, y) is sampled at its centre (x + 0.5, y + 0.5).
/// </summary>
public sealed class Canvas
{
    private readonly float[] premultiplied;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        premultiplied = new float[width * height * 4];
    }

    private Canvas(Canvas original)
    {
        Width = original.Width;
        Height = original.Height;
        premultiplied = (float[])original.premultiplied.Clone();
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(Shape shape, Paint paint, float opacity = 1f) =>
        Cover(shape, shape.Bounds.Expand(1f), paint, opacity, 0.5f, d => Math.Clamp(0.5f - d, 0f, 1f));

    /// <summary>A border of the given width inside the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f) => Fill(shape.Border(width), paint, opacity);

    /// <summary>A soft shadow of the shape, moved by an offset and blurred over about twice the blur distance.</summary>
    public void Shadow(Shape shape, Vector2 offset, float blur, Color color)
    {
        var softness = MathF.Max(blur, 0.5f);
        var moved = shape.Translate(offset);
        Cover(moved, moved.Bounds.Expand(softness + 1f), color, 1f, softness, d =>
        {
            var t = Math.Clamp(0.5f - (d / (2f * softness)), 0f, 1f);
            return t * t * (3f - (2f * t));
        });
    }

    /// <summary>A light band along the upper edge inside the shape, as if lit from above.</summary>
    public void InnerHighlight(Shape shape, float depth, Color color) =>
        Fill(shape.Subtract(shape.Translate(0, depth)), color);

    /// <summary>A dark band along the lower edge inside the shape.</summary>
    public void InnerShade(Shape shape, float depth, Color color) =>
        Fill(shape.Subtract(shape.Translate(0, -depth)), color);

    /// <summary>Lays a picture over the canvas with its top left corner at (x, y).</summary>
    public void Draw(Picture picture, int x, int y)
    {
        var source = picture.Pixels;
        for (var row = Math.Max(0, -y); row < picture.Height && row + y < Height; row++)
        {
            for (var column = Math.Max(0, -x); column < picture.Width && column + x < Width; column++)
            {
                var s = ((row * picture.Width) + column) * 4;
                var alpha = source[s + 3] / 255f;
                if (alpha > 0f)
                {
                    Blend(((row + y) * Width) + column + x, new Color(source[s] / 255f, source[s + 1] / 255f, source[s + 2] / 255f, alpha), 1f);
                }
            }
        }
    }

    /// <summary>A canvas that starts as this one is now: a background painted once and drawn on many times.</summary>
    public Canvas Copy() => new(this);

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var a = premultiplied[i + 3];
        return a <= 0f ? Color.Clear : new Color(premultiplied[i] / a, premultiplied[i + 1] / a, premultiplied[i + 2] / a, a);
    }

    public Picture ToPicture()
    {
        var picture = new Picture(Width, Height);
        var bytes = picture.Pixels;
        for (var i = 0; i < premultiplied.Length; i += 4)
        {
            var a = premultiplied[i + 3];
            if (a <= 0f)
            {
                continue;
            }

            bytes[i] = ToByte(premultiplied[i] / a);
            bytes[i + 1] = ToByte(premultiplied[i + 1] / a);
            bytes[i + 2] = ToByte(premultiplied[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }

        return picture;
    }

    /// <param name="reach">
    /// How far the soft edge reaches to either side of the shape's edge: further out the coverage is nothing,
    /// further in it is full. Distances never overstate how far the edge is, so whole runs of pixels on either
    /// side are settled by one distance; only half the run is taken, leaving room for shapes whose distance is
    /// an estimate.
    /// </param>
    private void Cover(Shape shape, Bounds area, Paint paint, float opacity, float reach, Func<float, float> coverage)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(area.Min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(area.Min.Y));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(area.Max.X));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(area.Max.Y));
        var solid = (paint as SolidPaint)?.Color;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = shape.Distance(p);
                if (d > reach + 2f)
                {
                    x += (int)((d - reach) * 0.5f);
                    continue;
                }

                if (d < -reach - 2f)
                {
                    var last = Math.Min(x1, x + (int)((-reach - d) * 0.5f));
                    for (; x <= last; x++)
                    {
                        Blend((y * Width) + x, solid ?? paint.At(new Vector2(x + 0.5f, y + 0.5f)), opacity);
                    }

                    x--;
                    continue;
                }

                var c = coverage(d) * opacity;
                if (c > 0f)
                {
                    Blend((y * Width) + x, solid ?? paint.At(p), c);
                }
            }
        }
    }

    private void Blend(int pixel, Color color, float coverage)
    {
        var i = pixel * 4;
        var a = color.A * coverage;
        var keep = 1f - a;
        premultiplied[i] = (color.R * a) + (premultiplied[i] * keep);
        premultiplied[i + 1] = (color.G * a) + (premultiplied[i + 1] * keep);
        premultiplied[i + 2] = (color.B * a) + (premultiplied[i + 2] * keep);
        premultiplied[i + 3] = a + (premultiplied[i + 3] * keep);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
