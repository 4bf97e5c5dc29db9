/*
 * Paints the prize wheel back to front on one canvas: shadow, gold disc, coloured wedges with
 * white spokes, inner shade, rim lights, hub, then pointer. Later fills cover earlier ones, so the
 * order of calls is the stacking order.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The prize wheel: coloured segments in a gold rim with lights, and the pointer at the top.</summary>
internal static class RouletteIcon
{
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.Roulette] = Paint,
    };

    private static readonly Color[] Segments = [Palette.Coral, Palette.Sunshine, Palette.Sky, Palette.Leaf, Palette.Grape, Palette.Tangerine, Palette.Mint, Palette.Bubblegum];

    private static Picture Paint()
    {
        var canvas = IconBrush.NewIcon();
        var center = new Vector2(64, 66);
        var wheel = new Circle(center, 54f);
        var pointer = Polygon.Rounded([new Vector2(52, 6), new Vector2(76, 6), new Vector2(64, 28)], 4f);
        IconBrush.ObjectShadow(canvas, wheel.Union(pointer));
        IconBrush.Body(canvas, wheel, Palette.Gold);
        var face = new Circle(center, 43f);
        var step = MathF.Tau / Segments.Length;
        for (var i = 0; i < Segments.Length; i++)
        {
            // Angles run clockwise because y grows downwards, so minus a quarter turn points up;
            // the half step centres segment 0 under the pointer. With eight segments it spans
            // -112.5 to -67.5 degrees.
            var a0 = (i * step) - (MathF.PI / 2) - (step / 2);
            var a1 = a0 + step;
            // The triangle reaches 80 units so that its straight outer edge, about 74 from the
            // centre, clears the 43 unit face, and the intersection leaves a round edge. Three
            // segments would put that edge at 40, inside the face.
            var wedge = new Polygon([center, center + (80 * Direction(a0)), center + (80 * Direction(a1))]);
            canvas.Fill(wedge.Intersect(face), LinearGradient.Vertical(20, 110, Palette.Lighter(Segments[i], 0.15f), Segments[i]));
            canvas.Fill(new Capsule(center, center + (43 * Direction(a0)), 2.5f), Palette.White.WithAlpha(0.8f));
        }

        canvas.InnerShade(face, 5f, Palette.Ink.WithAlpha(0.25f));
        for (var i = 0; i < 12; i++)
        {
            // A radius of 48.5 is midway between the face at 43 and the rim's edge at 54.
            canvas.Fill(new Circle(center + (48.5f * Direction(i * MathF.Tau / 12)), 3f), Palette.Cream);
        }

        IconBrush.Body(canvas, new Circle(center, 11f), Palette.Cream, 4f);
        IconBrush.Body(canvas, pointer, Palette.Cherry, 4f);
        return canvas.ToPicture();
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
