using System.Numerics;
using Raylib_cs;

namespace Topple.Platform.UI.Drawing;

/// <summary>Draws laid-out text with the window's fonts, glyph by glyph at the layout's own advances.</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    public void Draw(TextLayout layout, UiFont face, Rendering.Color color, float alpha, Matrix3x2 toScreen)
    {
        var tint = RlglPainter.ToRaylib(color, alpha);
        if (tint.A == 0)
        {
            return;
        }

        var scaleY = new Vector2(toScreen.M21, toScreen.M22).Length();
        var rotation = MathF.Atan2(toScreen.M12, toScreen.M11) * 180f / MathF.PI;
        foreach (var run in layout.Runs)
        {
            var pixels = run.Size * scaleY;
            if (pixels < 1)
            {
                continue;
            }

            var font = fonts.Get(face, pixels);
            if (MathF.Abs(rotation) > 0.01f)
            {
                Raylib.DrawTextPro(font, run.Text, Vector2.Transform(run.TopLeft, toScreen), Vector2.Zero, rotation, pixels, 0, tint);
                continue;
            }

            // Upright text goes glyph by glyph at the layout's advances, so what is drawn matches what was measured.
            var x = run.TopLeft.X;
            for (var i = 0; i < run.Text.Length; i++)
            {
                var c = run.Text[i];
                var codepoint = char.IsHighSurrogate(c) && i + 1 < run.Text.Length && char.IsLowSurrogate(run.Text[i + 1]) ? char.ConvertToUtf32(c, run.Text[i + 1]) : c;
                if (c != ' ' && !char.IsLowSurrogate(c))
                {
                    var at = Vector2.Transform(new Vector2(x, run.TopLeft.Y), toScreen);
                    Raylib.DrawTextCodepoint(font, codepoint, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), pixels, tint);
                }

                x += fonts.Advance(face, c, run.Size);
            }
        }
    }

    /// <summary>Overlay labels are in window pixels with y down; laid out with y up and flipped, they share the text path.</summary>
    public void DrawLabel(GuiLabel label)
    {
        var r = label.ScreenRect;
        var local = new UiRect(r.X, -(r.Y + r.Height), r.Width, r.Height);
        var settings = new TextSettings(label.Style.font, label.Style.fontSize, label.Style.alignment, true, false, 1.15f, false);
        Draw(TextLayout.Build(label.Text, local, settings, fonts), label.Style.font, label.Style.textColor, 1f, Matrix3x2.CreateScale(1, -1));
    }
}
