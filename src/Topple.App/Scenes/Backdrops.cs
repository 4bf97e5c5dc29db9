/*
 * Builds a sprite 4 pixels wide and 256 high, each row one blend of the two hex colours.
 */
using Topple.Platform.Rendering;

namespace Topple.App.Scenes;

/// <summary>Full-screen backdrops: soft vertical gradients, painted small and stretched over the window.</summary>
public static class Backdrops
{
    public static Sprite Vertical(string name, string top, string bottom)
    {
        const int Height = 256;
        var picture = new Picture(4, Height);
        var from = Color.FromHex(top);
        var to = Color.FromHex(bottom);
        for (var y = 0; y < Height; y++)
        {
            // Dividing by 255, not 256, lets the last row reach the bottom colour exactly.
            var c = Color.Lerp(from, to, y / (Height - 1f));
            for (var x = 0; x < 4; x++)
            {
                picture.SetPixel(x, y, c);
            }
        }

        return new Sprite(name, picture);
    }
}
