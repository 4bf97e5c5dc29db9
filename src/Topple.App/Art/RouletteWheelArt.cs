using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;

namespace Topple.App.Art;

/// <summary>
/// The gifts screen's prize wheel, large, and the pointer that stands over it. Section i of the eight is painted
/// clockwise from the top between i × 45 and (i + 1) × 45 degrees, so the wheel turned counter-clockwise by an angle
/// in that range shows section i under the pointer, the section the wheel pays.
/// </summary>
internal static class RouletteWheelArt
{
    private const int Size = 4 * ArtStyle.IconSize;

    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.RouletteWheel] = Wheel,
        [IconNames.RoulettePointer] = Pointer,
    };

    private static readonly Color[] Colours = [Palette.Coral, Palette.Sunshine, Palette.Sky, Palette.Leaf, Palette.Grape, Palette.Tangerine, Palette.Mint, Palette.Bubblegum];

    private static Picture Wheel()
    {
        var canvas = new Canvas(Size, Size);
        var center = new Vector2(Size / 2f);
        var rim = new Circle(center, 244f);
        canvas.Shadow(rim, new Vector2(0, 8), 8f, Palette.Shadow);
        canvas.Fill(rim.Expand(ArtStyle.Outline), Palette.Ink);
        canvas.Fill(rim, LinearGradient.Vertical(0, Size, Palette.Lighter(Palette.Gold, 0.25f), Palette.Gold));
        var face = new Circle(center, 206f);
        var step = MathF.Tau / GiftsTuning.WheelSections;
        for (var i = 0; i < GiftsTuning.WheelSections; i++)
        {
            var wedge = new Polygon([center, center + (300 * Clockwise(i * step)), center + (300 * Clockwise((i + 0.5f) * step)), center + (300 * Clockwise((i + 1) * step))]);
            canvas.Fill(wedge.Intersect(face), new RadialGradient(center, 206f, Palette.Lighter(Colours[i % Colours.Length], 0.3f), Colours[i % Colours.Length]));
        }

        for (var i = 0; i < GiftsTuning.WheelSections; i++)
        {
            canvas.Fill(new Capsule(center, center + (206 * Clockwise(i * step)), 4f), Palette.White.WithAlpha(0.85f));
        }

        canvas.InnerShade(face, 14f, Palette.Ink.WithAlpha(0.22f));
        for (var i = 0; i < 16; i++)
        {
            canvas.Fill(new Circle(center + (225 * Clockwise(i * MathF.Tau / 16)), 8f), Palette.Cream);
        }

        IconBrush.Body(canvas, new Circle(center, 40f), Palette.Cream, 6f);
        IconBrush.Body(canvas, new Circle(center, 16f), Palette.Gold, 4f);
        return canvas.ToPicture();
    }

    private static Picture Pointer()
    {
        var canvas = IconBrush.NewIcon();
        var pointer = Polygon.Rounded([new Vector2(30, 14), new Vector2(98, 14), new Vector2(64, 112)], 10f);
        IconBrush.ObjectShadow(canvas, pointer);
        IconBrush.Body(canvas, pointer, Palette.Cherry);
        IconBrush.Body(canvas, new Circle(new Vector2(64, 40), 12f), Palette.Cream, 4f);
        return canvas.ToPicture();
    }

    /// <summary>The direction at an angle clockwise from the top, in picture pixels (y down).</summary>
    private static Vector2 Clockwise(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));
}
