using System.Numerics;
using Raylib_cs;
using Topple.Platform.Scenes;
using RlColor = Raylib_cs.Color;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// Draws an engine's live canvases and overlay labels onto the window with raylib, in the order touches are
/// routed: canvases by sort order, parents under children. Call <see cref="Draw"/> once per frame after the 3D
/// pass, inside the window's drawing (screen space, origin top left); when the interface is drawn into a render
/// texture instead, that texture comes out upside down and must be flipped when shown. Make it after the window
/// opens (it loads fonts) and dispose it before the window closes.
/// </summary>
public sealed class UiDrawer : IDisposable
{
    private readonly Engine engine;
    private readonly FontLibrary fonts;
    private readonly UiTextureCache textures = new();
    private readonly List<UiNode> nodes = [];
    private readonly List<UiVertex> mesh = [];
    private UiRect? scissor;

    public UiDrawer(Engine engine)
    {
        this.engine = engine;
        fonts = new FontLibrary(engine.Log);
        UiEnvironment.Of(engine).TextMeasurer = fonts;
    }

    public void Draw()
    {
        UiTree.Collect(engine, nodes);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var node in nodes)
        {
            if (node.Alpha > 0)
            {
                ClipTo(node.Clip);
                DrawNode(node);
            }
        }

        ClipTo(null);

        DrawOverlay();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (UiEnvironment.Of(engine).TextMeasurer == fonts)
        {
            UiEnvironment.Of(engine).TextMeasurer = ApproximateTextMeasurer.Instance;
        }

        fonts.Dispose();
        textures.Dispose();
    }

    private void DrawNode(UiNode node)
    {
        foreach (var component in node.GameObject.Components)
        {
            switch (component)
            {
                case Image { IsActiveAndEnabled: true } image:
                    mesh.Clear();
                    image.BuildMesh(node.Rect, mesh);
                    var texture = image.sprite is { } sprite ? textures.Get(sprite.Picture).Id : Rlgl.GetTextureIdDefault();
                    DrawTriangles(mesh, texture, image.DrawColor, node.Alpha, node.ToScreen);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    var layout = text.GetLayout(node.Rect);
                    if (node.GameObject.Parent?.GetComponent<InputField>() is { } field && field.textComponent == text)
                    {
                        DrawFieldText(field, text, layout, node);
                    }
                    else
                    {
                        DrawRuns(layout, text.font, text.DrawColor, node.Alpha, node.ToScreen);
                    }

                    break;
            }
        }
    }

    /// <summary>A text input's text, clipped to its box and moved left so the caret stays in view.</summary>
    private void DrawFieldText(InputField field, Text text, TextLayout layout, UiNode node)
    {
        var box = node.ScreenBounds();
        ClipTo(node.Clip is { } outer ? outer.Intersect(box) : box);
        var scrolled = node with { ToScreen = Matrix3x2.CreateTranslation(-field.TextScroll(), 0) * node.ToScreen };
        if (field.IsFocused)
        {
            DrawEditing(field, layout, scrolled);
        }

        DrawRuns(layout, text.font, text.DrawColor, node.Alpha, scrolled.ToScreen);
        ClipTo(node.Clip);
    }

    /// <summary>Confines drawing to a window-pixel rectangle (null: the whole window), changing the scissor only when it differs.</summary>
    private void ClipTo(UiRect? clip)
    {
        if (clip == scissor)
        {
            return;
        }

        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }

        scissor = clip;
        if (clip is { } c)
        {
            var x = (int)MathF.Floor(c.X);
            var y = (int)MathF.Floor(c.Y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(c.X + c.Width) - x), Math.Max(0, (int)MathF.Ceiling(c.Y + c.Height) - y));
        }
    }

    /// <summary>The selection behind the text and a blinking caret.</summary>
    private void DrawEditing(InputField field, TextLayout layout, UiNode node)
    {
        if (layout.Lines.Count == 0)
        {
            return;
        }

        var line = layout.Lines[0];
        var bottom = line.Top - line.Height;
        mesh.Clear();
        if (field.SelectionStart != field.SelectionEnd)
        {
            var from = layout.CaretX(field.SelectionStart);
            var to = layout.CaretX(field.SelectionEnd);
            Quad(new UiRect(from, bottom, to - from, line.Height));
            DrawTriangles(mesh, Rlgl.GetTextureIdDefault(), field.selectionColor, node.Alpha, node.ToScreen);
        }
        else if (engine.Time.UnscaledTime % 1.0 < 0.6)
        {
            Quad(new UiRect(layout.CaretX(field.CaretPosition) - 1.5f, bottom, 3, line.Height));
            DrawTriangles(mesh, Rlgl.GetTextureIdDefault(), field.caretColor, node.Alpha, node.ToScreen);
        }
    }

    private void DrawOverlay()
    {
        foreach (var label in ImmediateGui.Of(engine).Collect())
        {
            // Overlay rectangles are in window pixels with y down; laying them out with y up and flipping keeps one text path.
            var r = label.ScreenRect;
            var local = new UiRect(r.X, -(r.Y + r.Height), r.Width, r.Height);
            var settings = new TextSettings(label.Style.font, label.Style.fontSize, label.Style.alignment, true, false, 1.15f, false);
            var layout = TextLayout.Build(label.Text, local, settings, fonts);
            DrawRuns(layout, label.Style.font, label.Style.textColor, 1f, Matrix3x2.CreateScale(1, -1));
        }
    }

    private void DrawRuns(TextLayout layout, UiFont face, Rendering.Color color, float alpha, Matrix3x2 toScreen)
    {
        var tint = ToRaylib(color, alpha);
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

            // Glyph by glyph at the layout's own advances, so what is drawn matches what was measured.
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

    private void Quad(UiRect r)
    {
        mesh.Add(new UiVertex(new Vector2(r.X, r.Y + r.Height), Vector2.Zero));
        mesh.Add(new UiVertex(r.Min, Vector2.Zero));
        mesh.Add(new UiVertex(new Vector2(r.X + r.Width, r.Y), Vector2.Zero));
        mesh.Add(new UiVertex(new Vector2(r.X, r.Y + r.Height), Vector2.Zero));
        mesh.Add(new UiVertex(new Vector2(r.X + r.Width, r.Y), Vector2.Zero));
        mesh.Add(new UiVertex(r.Max, Vector2.Zero));
    }

    private static void DrawTriangles(List<UiVertex> triangles, uint texture, Rendering.Color color, float alpha, Matrix3x2 toScreen)
    {
        var tint = ToRaylib(color, alpha);
        if (triangles.Count == 0 || tint.A == 0)
        {
            return;
        }

        // rlgl keeps a texture only within quads (starting another kind of primitive resets it), so each
        // triangle goes out as a quad with its last corner repeated, as raylib's own shapes do. The empty
        // quad batch first makes sure the current batch is in quad mode before the texture is set.
        Rlgl.CheckRenderBatchLimit(triangles.Count / 3 * 4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.End();
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            Corner(triangles[i], toScreen);
            Corner(triangles[i + 1], toScreen);
            Corner(triangles[i + 2], toScreen);
            Corner(triangles[i + 2], toScreen);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UiVertex v, Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(v.Position, toScreen);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static RlColor ToRaylib(Rendering.Color c, float alpha) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
