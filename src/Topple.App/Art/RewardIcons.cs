/*
 * Paints the reward icons on demand through the delegates in Painters, with a new canvas for each
 * call. A painter builds its shapes first, then casts one shadow from their joined silhouette, and
 * then paints the parts from back to front with IconBrush. Since Body lays an ink outline around
 * its part, the paint order decides which outlines stay visible where parts overlap. Coordinates
 * are literals arranged around x = 64.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The coloured icons of what a player earns: coins, stars, gifts, chests, cups and crowns.</summary>
internal static class RewardIcons
{
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.Coin] = Coin,
        [IconNames.Star] = () => Star(filled: true),
        [IconNames.StarEmpty] = () => Star(filled: false),
        [IconNames.Gift] = Gift,
        [IconNames.RewardBox] = RewardBox,
        [IconNames.Trophy] = Trophy,
        [IconNames.Crown] = Crown,
    };

    private static Vector2 V(float x, float y) => new(x, y);

    private static Picture Coin()
    {
        var canvas = IconBrush.NewIcon();
        // Centred at y = 60 rather than 64, so the coin spans 10 to 110 before its outline and
        // leaves more room below for the shadow.
        var face = new Circle(V(64, 60), 50f);
        IconBrush.ObjectShadow(canvas, face);
        IconBrush.Body(canvas, face, Palette.Sunshine);
        canvas.Fill(new Ring(V(64, 61), 37f, 5f), Palette.Gold);
        var emblem = new Star(V(64, 62), 5, 24f, 11f, 3f);
        // A darker copy 2 pixels lower goes under the emblem; the sliver that shows below it makes
        // the star look raised.
        canvas.Fill(emblem.Translate(0, 2), Palette.Darker(Palette.Gold, 0.2f));
        IconBrush.Flat(canvas, emblem, Palette.Gold);
        // Angles grow clockwise on the canvas because y points down, so starting at 1.1 pi and
        // sweeping 0.35 pi puts the shine on the upper left rim.
        canvas.Fill(new Arc(V(64, 60), 43f, MathF.PI * 1.1f, MathF.PI * 0.35f, 5f), Palette.White.WithAlpha(0.7f));
        IconBrush.Sparkle(canvas, V(96, 24), 12f);
        return canvas.ToPicture();
    }

    private static Picture Star(bool filled)
    {
        var canvas = IconBrush.NewIcon();
        // Both states use this one star, so switching between filled and empty changes the colours
        // without moving the outline.
        var star = new Star(V(64, 64), 5, 58f, 27f, 8f);
        IconBrush.ObjectShadow(canvas, star);
        if (filled)
        {
            IconBrush.Body(canvas, star, Palette.Sunshine);
            canvas.Fill(new Star(V(64, 66), 5, 30f, 14f, 4f), Palette.White.WithAlpha(0.25f));
            IconBrush.Sparkle(canvas, V(42, 50), 9f);
        }
        else
        {
            // An empty slot: a sunken, muted star, darker than the filled one so the two never look alike.
            IconBrush.Body(canvas, star, Palette.Stone);
            canvas.Fill(new Star(V(64, 68), 5, 40f, 19f, 5f), Palette.Slate.WithAlpha(0.55f));
        }

        return canvas.ToPicture();
    }

    private static Picture Gift()
    {
        var canvas = IconBrush.NewIcon();
        var box = RoundedBox.FromRect(22, 58, 84, 52, 8);
        var lid = RoundedBox.FromRect(14, 40, 100, 26, 8);
        var leftLoop = new Ellipse(V(46, 28), V(20, 11)).Rotate(0.5f, V(46, 28));
        var rightLoop = new Ellipse(V(82, 28), V(20, 11)).Rotate(-0.5f, V(82, 28));
        // The shadow is cast once from all large parts together; a shadow per part would darken
        // the parts painted before it. The knot is left out of this silhouette.
        IconBrush.ObjectShadow(canvas, box.Union(lid, leftLoop, rightLoop));
        IconBrush.Body(canvas, leftLoop, Palette.Sunshine);
        IconBrush.Body(canvas, rightLoop, Palette.Sunshine);
        IconBrush.Body(canvas, box, Palette.Coral);
        // Painted after the box because the two overlap from y = 58 to 66, where the lid has to be
        // in front.
        IconBrush.Body(canvas, lid, Palette.Lighter(Palette.Coral, 0.12f));
        var ribbon = RoundedBox.FromRect(55, 40, 18, 70, 0);
        // Has no outline and comes after box and lid, so it runs unbroken from the lid's top at 40
        // to the box's bottom at 110.
        IconBrush.Flat(canvas, ribbon.Intersect(box.Union(lid)), Palette.Sunshine);
        // Redraws the lid's lower edge across the ribbon, which has just covered it. The lid grown
        // by 1 ends at y = 67, the middle of this line, so only the line's upper half remains.
        canvas.Fill(new Capsule(V(14, 67), V(114, 67), 5f).Intersect(lid.Expand(1)), Palette.Darker(Palette.Coral, 0.3f).WithAlpha(0.6f));
        // Comes last to hide the place where the two loops meet, around x = 64.
        IconBrush.Body(canvas, new Circle(V(64, 32), 10f), Palette.Gold, 4f);
        return canvas.ToPicture();
    }

    private static Picture RewardBox()
    {
        var canvas = IconBrush.NewIcon();
        var box = RoundedBox.FromRect(16, 30, 96, 82, 14);
        IconBrush.ObjectShadow(canvas, box);
        IconBrush.Body(canvas, box, Palette.Grape);
        // The band has square corners, so it is clipped to the box; otherwise it would stick out
        // past the box's rounded top corners.
        canvas.Fill(RoundedBox.FromRect(16, 30, 96, 14, 0).Intersect(box), Palette.Darker(Palette.Grape, 0.15f));
        foreach (var x in new[] { 26f, 90f })
        {
            IconBrush.Flat(canvas, RoundedBox.FromRect(x, 30, 12, 82, 0).Intersect(box), Palette.Sunshine);
        }

        // A question mark: nobody knows what is inside until it opens.
        var hook = new Arc(V(64, 58), 14f, MathF.PI, MathF.PI * 1.45f, 10f);
        // The hook starts at the left, goes over the top and stops just short of its lowest point
        // (64, 72), which is where the stem begins.
        var stem = new Capsule(V(64, 72), V(64, 78), 10f);
        var dot = new Circle(V(64, 95), 6f);
        var mark = hook.Union(stem, dot);
        // The joined mark is expanded as a whole, so the ink surrounds hook and stem without a
        // line between them.
        canvas.Fill(mark.Expand(4f), Palette.Ink);
        canvas.Fill(mark, Palette.White);
        IconBrush.Sparkle(canvas, V(100, 26), 11f);
        return canvas.ToPicture();
    }

    private static Picture Trophy()
    {
        var canvas = IconBrush.NewIcon();
        // The box cuts the circle off at y = 18, giving the bowl a flat rim; the curve below
        // reaches down to 68.
        var bowl = new Circle(V(64, 26), 42f).Intersect(RoundedBox.FromRect(0, 18, 128, 60, 0));
        var leftHandle = new Arc(V(30, 42), 15f, MathF.PI / 2, MathF.PI, 9f);
        var rightHandle = new Arc(V(98, 42), 15f, -MathF.PI / 2, MathF.PI, 9f);
        var stem = RoundedBox.FromRect(56, 64, 16, 26, 3);
        var foot = RoundedBox.FromRect(34, 90, 60, 20, 7);
        IconBrush.ObjectShadow(canvas, bowl.Union(leftHandle, rightHandle, stem, foot));
        IconBrush.Body(canvas, leftHandle, Palette.Gold);
        IconBrush.Body(canvas, rightHandle, Palette.Gold);
        IconBrush.Body(canvas, stem, Palette.Gold);
        IconBrush.Body(canvas, foot, Palette.Tangerine);
        // Painted after handles and stem so that it covers the handles' upper ends and the stem's
        // top, which starts at 64, inside the bowl.
        IconBrush.Body(canvas, bowl, Palette.Sunshine);
        canvas.Fill(new Star(V(64, 42), 5, 15f, 7f, 2f), Palette.White.WithAlpha(0.8f));
        canvas.Fill(RoundedBox.FromRect(44, 95, 40, 8, 4), Palette.Sunshine.WithAlpha(0.8f));
        IconBrush.Sparkle(canvas, V(40, 30), 8f);
        return canvas.ToPicture();
    }

    private static Picture Crown()
    {
        var canvas = IconBrush.NewIcon();
        var body = new Polygon([V(22, 96), V(16, 44), V(42, 66), V(64, 32), V(86, 66), V(112, 44), V(106, 96)]).Expand(2f);
        var tips = new Shape[] { new Circle(V(16, 40), 9f), new Circle(V(64, 28), 10f), new Circle(V(112, 40), 9f) };
        var band = RoundedBox.FromRect(18, 86, 92, 22, 8);
        IconBrush.ObjectShadow(canvas, body.Union([.. tips, band]));
        // The balls come before the body, so the body's points and their outline overlap them and
        // the balls seem to sit behind the tips.
        foreach (var tip in tips)
        {
            IconBrush.Body(canvas, tip, Palette.Sunshine);
        }

        IconBrush.Body(canvas, body, Palette.Sunshine);
        IconBrush.Body(canvas, band, Palette.Gold);
        // The three jewels lie on the band's middle line, y = 97, spaced 26 apart. Their outline
        // of 3 is passed explicitly in place of the default, in keeping with their small radius.
        IconBrush.Body(canvas, new Circle(V(64, 97), 6f), Palette.Coral, 3f);
        IconBrush.Body(canvas, new Circle(V(38, 97), 5f), Palette.Sky, 3f);
        IconBrush.Body(canvas, new Circle(V(90, 97), 5f), Palette.Leaf, 3f);
        IconBrush.Sparkle(canvas, V(46, 58), 8f);
        return canvas.ToPicture();
    }
}
