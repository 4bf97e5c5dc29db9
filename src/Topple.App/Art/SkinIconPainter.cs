using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>
/// The icon of a skin in the shop and the participant lists: a standing domino in the skin's colour, with its
/// pattern repeated over it or its face on it, finished like the other coloured icons.
/// </summary>
public static class SkinIconPainter
{
    public static Picture Paint(Color color, Picture? pattern = null, Picture? face = null)
    {
        var canvas = IconBrush.NewIcon();
        var tile = new RoundedBox(new Vector2(64, 62), new Vector2(34, 50), 16f);
        IconBrush.ObjectShadow(canvas, tile);
        canvas.Fill(tile.Expand(ArtStyle.Outline), Palette.Ink);
        canvas.Fill(tile, color);
        if (pattern is not null)
        {
            canvas.Fill(tile, new PicturePaint(pattern, new Vector2(30, 12), 0.5f), 0.55f);
        }

        if (face is not null)
        {
            var size = 84f;
            canvas.Fill(tile, new PicturePaint(face, new Vector2(64 - (size / 2), 60 - (size / 2)), size / face.Width, repeat: false));
        }

        var b = tile.Bounds;
        canvas.Fill(tile, LinearGradient.Vertical(b.Min.Y, b.Max.Y, Palette.White.WithAlpha(0.22f), Palette.Ink.WithAlpha(0.12f)));
        canvas.InnerShade(tile, 6f, Palette.Ink.WithAlpha(0.25f));
        canvas.InnerHighlight(tile, 6f, Palette.White.WithAlpha(0.5f));
        return canvas.ToPicture();
    }
}
