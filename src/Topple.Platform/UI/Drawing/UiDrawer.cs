using System.Numerics;
using Raylib_cs;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Events;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;
using Image = Topple.Platform.UI.Controls.Image;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// Draws an engine's live canvases and overlay labels onto the window with raylib, in the order touches are
/// routed: canvases by sort order, parents under children. It joins the engine's <see cref="Overlays"/> when
/// made, so the window draws it after the 3D pass (screen space, origin top left); when the interface is drawn
/// into a render texture instead, that texture comes out upside down and must be flipped when shown. Make it
/// after the window opens (it loads fonts) and dispose it before the window closes. The frame is gathered as quads
/// and sent batched by texture (see <see cref="UiBatchOrder"/>), so it costs a few draw calls whatever its size.
/// </summary>
public sealed class UiDrawer : IOverlayDrawer, IDisposable
{
    private readonly Engine engine;
    private readonly FontLibrary fonts;
    private readonly TextPainter text;
    private readonly RlglPainter painter = new();
    private readonly UiTextureCache textures = new();
    private readonly List<UiNode> nodes = [];
    private readonly List<UiVertex> mesh = [];
    private readonly UiDrawList frame = new();
    private MouseCursor cursor = MouseCursor.Default;

    public UiDrawer(Engine engine)
    {
        this.engine = engine;
        fonts = new FontLibrary(engine.Log);
        text = new TextPainter(fonts);
        UiEnvironment.Of(engine).TextMeasurer = fonts;
        Overlays.Of(engine).Add(this);
    }

    /// <summary>Over everything else drawn flat: the interface is the top layer.</summary>
    public int OverlayOrder => 1000;

    public void DrawOverlay(Vector2 screenSize) => Draw();

    /// <summary>Batches the interface took last frame; each is one texture and clip.</summary>
    public int LastDrawCount => frame.LastDrawCount;

    public void Draw()
    {
        UiTree.Collect(engine, nodes);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var node in nodes)
        {
            if (node.Alpha > 0)
            {
                frame.Clip = node.Clip;
                DrawNode(node);
            }
        }

        frame.Clip = null;
        foreach (var label in ImmediateGui.Of(engine).Collect())
        {
            text.DrawLabel(frame, label);
        }

        frame.Flush(painter);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        ShowCursorFor(engine.PointerRouter is UiPointerRouter router ? router.Hovered : null);
    }

    public void Dispose()
    {
        Overlays.Of(engine).Remove(this);
        if (UiEnvironment.Of(engine).TextMeasurer == fonts)
        {
            UiEnvironment.Of(engine).TextMeasurer = ApproximateTextMeasurer.Instance;
        }

        fonts.Dispose();
        textures.Dispose();
    }

    private void DrawNode(UiNode node)
    {
        // By index: walking the list through its interface would allocate an enumerator for every node, every frame.
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image:
                    mesh.Clear();
                    image.BuildMesh(node.Rect, mesh);
                    var texture = image.sprite is { } sprite ? textures.Get(sprite.Picture).Id : Rlgl.GetTextureIdDefault();
                    frame.Triangles(mesh, texture, RlglPainter.ToRaylib(image.DrawColor, node.Alpha), node.ToScreen);
                    break;
                case Text { IsActiveAndEnabled: true } label when node.GameObject.Parent?.GetComponent<InputField>() is { } field && field.textComponent == label:
                    DrawFieldText(field, label, node);
                    break;
                case Text { IsActiveAndEnabled: true } label:
                    var layout = label.GetLayout(node.Rect);
                    if (node.GameObject.GetComponent<Shadow>() is { IsActiveAndEnabled: true } shadow)
                    {
                        var shade = shadow.effectColor.WithAlpha(shadow.effectColor.A * label.DrawColor.A);
                        for (var copy = 0; copy < shadow.OffsetCount; copy++)
                        {
                            text.Draw(frame, layout, label.font, shade, node.Alpha, Matrix3x2.CreateTranslation(shadow.OffsetAt(copy)) * node.ToScreen);
                        }
                    }

                    text.Draw(frame, layout, label.font, label.DrawColor, node.Alpha, node.ToScreen);
                    break;
            }
        }
    }

    /// <summary>A text input's text, clipped to its box and moved left so the caret stays in view, with the selection and caret.</summary>
    private void DrawFieldText(InputField field, Text label, UiNode node)
    {
        var layout = label.GetLayout(node.Rect);
        var box = node.ScreenBounds();
        frame.Clip = node.Clip is { } outer ? outer.Intersect(box) : box;
        var toScreen = Matrix3x2.CreateTranslation(-field.TextScroll(), 0) * node.ToScreen;
        if (field.IsFocused && layout.Lines.Count > 0)
        {
            var line = layout.Lines[0];
            var bottom = line.Top - line.Height;
            mesh.Clear();
            if (field.SelectionStart != field.SelectionEnd)
            {
                var from = layout.CaretX(field.SelectionStart);
                RlglPainter.Quad(mesh, new UiRect(from, bottom, layout.CaretX(field.SelectionEnd) - from, line.Height));
                frame.Triangles(mesh, Rlgl.GetTextureIdDefault(), RlglPainter.ToRaylib(field.selectionColor, node.Alpha), toScreen);
            }
            else if (engine.Time.UnscaledTime % 1.0 < 0.6)
            {
                RlglPainter.Quad(mesh, new UiRect(layout.CaretX(field.CaretPosition) - 1.5f, bottom, 3, line.Height));
                frame.Triangles(mesh, Rlgl.GetTextureIdDefault(), RlglPainter.ToRaylib(field.caretColor, node.Alpha), toScreen);
            }
        }

        text.Draw(frame, layout, label.font, label.DrawColor, node.Alpha, toScreen);
        frame.Clip = node.Clip;
    }

    /// <summary>A pointing hand over what can be pressed and a text cursor over text inputs, as desktop players expect.</summary>
    private void ShowCursorFor(GameObject? hovered)
    {
        var wanted = MouseCursor.Default;
        for (var go = hovered; go is not null; go = go.Parent)
        {
            if (go.GetComponent<InputField>() is { interactable: true, IsActiveAndEnabled: true })
            {
                wanted = MouseCursor.IBeam;
                break;
            }

            if (go.GetComponent<Button>() is { interactable: true, IsActiveAndEnabled: true })
            {
                wanted = MouseCursor.PointingHand;
                break;
            }
        }

        if (wanted != cursor)
        {
            cursor = wanted;
            Raylib.SetMouseCursor(wanted);
        }
    }
}
