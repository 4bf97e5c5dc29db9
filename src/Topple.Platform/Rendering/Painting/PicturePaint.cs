using System.Numerics;

namespace Topple.Platform.Rendering.Painting;

/// <summary>
/// A picture laid into a shape: placed with its top left corner at an origin, enlarged by a scale and either
/// repeated (a pattern) or clear outside its edges. Sampled with bilinear filtering on premultiplied colours, so
/// transparent edges never bleed dark fringes.
/// </summary>
public sealed class PicturePaint(Picture picture, Vector2 origin, float scale = 1f, bool repeat = true) : Paint
{
    public override Color At(Vector2 point)
    {
        var u = ((point.X - origin.X) / scale) - 0.5f;
        var v = ((point.Y - origin.Y) / scale) - 0.5f;
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var fx = u - x0;
        var fy = v - y0;
        float r = 0, g = 0, b = 0, a = 0;
        for (var tap = 0; tap < 4; tap++)
        {
            var dx = tap & 1;
            var dy = tap >> 1;
            var weight = (dx == 0 ? 1 - fx : fx) * (dy == 0 ? 1 - fy : fy);
            if (weight <= 0f || !TryTexel(x0 + dx, y0 + dy, out var i))
            {
                continue;
            }

            var alpha = picture.Pixels[i + 3] / 255f * weight;
            r += picture.Pixels[i] / 255f * alpha;
            g += picture.Pixels[i + 1] / 255f * alpha;
            b += picture.Pixels[i + 2] / 255f * alpha;
            a += alpha;
        }

        return a <= 0f ? Color.Clear : new Color(r / a, g / a, b / a, a);
    }

    private bool TryTexel(int x, int y, out int index)
    {
        if (repeat)
        {
            x = ((x % picture.Width) + picture.Width) % picture.Width;
            y = ((y % picture.Height) + picture.Height) % picture.Height;
        }
        else if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height)
        {
            index = 0;
            return false;
        }

        index = ((y * picture.Width) + x) * 4;
        return true;
    }
}
