using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Editing;
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.App.Editing;

/// <summary>
/// The editor's window: it hears every pointer, wheel and key event first (as a desktop editor does: a drag
/// moves a point or, on empty space, the view; the wheel zooms at the pointer; Ctrl+Z, Ctrl+Shift+Z, Ctrl+S,
/// Delete), draws the platform, the dominoes, the paths and their points, and writes the tool bar's labels and
/// the status line.
/// </summary>
public sealed class EditorView : Component, IOverlayDrawer, IPointerRouter, IImmediateGui
{
    public const float StatusHeight = 46f;

    /// <summary>How far from a point, in pixels, a press still takes it: a point drawn small stays easy to take.</summary>
    private const float PickPixels = 9f;

    private const float WheelZoom = 1.15f;

    public EditorSession? session;

    private readonly PathCreator style = new();
    private readonly GuiStyle buttonText = new() { fontSize = EditorToolbar.FontSize, alignment = TextAnchor.MiddleCenter, textColor = new Color(0.12f, 0.14f, 0.18f) };
    private readonly GuiStyle statusText = new() { fontSize = 16, alignment = TextAnchor.MiddleLeft };
    private readonly GuiStyle faultText = new() { fontSize = 16, alignment = TextAnchor.MiddleLeft, textColor = new Color(1f, 0.55f, 0.5f) };
    private readonly GuiStyle botText = new() { fontSize = 14, alignment = TextAnchor.MiddleLeft };
    private List<EditorButton> buttons = [];
    private Vector2? panFrom;

    /// <summary>Where the dragged point goes at this frame's update: a frame lays the field out once, however many moves it heard.</summary>
    private Vector2? dragTo;

    public int OverlayOrder => 0;

    /// <summary>The authoring colours and sizes of a path, as a path creator holds them.</summary>
    public PathCreator Style => style;

    public IReadOnlyList<EditorButton> Buttons => buttons;

    public bool Route(in InputEvent e)
    {
        if (session is null || session.StartingPlay)
        {
            return false;
        }

        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                Press(e);
                return true;
            case InputEventKind.PointerMove:
                Move(e.Position);
                return true;
            case InputEventKind.PointerUp:
                Move(e.Position);
                ApplyDrag();
                session.Editor.EndDrag();
                panFrom = null;
                return true;
            case InputEventKind.Wheel:
                session.Viewport.Zoom(MathF.Pow(WheelZoom, e.Delta.Y), e.Position);
                return true;
            case InputEventKind.KeyDown:
                return EditorKeys.Handle(session, Engine, e);
            default:
                return false;
        }
    }

    public void DrawOverlay(Vector2 screenSize)
    {
        if (session is not null)
        {
            EditorCanvas.Draw(session, this, screenSize);
        }
    }

    public void OnGui(ImmediateGui gui)
    {
        if (session is null)
        {
            return;
        }

        foreach (var button in buttons)
        {
            gui.Label(button.Rect, button.Label, buttonText);
        }

        var editor = session.Editor;
        var screen = Engine.ScreenSize;
        var where = editor.FilePath is null ? "unsaved new level" : System.IO.Path.GetFileName(editor.FilePath);
        var pieces = editor.Layout is { } layout ? $"{layout.Pieces.Count} dominoes" : editor.LayoutProblem;
        var status = session.StartingPlay ? "Setting up the round..." : editor.Status;
        var line = $"{where}{(editor.IsModified ? " *" : "")}  ·  {pieces}  ·  {status}";
        gui.Label(new UiRect(10f, screen.Y - StatusHeight, screen.X - 20f, StatusHeight), line, editor.Fault is null ? statusText : faultText);
        for (var b = 0; b < editor.Document.Bots.Count; b++)
        {
            foreach (var position in editor.Document.Bots[b])
            {
                var at = session.Viewport.ToScreen(new Vector2(position.X, position.Z));
                gui.Label(new UiRect(at.X + 10f, at.Y - 10f, 80f, 20f), $"bot {b + 1}", botText);
            }
        }
    }

    protected override void OnEnable()
    {
        Overlays.Of(Engine).Add(this);
        ImmediateGui.Of(Engine).Register(this);
        Engine.PointerRouter = this;
    }

    protected override void OnDisable()
    {
        Overlays.Of(Engine).Remove(this);
        ImmediateGui.Of(Engine).Unregister(this);
        if (Engine.PointerRouter == this)
        {
            Engine.PointerRouter = null;
        }
    }

    protected override void OnApplicationQuit() => session?.KeepUnsaved(Engine);

    protected override void Update()
    {
        if (session is null)
        {
            return;
        }

        ApplyDrag();
        var screen = Engine.ScreenSize;
        buttons = EditorToolbar.Layout(session, Engine, screen.X);
        var areaMin = new Vector2(0f, EditorToolbar.Bottom(buttons));
        var areaMax = new Vector2(screen.X, screen.Y - StatusHeight);
        if (!session.Fitted)
        {
            var settings = session.Editor.Settings;
            session.Viewport.Fit(settings.PlatformSize / 2f, areaMin, areaMax);
            session.Fitted = true;
        }
        else
        {
            session.Viewport.Resize(areaMin, areaMax);
        }
    }

    /// <summary>A press on a button presses it; on a point takes it for a drag; Ctrl on a path splits it there;
    /// Shift extends the current path to the pointer; on empty space it starts moving the view.</summary>
    private void Press(in InputEvent e)
    {
        var editor = session!.Editor;
        var pointer = e.Position;
        if (buttons.FirstOrDefault(b => Contains(b.Rect, pointer)) is { } button)
        {
            button.Press();
            return;
        }

        var viewport = session.Viewport;
        var at = viewport.ToPlane(e.Position);
        var radius = PickPixels / viewport.PixelsPerUnit;
        if (e.Shift)
        {
            editor.AddSegment(at);
            return;
        }

        if (e.Control)
        {
            if (EditorPicking.NearestOnPath(editor.Document, at, radius * 2f) is var (path, segment, point))
            {
                editor.SplitSegment(path, segment, point);
            }

            return;
        }

        if (EditorPicking.Pick(editor.Document, at, MathF.Max(radius, style.anchorDiameter / 2f), style.displayControlPoints) is { } handle)
        {
            dragTo = null;
            editor.BeginDrag(handle);
            return;
        }

        editor.Select(null);
        panFrom = e.Position;
    }

    private void Move(Vector2 position)
    {
        var editor = session!.Editor;
        if (editor.IsDragging)
        {
            dragTo = session.Viewport.ToPlane(position);
        }
        else if (panFrom is { } from)
        {
            session.Viewport.Pan(position - from);
            panFrom = position;
        }
    }

    private void ApplyDrag()
    {
        if (dragTo is { } to)
        {
            dragTo = null;
            session!.Editor.DragTo(to);
        }
    }

    private static bool Contains(UiRect rect, Vector2 point) =>
        point.X >= rect.X && point.X <= rect.X + rect.Width && point.Y >= rect.Y && point.Y <= rect.Y + rect.Height;
}
