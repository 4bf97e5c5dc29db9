/*
 * Paints each icon from simple shapes on its own new canvas, back to front: usually the shadow of
 * the joined outline first, then the bodies, then the details. Painters exposes the methods as
 * delegates, which GameArt.Paint merges with the other icon groups and runs in parallel. The
 * methods share no canvas, so their order among themselves does not matter.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The coloured icons of the game's own things: locks, the advert badge, dominoes, the wheel, time, players.</summary>
internal static class GameIcons
{
    /// <summary>
    /// Names must be unique across the icon groups too, since GameArt.Paint merges them with
    /// ToDictionary, which throws on a duplicate key.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.Lock] = Lock,
        [IconNames.Advert] = Advert,
        [IconNames.Domino] = Domino,
        [IconNames.Clock] = Clock,
        [IconNames.User] = User,
    };

    private static Vector2 V(float x, float y) => new(x, y);

    private static Picture Lock()
    {
        var canvas = IconBrush.NewIcon();
        // The half circle ends at x 39 and 89, 25 either side of 64, where the straight legs take
        // over. They reach y 64, so the body, painted later from y 56, hides their ends.
        var shackle = new Arc(V(64, 46), 25f, MathF.PI, MathF.PI, 13f)
            .Union(new Capsule(V(39, 46), V(39, 64), 13f), new Capsule(V(89, 46), V(89, 64), 13f));
        var body = RoundedBox.FromRect(22, 56, 84, 58, 14);
        IconBrush.ObjectShadow(canvas, shackle.Union(body));
        IconBrush.Body(canvas, shackle, Palette.Stone);
        IconBrush.Body(canvas, body, Palette.Sunshine);
        var keyhole = new Circle(V(64, 78), 9f).Union(Polygon.Rounded([V(60, 80), V(68, 80), V(71, 100), V(57, 100)], 2f));
        canvas.Fill(keyhole, Palette.Darker(Palette.Bark, 0.3f));
        return canvas.ToPicture();
    }

    private static Picture Advert()
    {
        // A screen playing a video with an "AD" tag: the badge on everything an advert pays for.
        var canvas = IconBrush.NewIcon();
        var screen = RoundedBox.FromRect(10, 20, 108, 76, 16);
        var tag = RoundedBox.FromRect(58, 80, 60, 36, 12);
        IconBrush.ObjectShadow(canvas, screen.Union(tag));
        IconBrush.Body(canvas, screen, Palette.Grape);
        canvas.Fill(RoundedBox.FromRect(20, 30, 88, 56, 9), Palette.Darker(Palette.Grape, 0.35f));
        var play = Polygon.Rounded([V(52, 40), V(80, 58), V(52, 76)], 5f);
        canvas.Fill(play, Palette.White);
        IconBrush.Body(canvas, tag, Palette.Tangerine, 4f);
        var a = new Polyline([V(70, 106), V(78, 88), V(86, 106)], 5.5f).Union(new Capsule(V(74, 100), V(82, 100), 5f));
        // The D is a stem with a right half circle of radius 9 about y 97. Its ends at y 88 and
        // 106 match the stem's, and two short strokes bridge x 94 to 99.
        var d = new Capsule(V(94, 88), V(94, 106), 5.5f)
            .Union(new Arc(V(99, 97), 9f, -MathF.PI / 2, MathF.PI, 5.5f), new Capsule(V(94, 88), V(99, 88), 5.5f), new Capsule(V(94, 106), V(99, 106), 5.5f));
        canvas.Fill(a.Union(d), Palette.White);
        return canvas.ToPicture();
    }

    private static Picture Domino()
    {
        var canvas = IconBrush.NewIcon();
        // All the parts are laid out upright and then turned by the same angle about the same
        // pivot, which keeps the divider and pips in line with the tile.
        var pivot = IconBrush.Center;
        var tilt = -0.22f;
        var tile = new RoundedBox(V(64, 62), V(28, 50), 13f).Rotate(tilt, pivot);
        IconBrush.ObjectShadow(canvas, tile);
        IconBrush.Body(canvas, tile, Palette.Cream);
        canvas.Fill(new Capsule(V(44, 62), V(84, 62), 5f).Rotate(tilt, pivot), Palette.Stone);
        // Two pips lie above the divider at y 62 and three below it.
        var pips = new List<Shape> { new Circle(V(52, 28), 6.5f), new Circle(V(76, 46), 6.5f) };
        pips.AddRange([new Circle(V(52, 80), 6.5f), new Circle(V(64, 92), 6.5f), new Circle(V(76, 104), 6.5f)]);
        canvas.Fill(new UnionShape(pips).Rotate(tilt, pivot), Palette.Ink);
        return canvas.ToPicture();
    }

    private static Picture Clock()
    {
        var canvas = IconBrush.NewIcon();
        var center = V(64, 70);
        var crown = RoundedBox.FromRect(52, 6, 24, 16, 5).Union(RoundedBox.FromRect(59, 16, 10, 10, 0));
        // Placed upright above the dial, then swung about 43 degrees round its centre to sit on
        // the rim. Crown and button are painted before the face, which covers their inner ends.
        var button = RoundedBox.FromRect(57, 12, 14, 16, 4).Rotate(0.75f, center);
        var face = new Circle(center, 48f);
        IconBrush.ObjectShadow(canvas, face.Union(crown, button));
        IconBrush.Body(canvas, crown, Palette.Coral);
        IconBrush.Body(canvas, button, Palette.Coral);
        IconBrush.Body(canvas, face, Palette.Coral);
        IconBrush.Flat(canvas, new Circle(center, 37f), Palette.Cream);
        for (var i = 0; i < 12; i++)
        {
            // Marks stand 30 degrees apart; those at 0, 3, 6 and 9 are twice as long as the rest.
            var length = i % 3 == 0 ? 8f : 4f;
            canvas.Fill(new Capsule(V(64, 38), V(64, 38 + length), 4f).Rotate(i * MathF.PI / 6, center), Palette.Slate);
        }

        canvas.Fill(new Capsule(center, V(64, 44), 7f), Palette.Ink);
        // This hand points about 117 degrees clockwise from the top, close to the fourth mark,
        // while the other points straight up. The hub is painted last to cover where they meet.
        canvas.Fill(new Capsule(center, V(84, 80), 7f), Palette.Ink);
        canvas.Fill(new Circle(center, 6f), Palette.Coral);
        return canvas.ToPicture();
    }

    private static Picture User()
    {
        var canvas = IconBrush.NewIcon();
        var disc = new Circle(V(64, 62), 52f);
        IconBrush.ObjectShadow(canvas, disc);
        IconBrush.Body(canvas, disc, Palette.Sky);
        var shoulders = new Ellipse(V(64, 118), V(40, 38)).Intersect(disc.Expand(-1f));
        var head = new Circle(V(64, 50), 21f);
        // The shoulders were cut to 1 inside the disc, so growing them by 4 would pass its edge by
        // 3; clipping again keeps the dark rim within the disc.
        canvas.Fill(shoulders.Expand(4f).Intersect(disc), Palette.Darker(Palette.Sky, 0.25f));
        IconBrush.Flat(canvas, shoulders, Palette.Cream);
        canvas.Fill(head.Expand(4f), Palette.Darker(Palette.Sky, 0.25f));
        IconBrush.Flat(canvas, head, Palette.Cream);
        return canvas.ToPicture();
    }
}
