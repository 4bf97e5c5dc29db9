/*
 * Paints the two states of the chest as separate icons. Each painter runs when its delegate in
 * Painters is called, starts from a new icon canvas and returns the finished picture. Both build
 * on the same Base box, so the lower half stays put between the states. Parts are painted back to
 * front, so the order of the calls decides what hides what.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The timed chest, shut while it counts down and open with its coins when it is ready.</summary>
internal static class ChestIcons
{
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.ChestClosed] = Closed,
        [IconNames.ChestOpen] = Open,
    };

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Initialised after Painters, which works because the dictionary holds only delegates and they
    /// read this field when called. The box covers x 16 to 112 and y 62 to 110.
    /// </summary>
    private static readonly RoundedBox Base = RoundedBox.FromRect(16, 62, 96, 48, 8);

    private static Picture Closed()
    {
        var canvas = IconBrush.NewIcon();
        // The second, squarer box fills in the lower corners, so the lid is round only on top. It
        // ends at y 68, six pixels over Base.
        var lid = RoundedBox.FromRect(16, 28, 96, 40, 20).Union(RoundedBox.FromRect(16, 48, 96, 20, 4));
        IconBrush.ObjectShadow(canvas, Base.Union(lid));
        IconBrush.Body(canvas, Base, Palette.Wood);
        IconBrush.Body(canvas, lid, Palette.Lighter(Palette.Wood, 0.1f));
        Bands(canvas, Base.Union(lid));
        var plate = RoundedBox.FromRect(52, 54, 24, 28, 6);
        IconBrush.Body(canvas, plate, Palette.Sunshine, 4f);
        canvas.Fill(new Circle(V(64, 64), 4f).Union(new Capsule(V(64, 64), V(64, 74), 4f)), Palette.Ink);
        return canvas.ToPicture();
    }

    private static Picture Open()
    {
        var canvas = IconBrush.NewIcon();
        var lid = Polygon.Rounded([V(22, 16), V(106, 16), V(112, 50), V(16, 50)], 8f);
        var inside = RoundedBox.FromRect(20, 48, 88, 26, 6);
        var coins = new Shape[] { new Circle(V(42, 58), 14f), new Circle(V(64, 52), 15f), new Circle(V(86, 58), 14f) };
        IconBrush.ObjectShadow(canvas, Base.Union(lid));
        IconBrush.Body(canvas, lid, Palette.Darker(Palette.Wood, 0.2f));
        canvas.Fill(Polygon.Rounded([V(30, 24), V(98, 24), V(102, 44), V(26, 44)], 5f), Palette.Darker(Palette.Bark, 0.35f));
        canvas.Fill(inside, Palette.Darker(Palette.Bark, 0.45f));
        canvas.Fill(new Ellipse(V(64, 56), V(46, 16)), Palette.Sunshine.WithAlpha(0.45f));
        // The coins go in before Base, which then covers them from y 62 down, so they seem to lie
        // inside the chest.
        foreach (var coin in coins)
        {
            IconBrush.Body(canvas, coin, Palette.Sunshine, 4f);
            canvas.Fill(new Ring(coin.Bounds.Center, 8f, 3f), Palette.Gold);
        }

        IconBrush.Body(canvas, Base, Palette.Wood);
        Bands(canvas, Base);
        IconBrush.Body(canvas, RoundedBox.FromRect(52, 62, 24, 20, 6), Palette.Sunshine, 4f);
        IconBrush.Sparkle(canvas, V(96, 30), 12f);
        IconBrush.Sparkle(canvas, V(30, 36), 8f);
        return canvas.ToPicture();
    }

    /// <summary>The gold straps round the chest, clipped to it.</summary>
    private static void Bands(Canvas canvas, Shape chest)
    {
        // The straps mirror each other about x 64 and run the full icon height; the intersection
        // with the chest sets their ends.
        foreach (var x in new[] { 28f, 88f })
        {
            IconBrush.Flat(canvas, RoundedBox.FromRect(x, 0, 12, 128, 0).Intersect(chest), Palette.Sunshine);
        }

        canvas.Fill(new Capsule(V(16, 64), V(112, 64), 4f).Intersect(chest), Palette.Darker(Palette.Bark, 0.3f));
    }
}
