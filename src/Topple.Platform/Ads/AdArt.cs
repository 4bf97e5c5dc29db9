using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;

namespace Topple.Platform.Ads;

/// <summary>The few shapes the advert overlays paint for themselves: a soft box, a disc and a countdown ring.</summary>
internal static class AdArt
{
    private const int Size = 128;

    public static Sprite Box { get; } = Sprite.Sliced("ad box", Paint(new RoundedBox(new Vector2(Size / 2f), new Vector2((Size / 2f) - 2), 28)), 40);

    public static Sprite Disc { get; } = new("ad disc", Paint(new Circle(new Vector2(Size / 2f), (Size / 2f) - 2)));

    public static Sprite Ring { get; } = new("ad ring", Paint(new Ring(new Vector2(Size / 2f), (Size / 2f) - 10, 14)));

    private static Picture Paint(Shape shape)
    {
        var canvas = new Rendering.Painting.Canvas(Size, Size);
        canvas.Fill(shape, new SolidPaint(Color.White));
        return canvas.ToPicture();
    }
}
