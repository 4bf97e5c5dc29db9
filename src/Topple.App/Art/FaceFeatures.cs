/*
 * Draws facial features onto a canvas that the caller supplies and later turns into a picture.
 * Coordinates are layout positions on the unzoomed face: each shape passes through Paint, which
 * enlarges it about the middle before filling. The canvas is the only state, so features called
 * later cover earlier ones where they overlap. Eye positions come from FacePainter.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The eyes, mouths and marks the faces are put together from, drawn on a 256-pixel face.</summary>
internal sealed class FaceFeatures(Canvas canvas)
{
    private static readonly Color Dark = Color.FromHex("#1E1530");
    private static readonly Color Shine = Palette.White;
    private const float Line = 10f;

    private static Vector2 Left => FacePainter.Left;

    private static Vector2 Right => FacePainter.Right;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The features are laid out small and drawn enlarged, so they fill the face.</summary>
    private const float Zoom = 1.35f;

    /// <summary>
    /// The fixed point of the zoom, (128, 128). The left eye at (90, 112) lands at 128 - 38 × 1.35
    /// = 76.7 across and 106.4 down. Layout positions beyond about 33 to 223 fall off the picture.
    /// </summary>
    private static readonly Vector2 Middle = new(FacePainter.Size / 2f);

    public void Fill(Shape shape) => Paint(shape, Dark);

    private void Paint(Shape shape, Color color) => canvas.Fill(shape.Scale(Zoom, Middle), color);

    public void RoundEyes(float scale = 1f, bool lookDown = false)
    {
        RoundEye(Left, scale, lookDown);
        RoundEye(Right, scale, lookDown);
    }

    public void RoundEye(Vector2 at, float scale = 1f, bool lookDown = false)
    {
        // Looking down moves the whole eye, shines included. The scale changes sizes and shine
        // offsets but not the centre, so eyes of unequal size stay level.
        var eye = at + (lookDown ? V(0, 10) : Vector2.Zero);
        Fill(new Ellipse(eye, V(15, 20) * scale));
        Paint(new Circle(eye + (V(-5, -7) * scale), 6f * scale), Shine);
        Paint(new Circle(eye + (V(6, 8) * scale), 2.5f * scale), Shine);
    }

    public void ClosedEyes(bool upwards)
    {
        ClosedEye(Left, upwards);
        ClosedEye(Right, upwards);
    }

    /// <summary>A shut eye: an arch like "^" when laughing, a drooping lid when asleep.</summary>
    public void ClosedEye(Vector2 at, bool upwards)
    {
        // Angles grow clockwise on screen because y points down. The arch runs from 1.15π to
        // 1.85π, centred on the top at 1.5π; the lid runs from 0.15π to 0.85π, centred on the
        // bottom.
        var start = upwards ? MathF.PI * 1.15f : MathF.PI * 0.15f;
        Fill(new Arc(at + V(0, upwards ? 10 : -6), 17f, start, MathF.PI * 0.7f, Line));
    }

    public void Smile() => Fill(new Arc(V(128, 138), 32f, MathF.PI * 0.18f, MathF.PI * 0.64f, Line));

    public void Frown() => Fill(new Arc(V(128, 192), 26f, MathF.PI * 1.22f, MathF.PI * 0.56f, Line));

    /// <summary>
    /// The sweep covers 0.12π to 0.62π, off centre from the bottom at 0.5π, so the right end of the
    /// mouth rises higher than the left.
    /// </summary>
    public void Smirk() => Fill(new Arc(V(138, 136), 30f, MathF.PI * 0.12f, MathF.PI * 0.5f, Line));

    public void OpenMouth()
    {
        // The box starts at y 148, just below the circle's centre, and so keeps only the lower
        // part as a flat-topped mouth.
        var mouth = new Circle(V(128, 146), 32f).Intersect(RoundedBox.FromRect(80, 148, 96, 60, 0)).Expand(2f);
        Fill(mouth);
        // Clipping to a mouth shrunk by 5 keeps a dark rim round the highlight.
        Paint(new Ellipse(V(128, 172), V(16, 8)).Intersect(mouth.Expand(-5f)), Shine.WithAlpha(0.55f));
    }

    public void Tongue(Vector2 at)
    {
        var tongue = new Capsule(at, at + V(0, 12), 22f).Intersect(RoundedBox.FromRect(at.X - 20, at.Y - 2, 40, 40, 0));
        // The grown dark copy goes first and shows as an outline round the white tongue. Call this
        // after the mouth, so the tongue lies over its line.
        Paint(tongue.Expand(5f).Intersect(RoundedBox.FromRect(at.X - 30, at.Y - 6, 60, 50, 0)), Dark);
        Paint(tongue, Shine);
        Fill(new Capsule(at + V(0, 2), at + V(0, 12), 3.5f));
    }

    public void Brows(float tilt, float lift)
    {
        foreach (var (eye, side) in new[] { (Left, -1f), (Right, 1f) })
        {
            var center = eye + V(0, -36 - lift);
            // The side mirrors the slope. A tilt of 0.45 puts the inner ends 7.65 lower and the
            // outer ends as much higher, for a scowl; a negative tilt raises the inner ends.
            var slope = V(17, -17 * tilt * side);
            Fill(new Capsule(center - slope, center + slope, 9f));
        }
    }

    public void Sunglasses()
    {
        var lens = RoundedBox.FromRect(54, 90, 66, 44, 18).Union(RoundedBox.FromRect(136, 90, 66, 44, 18));
        // The bridge overlaps each lens by 4 pixels, so the union has no gap.
        var bridge = new Capsule(V(116, 100), V(140, 100), 9f);
        Fill(lens.Union(bridge));
        Paint(new Capsule(V(68, 102), V(84, 98), 7f).Union(new Capsule(V(150, 102), V(166, 98), 7f)), Shine.WithAlpha(0.85f));
    }

    public void HeartEyes()
    {
        foreach (var eye in new[] { Left, Right })
        {
            Fill(ArtShapes.Heart(eye, 46f));
            Paint(new Circle(eye + V(-9, -7), 5f), Shine);
        }
    }

    public void SpiralEyes()
    {
        foreach (var eye in new[] { Left, Right })
        {
            var points = new List<Vector2>();
            for (var t = 0f; t < MathF.Tau * 2.3f; t += 0.15f)
            {
                // The radius grows by about 17 a turn, which leaves space between the 6-pixel
                // strokes.
                var r = 2f + (t * 2.7f);
                points.Add(eye + (r * new Vector2(MathF.Cos(t), MathF.Sin(t))));
            }

            Fill(new Polyline(points, 6f));
        }
    }

    /// <summary>
    /// Two periods of 32 fill the width of 64, and the shift to x 96 centres the wave on 128.
    /// </summary>
    public void WavyMouth() => Fill(ArtShapes.Wave(0, 64, 6f, 32f, Line).Translate(96, 166));

    public void CatMouth()
    {
        Fill(new Arc(V(116, 150), 12f, 0f, MathF.PI, Line * 0.8f).Union(new Arc(V(140, 150), 12f, 0f, MathF.PI, Line * 0.8f)));
        Fill(Polygon.Rounded([V(120, 136), V(136, 136), V(128, 146)], 3f));
    }

    public void Whiskers()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = -1; i <= 1; i++)
            {
                var from = V(128 + (side * 54), 150 + (i * 10));
                // Starts are 10 apart and tips 18 apart, so the whiskers fan outwards.
                Fill(new Capsule(from, from + V(side * 40, i * 8), 5f));
            }
        }
    }

    /// <summary>Three little strokes on each cheek: a blush that reads in any skin colour.</summary>
    public void Blush()
    {
        foreach (var cheek in new[] { V(62, 150), V(194, 150) })
        {
            for (var i = -1; i <= 1; i++)
            {
                var top = cheek + V(i * 12, -8);
                Fill(new Capsule(top, top + V(-6, 14), 5f));
            }
        }
    }

    public void Snore()
    {
        foreach (var (at, size) in new[] { (V(168, 76), 15f), (V(188, 56), 10f) })
        {
            Fill(new Polyline([at, at + V(size, 0), at + V(0, size), at + V(size, size)], 5f));
        }
    }
}
