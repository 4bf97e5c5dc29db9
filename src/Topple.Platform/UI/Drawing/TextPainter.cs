using System.Numerics;
using Raylib_cs;

using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// Turns laid-out text into glyph quads from the window's font atlases, glyph by glyph at the layout's own
/// advances, so what is drawn matches what was measured. Upright text lands on whole pixels to stay crisp.
/// </summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private readonly Dictionary<(uint Texture, int Codepoint), int> glyphIndices = [];

    public void Draw(UiDrawList into, TextLayout layout, UiFont face, Rendering.Color color, float alpha, Matrix3x2 toScreen)
    {
        var tint = RlglPainter.ToRaylib(color, alpha);
        if (tint.A == 0)
        {
            return;
        }

        var scaleY = new Vector2(toScreen.M21, toScreen.M22).Length();
        var angle = MathF.Atan2(toScreen.M12, toScreen.M11);
        var upright = MathF.Abs(angle) <= 0.01f * MathF.PI / 180f;
        var (sin, cos) = upright ? (0f, 1f) : MathF.SinCos(angle);
        // By index: the runs are a read-only list, whose enumerator would be a new object for every text, every frame.
        var runs = layout.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var pixels = run.Size * scaleY;
            if (pixels < 1)
            {
                continue;
            }

            var font = fonts.Get(face, pixels);
            into.Begin(font.Texture.Id);
            var x = run.TopLeft.X;
            for (var i = 0; i < run.Text.Length; i++)
            {
                var c = run.Text[i];
                var codepoint = char.IsHighSurrogate(c) && i + 1 < run.Text.Length && char.IsLowSurrogate(run.Text[i + 1]) ? char.ConvertToUtf32(c, run.Text[i + 1]) : c;
                if (c != ' ' && !char.IsLowSurrogate(c))
                {
                    var at = Vector2.Transform(new Vector2(x, run.TopLeft.Y), toScreen);
                    Glyph(into, font, codepoint, upright ? new Vector2(MathF.Round(at.X), MathF.Round(at.Y)) : at, pixels, sin, cos, tint);
                }

                x += fonts.Advance(face, c, run.Size);
            }

            into.End();
        }
    }

    /// <summary>Overlay labels are in window pixels with y down; laid out with y up and flipped, they share the text path.</summary>
    public void DrawLabel(UiDrawList into, GuiLabel label)
    {
        var r = label.ScreenRect;
        var local = new UiRect(r.X, -(r.Y + r.Height), r.Width, r.Height);
        var settings = new TextSettings(label.Style.font, label.Style.fontSize, label.Style.alignment, true, false, 1.15f, false);
        Draw(into, TextLayout.Build(label.Text, local, settings, fonts), label.Style.font, label.Style.textColor, 1f, Matrix3x2.CreateScale(1, -1));
    }

    /// <summary>One glyph's quad as raylib places it: its offset and padding from the pen, turned with the text.</summary>
    private unsafe void Glyph(UiDrawList into, Font font, int codepoint, Vector2 pen, float pixels, float sin, float cos, Raylib_cs.Color tint)
    {
        if (!glyphIndices.TryGetValue((font.Texture.Id, codepoint), out var index))
        {
            index = Raylib.GetGlyphIndex(font, codepoint);
            glyphIndices[(font.Texture.Id, codepoint)] = index;
        }

        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var scale = pixels / font.BaseSize;
        float pad = font.GlyphPadding;
        var offset = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad) * scale;
        var size = new Vector2(rec.Width + (2 * pad), rec.Height + (2 * pad)) * scale;
        Vector2 Corner(float u, float v)
        {
            var p = offset + new Vector2(u * size.X, v * size.Y);
            return pen + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
        }

        float width = font.Texture.Width, height = font.Texture.Height;
        var uv0 = new Vector2((rec.X - pad) / width, (rec.Y - pad) / height);
        var uv1 = new Vector2((rec.X + rec.Width + pad) / width, (rec.Y + rec.Height + pad) / height);
        into.Quad(
            Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0),
            uv0, new Vector2(uv0.X, uv1.Y), uv1, new Vector2(uv1.X, uv0.Y),
            tint);
    }
}
