namespace Topple.Platform.Rendering;

/// <summary>
/// A picture in memory: straight-alpha RGBA bytes, rows from the top. The game paints its icons, panels and
/// skin textures into pictures at start-up; the window uploads each to the graphics card on first use. A picture
/// that says how it is painted (<see cref="PaintedBy"/>) lets go of its pixels once the window has uploaded it, so
/// main memory does not hold a second copy of what the graphics card holds, and is painted again should anything
/// read its pixels later.
/// </summary>
public sealed class Picture
{
    private readonly Lock repainting = new();
    private volatile byte[]? pixels;
    private Func<Picture>? painter;

    public Picture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} picture needs {width * height * 4} bytes, not {this.pixels.Length}.", nameof(pixels));
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, painted again first when they were let go.</summary>
    public byte[] Pixels => pixels ?? Repainted();

    /// <summary>Whether the pixels are in main memory now.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Bumped whenever the pixels change after the first upload, so the window uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Says how the finished picture is painted, so its pixels may be let go once uploaded: <paramref name="paint"/>
    /// must paint this same picture every time, and nothing draws on the picture after this. Returns the picture.
    /// </summary>
    public Picture PaintedBy(Func<Picture> paint)
    {
        painter = paint;
        return this;
    }

    /// <summary>Lets go of the pixels of a picture that can be painted again (the window does once it uploaded it); any other keeps them.</summary>
    public void LetGoOfPixels()
    {
        if (painter is not null)
        {
            pixels = null;
        }
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    private byte[] Repainted()
    {
        lock (repainting)
        {
            if (pixels is { } kept)
            {
                return kept;
            }

            var again = painter!().Pixels;
            if (again.Length != Width * Height * 4)
            {
                throw new InvalidOperationException($"A {Width}×{Height} picture was painted again at another size.");
            }

            return pixels = again;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
