using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>
/// The recipes that give every icon the same finish. Coloured objects get an ink outline, a gradient body lit
/// from above with a light rim at the top and a shade at the bottom; glyphs are white, so a button can tint them.
/// Both cast the one shared drop shadow.
/// </summary>
public static class IconBrush
{
    public static Canvas NewIcon() => new(ArtStyle.IconSize, ArtStyle.IconSize);

    public static Vector2 Center => new(ArtStyle.IconSize / 2f);

    /// <summary>The shadow under a whole coloured object; paint it first, with the silhouette of all parts.</summary>
    public static void ObjectShadow(Canvas canvas, Shape silhouette) =>
        canvas.Shadow(silhouette.Expand(ArtStyle.Outline), ArtStyle.ShadowOffset, ArtStyle.ShadowBlur, Palette.Shadow);

    /// <summary>One outlined, shaded part of a coloured object.</summary>
    public static void Body(Canvas canvas, Shape shape, Color color, float outline = ArtStyle.Outline)
    {
        if (outline > 0)
        {
            canvas.Fill(shape.Expand(outline), Palette.Ink);
        }

        Flat(canvas, shape, color);
    }

    /// <summary>A shaded part with no outline of its own, for details laid on a body.</summary>
    public static void Flat(Canvas canvas, Shape shape, Color color)
    {
        var b = shape.Bounds;
        canvas.Fill(shape, LinearGradient.Vertical(b.Min.Y, b.Max.Y, Palette.Lighter(color, 0.28f), Palette.Darker(color, 0.08f)));
        var depth = MathF.Max(2f, MathF.Min(6f, b.Size.Y * 0.09f));
        canvas.InnerShade(shape, depth, Palette.Darker(color, 0.3f).WithAlpha(0.55f));
        canvas.InnerHighlight(shape, depth, Palette.White.WithAlpha(0.5f));
    }

    /// <summary>A white glyph with its shadow.</summary>
    public static void Glyph(Canvas canvas, Shape shape)
    {
        canvas.Shadow(shape, new Vector2(0f, 5f), 2.5f, Palette.Ink.WithAlpha(0.4f));
        canvas.Fill(shape, Palette.White);
        canvas.InnerShade(shape, 3f, Color.FromHex("#E4DCF0"));
    }

    /// <summary>A small four-pointed sparkle, the shine on gold and gems.</summary>
    public static void Sparkle(Canvas canvas, Vector2 at, float size) =>
        canvas.Fill(new Star(at, 4, size, size * 0.28f), Palette.White.WithAlpha(0.95f));
}
