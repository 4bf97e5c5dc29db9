using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Controls;

/// <summary>Turns an image into triangles in its rectangle's local units: plain, nine-sliced or filled.</summary>
internal static class ImageMesh
{
    public static void Build(Image image, UiRect rect, List<UiVertex> into)
    {
        var amount = Math.Clamp(float.IsNaN(image.fillAmount) ? 0 : image.fillAmount, 0f, 1f);
        var drawsSliced = image.fillMethod == FillMethod.None && image.sprite is { IsSliced: true };
        if (image.preserveAspect && image.sprite is { } shown && !drawsSliced)
        {
            rect = FitAspect(rect, shown.Picture.Width / (float)shown.Picture.Height);
        }

        switch (image.fillMethod)
        {
            case FillMethod.None when image.sprite is { IsSliced: true } sliced:
                Sliced(sliced, rect, into);
                break;
            case FillMethod.None:
                Quad(rect, new UiRect(0, 0, 1, 1), into);
                break;
            case FillMethod.Horizontal when image.sprite is { IsSliced: true } sliced:
                // A sliced bar grows with its rounded ends instead of stretching its whole picture.
                var grown = rect.Width * amount;
                Sliced(sliced, new UiRect(image.fillOrigin == 1 ? rect.X + rect.Width - grown : rect.X, rect.Y, grown, rect.Height), into);
                break;
            case FillMethod.Vertical when image.sprite is { IsSliced: true } sliced:
                var raised = rect.Height * amount;
                Sliced(sliced, new UiRect(rect.X, image.fillOrigin == 1 ? rect.Y + rect.Height - raised : rect.Y, rect.Width, raised), into);
                break;
            case FillMethod.Horizontal:
                var w = rect.Width * amount;
                var x = image.fillOrigin == 1 ? rect.X + rect.Width - w : rect.X;
                Quad(new UiRect(x, rect.Y, w, rect.Height), new UiRect((x - rect.X) / rect.Width, 0, amount, 1), into);
                break;
            case FillMethod.Vertical:
                var h = rect.Height * amount;
                var y = image.fillOrigin == 1 ? rect.Y + rect.Height - h : rect.Y;
                Quad(new UiRect(rect.X, y, rect.Width, h), new UiRect(0, (y - rect.Y) / rect.Height, 1, amount), into);
                break;
            case FillMethod.Radial360:
                Radial(rect, amount, image.fillClockwise, into);
                break;
        }
    }

    /// <summary>The largest rectangle of the given width-to-height ratio centred in the rectangle.</summary>
    public static UiRect FitAspect(UiRect rect, float aspect)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || aspect <= 0)
        {
            return rect;
        }

        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new UiRect(rect.X + ((rect.Width - w) / 2), rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + ((rect.Height - h) / 2), rect.Width, h);
    }

    /// <summary>A rectangle with a part of the texture given in fractions with v up (converted to v down here).</summary>
    private static void Quad(UiRect r, UiRect uvUp, List<UiVertex> into)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var bl = new UiVertex(r.Min, new Vector2(uvUp.X, 1 - uvUp.Y));
        var tl = new UiVertex(new Vector2(r.X, r.Y + r.Height), new Vector2(uvUp.X, 1 - (uvUp.Y + uvUp.Height)));
        var tr = new UiVertex(r.Max, new Vector2(uvUp.X + uvUp.Width, 1 - (uvUp.Y + uvUp.Height)));
        var br = new UiVertex(new Vector2(r.X + r.Width, r.Y), new Vector2(uvUp.X + uvUp.Width, 1 - uvUp.Y));
        into.Add(tl);
        into.Add(bl);
        into.Add(br);
        into.Add(tl);
        into.Add(br);
        into.Add(tr);
    }

    private static void Sliced(Sprite sprite, UiRect rect, List<UiVertex> into)
    {
        float pw = sprite.Picture.Width, ph = sprite.Picture.Height;

        // Borders wider than the rectangle shrink together so the corners still meet. The grid lines are spans on
        // the stack: a panel is sliced again every frame it shows.
        var shrinkX = Math.Min(1f, rect.Width / Math.Max(1e-6f, sprite.BorderLeft + sprite.BorderRight));
        var shrinkY = Math.Min(1f, rect.Height / Math.Max(1e-6f, sprite.BorderBottom + sprite.BorderTop));
        Span<float> xs = [rect.X, rect.X + (sprite.BorderLeft * shrinkX), rect.X + rect.Width - (sprite.BorderRight * shrinkX), rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + (sprite.BorderBottom * shrinkY), rect.Y + rect.Height - (sprite.BorderTop * shrinkY), rect.Y + rect.Height];
        Span<float> us = [0, sprite.BorderLeft / pw, 1 - (sprite.BorderRight / pw), 1];
        Span<float> vs = [0, sprite.BorderBottom / ph, 1 - (sprite.BorderTop / ph), 1];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                Quad(
                    new UiRect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]),
                    new UiRect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                    into);
            }
        }
    }

    /// <summary>
    /// A fan from the centre to the rectangle's edge, sweeping from straight up. The angle is measured as if the
    /// rectangle were square, so an eighth of a fill always reaches a corner, as a clock face on any panel does.
    /// </summary>
    private static void Radial(UiRect rect, float amount, bool clockwise, List<UiVertex> into)
    {
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var sweep = amount * MathF.Tau;
        const float corner = MathF.PI / 4;
        // The fan's edges: straight up, each corner the sweep passes, and the sweep's end; on the stack, since a
        // count-down redraws its fill every frame.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = 0;
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var c in corners)
        {
            if (c < sweep)
            {
                angles[count++] = c;
            }
        }

        angles[count++] = sweep;
        var center = new UiVertex(rect.Center, UvOf(rect, rect.Center));
        for (var i = 0; i + 1 < count; i++)
        {
            var a = EdgePoint(rect, angles[i], clockwise);
            var b = EdgePoint(rect, angles[i + 1], clockwise);
            into.Add(center);
            into.Add(new UiVertex(a, UvOf(rect, a)));
            into.Add(new UiVertex(b, UvOf(rect, b)));
        }
    }

    /// <summary>Where a ray from the centre, at an angle from straight up on the squared rectangle, meets its edge.</summary>
    private static Vector2 EdgePoint(UiRect rect, float angle, bool clockwise)
    {
        var d = new Vector2(MathF.Sin(angle) * (clockwise ? 1 : -1), MathF.Cos(angle));
        var onSquare = d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return rect.Center + (onSquare * rect.Size / 2);
    }

    private static Vector2 UvOf(UiRect rect, Vector2 p) => new((p.X - rect.X) / rect.Width, 1 - ((p.Y - rect.Y) / rect.Height));
}
