/*
 * Drives an EditorSession through a HeadlessHost, from mouse and key events to the switch into the
 * game scene and back. The constructor copies a shipped level into a temporary folder, opens it
 * and steps one frame, so a test starts with the editor's scene loaded. Events are only queued by
 * a push and take effect when the host steps, so a test pushes, steps and then looks at the
 * document, the viewport or the scene. Once the game scene is up, its state is read through the
 * static LevelManager and UIManager instances.
 */
using Topple.App.Editing;
using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Editing;
using Topple.Game.Multiplayer;
using Topple.Game.UI;
using Topple.Platform.Desktop;
using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.App.Tests.Editing;

/// <summary>
/// The editor's scene without a window: the pointer, wheel and keys act as a desktop editor's do, and the play
/// key opens the real game scene on the edited level and comes back to the editor with the level as it was.
/// </summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>
    /// The shipped content is searched for from the test binaries' folder. It is read and copied
    /// from, while the edited levels live under the temporary root.
    /// </summary>
    private static readonly string ShippedRoot = GameContent.FindRoot(AppContext.BaseDirectory)!;

    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own folder, host and
    /// session.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("topple-editor-").FullName;
    private readonly HeadlessHost host = new();
    private readonly EditorSession session;

    public EditorWindowTests()
    {
        var file = Path.Combine(root, "levels", "singleplayer", "01.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The copy gets a different number from its source, and its folder and number return in
        // the name of the file kept for unsaved work.
        File.Copy(Path.Combine(ShippedRoot, "levels", "singleplayer", "02.json"), file);
        session = EditorSession.Open(file, root, GameContent.Load(ShippedRoot), host.Log)!;
        host.Load(session.Scene);
        host.Step();
    }

    private LevelEditor Editor => session.Editor;

    [Fact]
    public void A_drag_moves_an_anchor_ctrl_z_takes_it_back_and_ctrl_shift_z_brings_it_again()
    {
        var start = Editor.Document.Paths[0][0];
        var from = session.Viewport.ToScreen(start);

        Push(InputEventKind.PointerDown, from);
        Push(InputEventKind.PointerMove, from + new Vector2(20, 0));
        // Stepping between the two moves lets the editor be seen in the middle of a drag; the
        // second move and the release then share a frame.
        host.Step();
        Assert.True(Editor.IsDragging);
        Push(InputEventKind.PointerMove, from + new Vector2(40, 0));
        Push(InputEventKind.PointerUp, from + new Vector2(40, 0));
        host.Step();

        var moved = Editor.Document.Paths[0][0];
        // The offset counts from where the pointer went down: 40 pixels in all, not 20 and then 40
        // more, divided by the scale to give level units.
        Assert.Equal(start.X + (40f / session.Viewport.PixelsPerUnit), moved.X, 0.001f);
        Assert.Equal(start.Y, moved.Y, 0.001f);
        Assert.False(Editor.IsDragging);

        // One undo has to take back the whole drag, although the pointer moved twice.
        Press(Key.Z, control: true);
        Assert.Equal(start, Editor.Document.Paths[0][0]);
        Press(Key.Z, control: true, shift: true);
        Assert.Equal(moved, Editor.Document.Paths[0][0]);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_drag_of_empty_space_pans_and_the_wheel_zooms_about_the_pointer()
    {
        // The point must lie clear of the level's anchors, or the drag would move one of them
        // instead of the view.
        var empty = session.Viewport.ToScreen(new Vector2(-2.1f, -3.1f));
        var underPointer = session.Viewport.ToPlane(empty);
        var document = Editor.Document.Copy();

        Push(InputEventKind.PointerDown, empty);
        Push(InputEventKind.PointerMove, empty + new Vector2(30, -10));
        Push(InputEventKind.PointerUp, empty + new Vector2(30, -10));
        host.Step();
        // The level point that was under the pointer at the press must be under it again at the
        // release, 30 pixels right and 10 up.
        Assert.Equal(underPointer.X, session.Viewport.ToPlane(empty + new Vector2(30, -10)).X, 0.001f);
        Assert.Equal(underPointer.Y, session.Viewport.ToPlane(empty + new Vector2(30, -10)).Y, 0.001f);

        var scale = session.Viewport.PixelsPerUnit;
        var pointer = new Vector2(200, 400);
        var planeAtPointer = session.Viewport.ToPlane(pointer);
        host.Engine.Input.Push(new InputEvent(InputEventKind.Wheel, pointer, new Vector2(0, 2)));
        host.Step();

        Assert.True(session.Viewport.PixelsPerUnit > scale);
        // Zooming keeps the level point under the pointer in place, within a thousandth of a unit,
        // while the scale grows.
        Assert.True(Vector2.Distance(planeAtPointer, session.Viewport.ToPlane(pointer)) < 0.001f);
        Assert.True(Editor.Document.SameAs(document));
        // Panning and zooming belong to the view, so they neither change the document nor leave an
        // undo step.
        Assert.False(Editor.CanUndo);
    }

    [Fact]
    public void The_play_key_plays_the_edited_level_in_the_game_scene_and_the_same_key_comes_back_to_the_editor()
    {
        // This edit is never saved, so a count of 2 in the game shows that the round is built from
        // the editor's document and not from the file.
        Editor.SetCountStartPoints(2);
        var pieces = Editor.Layout!.Pieces.Count;

        Press(Key.F5);
        // The scene name is tested first, so LevelManager.Instance is not touched until the game
        // scene is the current one. The round has 600 frames to put its pieces up.
        Assert.True(host.StepUntil(() => host.Scene.Name == GameSceneBuilder.SceneName && LevelManager.Instance.Bones.Count > 0, 600), "the round never stood");
        Assert.Equal(pieces, LevelManager.Instance.Bones.Count);
        Assert.Equal(2, LevelManager.Instance.GetCurrentLevel().countStartPoints);

        Press(Key.F5);
        Assert.True(host.StepUntil(() => host.Scene.Name == EditorSession.SceneName, 60), "the editor never came back");
        Assert.Equal(2, Editor.Document.CountStartPoints);
        // The undo history must survive the round along with the edited level.
        Assert.True(Editor.CanUndo);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_multiplayer_level_opens_its_opponent_search_as_from_the_multiplayer_list()
    {
        var file = Path.Combine(root, "levels", "multiplayer", "01.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Copy(Path.Combine(ShippedRoot, "levels", "multiplayer", "03.json"), file);
        var multiplayer = EditorSession.Open(file, root, GameContent.Load(ShippedRoot), host.Log)!;
        // Loading this second session's scene takes the place of the one the constructor opened on
        // the same host.
        host.Load(multiplayer.Scene);
        host.Step();
        var pieces = multiplayer.Editor.Layout!.Pieces.Count;

        Press(Key.F5);
        Assert.True(host.StepUntil(() => host.Scene.Name == GameSceneBuilder.SceneName && LevelManager.Instance.Bones.Count > 0, 600), "the match never stood");

        Assert.Equal(EnGameMode.MULTIPLAYER, LevelManager.Instance.CurrentMode);
        Assert.Equal(pieces, LevelManager.Instance.Bones.Count);
        // The first open window must be the opponent search itself, so the match waits there
        // although its pieces already stand.
        Assert.Same(UIManager.Instance.Screens.Find<PlayerSearchWindow>(), UIManager.Instance.Windows.FirstOrDefault());

        Press(Key.F5);
        Assert.True(host.StepUntil(() => host.Scene.Name == EditorSession.SceneName, 60), "the editor never came back");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_level_that_breaks_a_rule_does_not_play_and_the_editor_says_which_rule()
    {
        Editor.SetCountStartPoints(5000);

        Press(Key.F5);
        // Three more frames give a wrongly started scene change time to show before the scene name
        // is checked.
        host.Step(3);

        Assert.Equal(EditorSession.SceneName, host.Scene.Name);
        Assert.StartsWith("Cannot play: countStartPoints", Editor.Status, StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_the_window_on_unsaved_work_keeps_it_in_the_data_folder_and_says_where()
    {
        ApplicationInfo.Of(host.Engine).DataFolder = root;
        host.Engine.Quit();
        // Nothing has been edited yet, so quitting must write no file. GetFiles looks at the top
        // folder alone, so the level copy further down is not counted.
        Assert.Empty(Directory.GetFiles(root));

        Editor.SetCountStartPoints(3);
        host.Engine.Quit();

        var kept = Path.Combine(root, "editor-unsaved-singleplayer-01.json");
        Assert.Contains("\"countStartPoints\": 3,", File.ReadAllText(kept), StringComparison.Ordinal);
        Assert.Contains(host.Log.Infos, line => line.Contains(kept, StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs after each test. The host goes first, so nothing is still running on the folder when it
    /// is deleted with its subfolders.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private void Push(InputEventKind kind, Vector2 at) => host.Engine.Input.Push(new InputEvent(kind, at));

    /// <summary>
    /// Queues a key-down with its modifiers and steps one frame so it is handled at once; no key-up
    /// follows.
    /// </summary>
    private void Press(Key key, bool control = false, bool shift = false)
    {
        host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: key, Control: control, Shift: shift));
        host.Step();
    }
}
