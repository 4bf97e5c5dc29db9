/*
 * Runs edits through LevelEditor on a single path and checks the points, the undo and redo states
 * and the layout that result. The helper Editor puts the path into a new document without a file,
 * so a test starts unmodified and with nothing to undo. The tables Edits and Refused supply paths
 * and edits to the two theories, which make the same checks on every case. Points go in threes:
 * indices 0, 3 and 6 are anchors and those between are controls, so an open path of n segments has
 * 3n + 1 points and a closed one 3n.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Editing;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// The editor's edits follow the path editing rules, each is one step that undo takes back to the exact level
/// before and redo brings back exactly, and the field is laid out again as a point is dragged.
/// </summary>
public class LevelEditorTests
{
    /// <summary>
    /// Two segments with anchors at x = -1, 1 and 3. This is also what adding a segment to (3, 0)
    /// makes of the four points of new Path(Vector2.Zero).
    /// </summary>
    private static readonly Vector2[] ThreeAnchors =
        [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0), new(1.5f, 0.5f), new(2, 0), new(3, 0)];

    /// <summary>
    /// The anchors lie on one line and the controls beside it, so automatic controls have something
    /// to straighten: the middle anchor's go to x = 0.5 and 1.5, halfway to its neighbours.
    /// </summary>
    private static readonly Vector2[] Straight =
        [new(0, 0), new(0.3f, 0.2f), new(0.7f, -0.2f), new(1, 0), new(1.2f, 0.3f), new(1.8f, -0.1f), new(2, 0)];

    /// <summary>Each edit: the path it starts from, the edit made through the editor, and the path's points after it.</summary>
    public static TheoryData<string, Func<Path>, Action<LevelEditor>, Vector2[]> Edits => new()
    {
        { "close", () => new Path(ThreeAnchors, false), e => e.ToggleClosed(0), [.. ThreeAnchors, new(4, 0), new(-1.5f, -0.5f)] },
        { "open", () => new Path([.. ThreeAnchors, new(4, 0), new(-1.5f, -0.5f)], true), e => e.ToggleClosed(0), ThreeAnchors },
        { "split", () => new Path(Vector2.Zero), e => e.SplitSegment(0, 0, new Vector2(0, 1)), [new(-1, 0), new(-0.5f, 0.5f), new(-0.70711f, 1), new(0, 1), new(0.70711f, 1), new(0.5f, -0.5f), new(1, 0)] },
        { "add a segment", () => new Path(Vector2.Zero), e => e.AddSegment(new Vector2(3, 0)), ThreeAnchors },
        { "delete the first anchor", () => new Path(ThreeAnchors, false), e => Delete(e, 0), [new(1, 0), new(1.5f, 0.5f), new(2, 0), new(3, 0)] },
        { "delete the middle anchor", () => new Path(ThreeAnchors, false), e => Delete(e, 3), [new(-1, 0), new(-0.5f, 0.5f), new(2, 0), new(3, 0)] },
        { "delete the last anchor", () => new Path(ThreeAnchors, false), e => Delete(e, 6), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(1, 0)] },
        { "delete the first anchor of a ring", () => new Path([.. ThreeAnchors, new(4, 0), new(-1.5f, -0.5f)], true), e => Delete(e, 0), [new(1, 0), new(1.5f, 0.5f), new(2, 0), new(3, 0), new(4, 0), new(0.5f, -0.5f)] },
        { "move an anchor", () => new Path(Vector2.Zero), e => e.MovePoint(EditorHandle.OfPath(0, 3), new Vector2(1, 1)), [new(-1, 0), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(1, 1)] },
        { "move a control", () => new Path(ThreeAnchors, false), e => e.MovePoint(EditorHandle.OfPath(0, 4), new Vector2(1, 1)), [new(-1, 0), new(-0.5f, 0.5f), new(1, -0.70711f), new(1, 0), new(1, 1), new(2, 0), new(3, 0)] },
        { "automatic controls on", () => new Path(Straight, false), e => e.ToggleAutoControls(0), [new(0, 0), new(0.25f, 0), new(0.5f, 0), new(1, 0), new(1.5f, 0), new(1.75f, 0), new(2, 0)] },
        { "move an anchor with automatic controls", () => new Path(Straight, false) { AutoSetControlPoints = true }, e => e.MovePoint(EditorHandle.OfPath(0, 3), new Vector2(1, 1)), [new(0, 0), new(0.146447f, 0.5f), new(0.292893f, 1), new(1, 1), new(1.707107f, 1), new(1.853553f, 0.5f), new(2, 0)] },
    };

    /// <summary>
    /// Closing adds two controls that mirror the end ones through their anchors: 2 * (3, 0) - (2,
    /// 0) = (4, 0) and 2 * (-1, 0) - (-0.5, 0.5) = (-1.5, -0.5). Splitting at (0, 1) puts controls
    /// 0.70711 to either side, half the 1.41421 to the neighbouring anchors. Moving an anchor
    /// carries its controls along; moving a control turns the opposite one to the far side of the
    /// anchor at its old distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_follows_the_path_rules_and_undo_and_redo_give_back_each_side_exactly(string name, Func<Path> start, Action<LevelEditor> edit, Vector2[] expected)
    {
        var editor = Editor(start());
        var before = editor.Document.Copy();

        edit(editor);
        var after = editor.Document.Copy();
        // Calculated points are compared within a tolerance, but undo and redo with SameAs, since
        // they must give back the very same level.
        AssertPoints(name, expected, editor.Document.Paths[0]);
        Assert.True(editor.IsModified, name);

        Assert.True(editor.Undo(), name);
        Assert.True(editor.Document.SameAs(before), $"{name}: undo left {Describe(editor.Document.Paths[0])}");
        Assert.False(editor.IsModified, name);
        // One undo empties the history, so the edit was recorded as one step even where it moved
        // several points.
        Assert.False(editor.CanUndo, name);

        Assert.True(editor.Redo(), name);
        Assert.True(editor.Document.SameAs(after), $"{name}: redo left {Describe(editor.Document.Paths[0])}");
        Assert.False(editor.CanRedo, name);
    }

    /// <summary>Edits the rules forbid, or that change nothing, leave the level as it was and no step to undo.</summary>
    public static TheoryData<string, Func<Path>, Action<LevelEditor>> Refused => new()
    {
        { "move a control with automatic controls", () => new Path(Straight, false) { AutoSetControlPoints = true }, e => e.MovePoint(EditorHandle.OfPath(0, 4), new Vector2(5, 5)) },
        { "drag a control with automatic controls", () => new Path(Straight, false) { AutoSetControlPoints = true }, e => Drag(e, EditorHandle.OfPath(0, 2), new Vector2(5, 5)) },
        { "delete the anchor of the only segment", () => new Path(Vector2.Zero), e => Delete(e, 3) },
        { "delete an anchor of a two-segment ring", () => new Path(Vector2.Zero) { IsClosed = true }, e => Delete(e, 3) },
        { "delete a control", () => new Path(ThreeAnchors, false), e => Delete(e, 4) },
        { "extend a closed path", () => new Path(Vector2.Zero) { IsClosed = true }, e => e.AddSegment(Vector2.One) },
        { "move a point to where it is", () => new Path(ThreeAnchors, false), e => e.MovePoint(EditorHandle.OfPath(0, 3), new Vector2(1, 0)) },
    };

    /// <summary>
    /// Refusals raise no exception. An open path keeps its last segment and a ring its last two, a
    /// closed path has no end to extend, and automatic controls cannot be placed by hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_or_empty_edit_changes_nothing_and_leaves_nothing_to_undo(string name, Func<Path> start, Action<LevelEditor> edit)
    {
        var editor = Editor(start());
        var before = editor.Document.Copy();

        edit(editor);

        Assert.True(editor.Document.SameAs(before), name);
        // A step recorded for nothing would make the user's next undo appear to do nothing.
        Assert.False(editor.CanUndo, name);
        Assert.False(editor.IsModified, name);
    }

    [Fact]
    public void A_drag_lays_the_field_out_at_every_move_and_undoes_as_one_step()
    {
        var editor = Editor(new Path([new(-1, 0), new(-0.5f, 0), new(0.5f, 0), new(1, 0)], false));
        var start = editor.Layout!.Pieces.Count;

        // The row grows from length 2 to 2.5 and then 2.8. The pieces are counted before EndDrag,
        // so the layout has to follow each DragTo.
        editor.BeginDrag(EditorHandle.OfPath(0, 3));
        editor.DragTo(new Vector2(1.5f, 0));
        var stretched = editor.Layout!.Pieces.Count;
        editor.DragTo(new Vector2(1.8f, 0));
        var further = editor.Layout!.Pieces.Count;
        editor.EndDrag();

        Assert.True(stretched > start && further > stretched, $"{start}, {stretched}, {further} pieces");
        Assert.True(editor.Undo());
        Assert.Equal(start, editor.Layout!.Pieces.Count);
        Assert.Equal(new Vector2(1, 0), editor.Document.Paths[0][3]);
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void A_new_edit_after_an_undo_forgets_the_redo()
    {
        var editor = Editor(new Path(ThreeAnchors, false));
        editor.MovePoint(EditorHandle.OfPath(0, 0), new Vector2(-1, 1));
        editor.Undo();

        // This edit starts from the level before the move, so the undone move to (-1, 1) no longer
        // fits on top of it; Redo must return false and leave point 0 at (-1, 0).
        editor.ToggleClosed(0);

        Assert.False(editor.CanRedo);
        Assert.False(editor.Redo());
        Assert.Equal(new Vector2(-1, 0), editor.Document.Paths[0][0]);
    }

    [Fact]
    public void Undo_forgets_a_selected_point_the_level_no_longer_has()
    {
        var editor = Editor(new Path(Vector2.Zero));
        editor.AddSegment(new Vector2(1.5f, 1));
        // AddSegment selects the new anchor: four points plus three make its index 6. After the
        // undo only 0 to 3 exist, and a selection kept at 6 would point outside the path.
        Assert.Equal(EditorHandle.OfPath(0, 6), editor.Selected);

        editor.Undo();

        Assert.Null(editor.Selected);
    }

    [Fact]
    public void A_dropped_bot_position_sits_exactly_on_the_nearest_domino()
    {
        var editor = Editor(new Path([new(-1, 0), new(-0.5f, 0), new(0.5f, 0), new(1, 0)], false));

        // The drop is 0.05 from the middle of the row. The stored position must equal a piece's
        // exactly, height included, so it has to be the domino's own and not the one dropped.
        editor.AddBot(new Vector2(0.03f, 0.04f));

        var position = editor.Document.Bots[0][0];
        Assert.Contains(editor.Layout!.Pieces, piece => piece.Position == position);
        Assert.Null(editor.FirstProblem());
    }

    [Fact]
    public void Picking_prefers_an_anchor_over_a_control_on_top_of_it_and_finds_the_place_to_split()
    {
        var document = LevelDocument.New(EnGameMode.SINGLEPLAYER);
        document.Paths[0] = new Path([new(-1, 0), new(-0.98f, 0), new(0.5f, 0), new(1, 0)], false);

        // This point is about 0.01 from both the anchor at -1 and the control at -0.98, and the
        // anchor wins. At -0.95 both are within the reach of 0.1 but the control is nearer, 0.03
        // against 0.05, and is taken.
        Assert.Equal(EditorHandle.OfPath(0, 0), EditorPicking.Pick(document, new Vector2(-0.99f, 0), 0.1f, controls: true));
        Assert.Equal(EditorHandle.OfPath(0, 1), EditorPicking.Pick(document, new Vector2(-0.95f, 0), 0.1f, controls: true));
        Assert.Null(EditorPicking.Pick(document, new Vector2(0, 1), 0.1f, controls: true));
        Assert.Equal(0, EditorPicking.NearestOnPath(document, new Vector2(0.2f, 0.05f), 0.1f)?.Segment);
    }

    private static LevelEditor Editor(Path path)
    {
        var document = LevelDocument.New(EnGameMode.SINGLEPLAYER);
        // Set before the editor is built, so the path is the starting state and not an edit to
        // undo.
        document.Paths[0] = path;
        return new LevelEditor(document, null, ContentLimits.MaxBots);
    }

    private static void Delete(LevelEditor editor, int index)
    {
        editor.Select(EditorHandle.OfPath(0, index));
        editor.DeleteSelected();
    }

    private static void Drag(LevelEditor editor, EditorHandle handle, Vector2 to)
    {
        editor.BeginDrag(handle);
        editor.DragTo(to);
        editor.EndDrag();
    }

    private static void AssertPoints(string name, Vector2[] expected, Path path)
    {
        // The count is checked first, or the loop could index past the end of a shorter path and
        // would miss extra points on a longer one.
        Assert.True(expected.Length == path.NumPoints, $"{name}: {Describe(path)}");
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], path[i]) < 0.0001f, $"{name}: point {i} is {path[i]}, expected {expected[i]}");
        }
    }

    private static string Describe(Path path) => $"{(path.IsClosed ? "closed" : "open")} {string.Join(" ", path.Points)}";
}
