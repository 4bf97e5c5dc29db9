/*
 * Paints one frame of the level editor from the session and view, changing neither and keeping
 * nothing between frames. Draw sets the layering: background, platform, dominoes, paths, bot
 * rings, selection and fault marks, then the bars over everything. Level positions reach the
 * window through the viewport's ToScreen and level sizes through PixelsPerUnit, while outlines and
 * marks have sizes in pixels. It uses Raylib's immediate drawing calls, so Draw belongs between
 * the frame's begin and end.
 */
using System.Numerics;
using Raylib_cs;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Curve;
using Topple.Game.Gameplay.Editing;
using Topple.Platform.UI.Layout;
using GameColor = Topple.Platform.Rendering.Color;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.App.Editing;

/// <summary>
/// Paints the editor straight onto the window: the platform from above, each domino where the spawner will stand
/// it (the bots' start dominoes in their colours), the paths in the path creator's colours with their anchors and
/// controls at its diameters, the selected point, the point a refused save names, the tool bar and the status line.
/// </summary>
internal static class EditorCanvas
{
    /// <summary>Curve samples per segment: smooth at any zoom a platform fits in.</summary>
    private const int SegmentSamples = 32;

    /// <summary>Points are drawn at their authored diameters, but never smaller than this many pixels across.</summary>
    private const float MinPointPixels = 6f;

    private static readonly Raylib_cs.Color Background = new(38, 44, 56, 255);
    private static readonly Raylib_cs.Color Platform = new(226, 210, 188, 255);
    private static readonly Raylib_cs.Color PlatformEdge = new(62, 156, 138, 255);
    private static readonly Raylib_cs.Color RowsArea = new(160, 140, 115, 255);
    private static readonly Raylib_cs.Color Piece = new(252, 248, 238, 255);
    private static readonly Raylib_cs.Color PieceEdge = new(120, 110, 95, 255);
    private static readonly Raylib_cs.Color ControlLine = new(255, 255, 255, 140);
    private static readonly Raylib_cs.Color Selection = new(80, 200, 255, 255);
    private static readonly Raylib_cs.Color Fault = new(255, 40, 40, 255);
    private static readonly Raylib_cs.Color Bar = new(24, 28, 36, 235);
    private static readonly Raylib_cs.Color ButtonFace = new(222, 228, 236, 255);
    private static readonly Raylib_cs.Color ButtonActive = new(255, 214, 102, 255);

    /// <summary>The bots' colours in the editor, distinct from each other and from the paths' own.</summary>
    private static readonly Raylib_cs.Color[] BotColours =
    [
        new(13, 156, 221, 255), new(230, 70, 160, 255), new(140, 90, 230, 255), new(255, 140, 30, 255),
        new(30, 180, 90, 255), new(200, 50, 50, 255), new(90, 90, 90, 255), new(0, 190, 190, 255),
    ];

    public static void Draw(EditorSession session, EditorView view, Vector2 screen)
    {
        // Covers the whole window, so nothing of the previous frame shows through.
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, Background);
        var editor = session.Editor;
        var viewport = session.Viewport;
        var settings = editor.Settings;
        DrawPlatform(viewport, settings);
        DrawPieces(editor, viewport);
        for (var p = 0; p < editor.Document.Paths.Count; p++)
        {
            // The current path changes colour and line width but not its place in the order, so a
            // path later in the document can still cover it.
            DrawPath(editor.Document.Paths[p], p == editor.CurrentPath, view.Style, viewport);
        }

        DrawBots(editor, viewport);
        // Exists is asked first so that Position is only called for a point the document still
        // holds.
        if (editor.Selected is { } selected && EditorPicking.Exists(editor.Document, selected))
        {
            // The outer radius stays larger than the anchor dot: an anchor 20 pixels across has
            // radius 10 and gets a ring of radius 22.
            Ring(viewport.ToScreen(EditorPicking.Position(editor.Document, selected)), Pixels(viewport, view.Style.anchorDiameter) * 0.9f + 4f, 2.5f, Selection);
        }

