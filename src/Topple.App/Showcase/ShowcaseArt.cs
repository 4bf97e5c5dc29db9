/*
 * Supplies the showcase's sky colours, domino materials and platform materials. The domino
 * materials are built once and shared, so changing a property on one shows wherever it is used.
 * The two platform methods build a new material on each call, and PlatformTop paints its tile
 * picture again each time too.
 */
using Topple.Platform.Rendering;

namespace Topple.App.Showcase;

/// <summary>The showcase's colours and the platform's tile picture.</summary>
internal static class ShowcaseArt
{
    public static readonly Color SkyTop = Color.FromHex("#5FA8EE");
    public static readonly Color SkyHorizon = Color.FromHex("#FCE4CC");

    /// <summary>The participants' colours, then the uncoloured ivory piece.</summary>
    public static readonly Material[] Teams =
    [
        Domino("Blue", "#2F7DF6", "#6FB0FF"),
        Domino("Coral", "#F5515F", "#FF8F8A"),
        Domino("Sun", "#FFB629", "#FFD86B"),
        Domino("Mint", "#23C184", "#6BE3AE"),
    ];

    public static readonly Material Ivory = Domino("Ivory", "#E6DED0", "#FFFDF8");

    /// <summary>
    /// The single painted tile is repeated 8 by 14 times, so the tile's size on the platform
    /// follows from these two numbers.
    /// </summary>
    public static Material PlatformTop() => new("Platform top", Color.FromHex("#E2D2BC"))
    {
        GradientTop = Color.FromHex("#F7EDE0"),
        Texture = TilePicture(),
        TextureTiling = new System.Numerics.Vector2(8f, 14f),
        Glossiness = 0.1f,
    };

    public static Material PlatformBase() => new("Platform base", Color.FromHex("#3E9C8A"))
    {
        GradientTop = Color.FromHex("#79D1B9"),
        Glossiness = 0.15f,
    };

    private static Material Domino(string name, string bottom, string top) => new(name, Color.FromHex(bottom))
    {
        GradientTop = Color.FromHex(top),
        Glossiness = 0.55f,
    };

    /// <summary>A pale square tile with a soft darker rim: repeated, it reads as a tiled floor.</summary>
    private static Picture TilePicture()
    {
        const int size = 64;
        var picture = new Picture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance in pixels to the nearest edge, which makes the rim a square ring. Pixel
                // (1, 30) gives 1 and so 0.95; from 2 inwards the tile is pure white.
                var edge = Math.Min(Math.Min(x, size - 1 - x), Math.Min(y, size - 1 - y));
                var shade = edge switch
                {
                    0 => 0.9f,
                    1 => 0.95f,
                    _ => 1f,
                };
                picture.SetPixel(x, y, new Color(shade, shade, shade));
            }
        }

        return picture;
    }
}