        if (editor.Fault?.At is { } fault)
        {
            // Swings between 0 and 1 about once a second, which moves the ring's radius between 14
            // and 18 pixels.
            var pulse = 0.5f + (0.5f * MathF.Sin((float)Raylib.GetTime() * 6f));
            Ring(viewport.ToScreen(fault), 14f + (4f * pulse), 3f, Fault);
        }

        DrawBars(view, screen);
    }

    private static void DrawPlatform(EditorViewport viewport, FieldSettings settings)
    {
        var half = settings.PlatformSize / 2f;
        var platform = PlaneRect(viewport, -half, half);
        // Painted 6 pixels larger on each side and then covered by the platform, which leaves only
        // a border visible.
        Raylib.DrawRectangleRounded(Grow(platform, 6f), 0.08f, 12, PlatformEdge);
        Raylib.DrawRectangleRounded(platform, 0.08f, 12, Platform);
        var rows = PlaneRect(viewport, new Vector2(-settings.HalfWidth, -settings.HalfDepth), new Vector2(settings.HalfWidth, settings.HalfDepth));
        Raylib.DrawRectangleLinesEx(rows, 1f, RowsArea);
    }

    private static void DrawPieces(LevelEditor editor, EditorViewport viewport)
    {
        if (editor.Layout is not { } layout)
        {
            return;
        }

        // Maps a piece's index in the layout to the bot that starts there. If two bots claim one
        // piece, the later bot's colour wins.
        var botPiece = new Dictionary<int, int>();
        for (var b = 0; b < editor.Document.Bots.Count; b++)
        {
            foreach (var position in editor.Document.Bots[b])
            {
                // The nearest piece counts only within one spacing, height included, so a bot
                // position far from any row colours no domino.
                if (layout.NearestIndex(position) is { } nearest && Vector3.Distance(layout.Pieces[nearest].Position, position) <= editor.Settings.Spacing)
                {
                    botPiece[nearest] = b;
                }
            }
        }

        // From above, a domino shows its width across the row and its thickness along it. The
        // minimums keep it visible when zoomed far out.
        var across = MathF.Max(2f, FieldTemplates.DominoSize.X * viewport.PixelsPerUnit);
        var along = MathF.Max(1.5f, FieldTemplates.DominoSize.Z * viewport.PixelsPerUnit);
        // Counts stands across all rows, so it matches the keys of botPiece only while the rows
        // list their stands in the order of layout.Pieces.
        var index = 0;
        foreach (var row in layout.Rows)
        {
            foreach (var stand in row.Stands)
            {
                var centre = viewport.ToScreen(stand.Point);
                // Y is negated because screen y grows downwards: a direction of (0, 1) gives -90
                // degrees, which turns the domino to point up the window.
                var angle = MathF.Atan2(-stand.Direction.Y, stand.Direction.X) * 180f / MathF.PI;
                // The index must advance for every stand, with or without a bot. Colours repeat
                // after the eighth bot, so bot 8 looks like bot 0.
                var colour = botPiece.TryGetValue(index++, out var bot) ? BotColours[bot % BotColours.Length] : Piece;
                // The origin is half the size, so the rectangle turns about its centre. The extra
                // 1.5 pixels show as an edge of 0.75 on each side.
                Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, along + 1.5f, across + 1.5f), new Vector2((along + 1.5f) / 2f, (across + 1.5f) / 2f), angle, PieceEdge);
                Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, along, across), new Vector2(along / 2f, across / 2f), angle, colour);
            }
        }
    }

    private static void DrawPath(Path path, bool current, PathCreator style, EditorViewport viewport)
    {
        var segmentColour = ToRaylib(current ? style.selectedSegmentCol : style.segmentCol);
        for (var s = 0; s < path.NumSegments; s++)
        {
            var c = path.GetPointsInSegment(s);
            var previous = viewport.ToScreen(c[0]);
            // Each line starts where the last one ended, and the final step evaluates the curve at
            // exactly 1, so neighbouring segments meet without a gap.
            for (var k = 1; k <= SegmentSamples; k++)
            {
                var next = viewport.ToScreen(Bezier.EvaluateCubic(c[0], c[1], c[2], c[3], k / (float)SegmentSamples));
                Raylib.DrawLineEx(previous, next, current ? 3f : 2f, segmentColour);
                previous = next;
            }
        }

        // The minimum applies to the diameter before halving: a control 4 pixels across is raised
        // to 6 and drawn with radius 3.
        var controlSize = MathF.Max(MinPointPixels, Pixels(viewport, style.controlDiameter)) / 2f;
        var anchorSize = MathF.Max(MinPointPixels, Pixels(viewport, style.anchorDiameter)) / 2f;
        if (style.displayControlPoints)
        {
            var control = ToRaylib(style.controlCol);
            // Controls are dimmed on a path that places them itself.
            var faded = path.AutoSetControlPoints ? control with { A = 110 } : control;
            // Points run anchor, control, control, anchor, so i visits the first control of each
            // pair: 1, 4, 7. On a closed path of 6 points the pair at 4 and 5 leads to index 6,
            // which LoopIndex wraps to anchor 0.
            for (var i = 1; i < path.NumPoints; i += 3)
            {
                var anchorBefore = viewport.ToScreen(path[i - 1]);
                var first = viewport.ToScreen(path[i]);
                var second = viewport.ToScreen(path[i + 1]);
                var anchorAfter = viewport.ToScreen(path[path.LoopIndex(i + 2)]);
                Raylib.DrawLineEx(anchorBefore, first, 1f, ControlLine);
                Raylib.DrawLineEx(second, anchorAfter, 1f, ControlLine);
                Raylib.DrawCircleV(first, controlSize, faded);
                Raylib.DrawCircleV(second, controlSize, faded);
            }
        }

        var anchor = ToRaylib(style.anchorCol);
        // Anchors come last so that they stay on top of control dots and lines.
        for (var i = 0; i < path.NumPoints; i += 3)
        {
            Raylib.DrawCircleV(viewport.ToScreen(path[i]), anchorSize, anchor);
        }
    }

    /// <summary>
    /// Marks the stored bot positions themselves, seen from above with height dropped. The rings
    /// appear even when there is no layout or no piece was near enough to colour.
    /// </summary>
    private static void DrawBots(LevelEditor editor, EditorViewport viewport)
    {
        for (var b = 0; b < editor.Document.Bots.Count; b++)
        {
            foreach (var position in editor.Document.Bots[b])
            {
                var at = viewport.ToScreen(new Vector2(position.X, position.Z));
                Ring(at, 8f, 3f, BotColours[b % BotColours.Length]);
            }
        }
    }

    /// <summary>
    /// Paints only the bar backings and button faces, without text. The top bar's height comes from
    /// the buttons, so it follows their layout.
    /// </summary>
    private static void DrawBars(EditorView view, Vector2 screen)
    {
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)EditorToolbar.Bottom(view.Buttons), Bar);
        foreach (var button in view.Buttons)
        {
            Raylib.DrawRectangleRounded(ToRectangle(button.Rect), 0.3f, 6, button.Active ? ButtonActive : ButtonFace);
        }

        Raylib.DrawRectangle(0, (int)(screen.Y - EditorView.StatusHeight), (int)screen.X, (int)EditorView.StatusHeight, Bar);
    }

    private static float Pixels(EditorViewport viewport, float units) => units * viewport.PixelsPerUnit;

    /// <summary>
    /// The radius is the outer edge and thickness grows inwards, so thickness should not exceed
    /// radius.
    /// </summary>
    private static void Ring(Vector2 centre, float radius, float thickness, Raylib_cs.Color colour) =>
        Raylib.DrawRing(centre, radius - thickness, radius, 0f, 360f, 36, colour);

    /// <summary>
    /// Flipping y can swap which corner is on top, so the rectangle is rebuilt from the smaller
    /// coordinates: corners (100, 300) and (300, 100) give a 200 by 200 rectangle at (100, 100).
    /// </summary>
    private static Rectangle PlaneRect(EditorViewport viewport, Vector2 min, Vector2 max)
    {
        var a = viewport.ToScreen(min);
        var b = viewport.ToScreen(max);
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));

    private static Rectangle ToRectangle(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static Raylib_cs.Color ToRaylib(GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamped before the cast because a byte would wrap: 1.2 becomes 306 and is held at 255
    /// instead of turning into 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
