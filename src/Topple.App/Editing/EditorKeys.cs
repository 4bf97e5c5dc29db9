/*
 * Turns one key press into one call on the session or its editor. EditorView.Route passes key-down
 * events here while a session is set and no round is being set up, and hands the result back as
 * its own. Cases are tried from top to bottom, so a guarded case must stand above a looser one for
 * the same key.
 */
using Topple.Platform.Input;
using Topple.Platform.Scenes;

namespace Topple.App.Editing;

/// <summary>The editor's keys, as desktop editors have them; each also has its button on the tool bar.</summary>
public static class EditorKeys
{
    /// <summary>Acts on a key press; false for a key the editor does not use, so the window may still hear it.</summary>
    public static bool Handle(EditorSession session, Engine engine, in InputEvent e)
    {
        var editor = session.Editor;
        // The plane point under the mouse, so N and B place things at the pointer, where the tool
        // bar's buttons use the view's centre.
        var pointer = session.Viewport.ToPlane(e.Position);
        switch (e.Key)
        {
            // Stands before the plain Ctrl+Z case, whose guard also holds with Shift down and
            // would undo instead.
            case Key.Z when e.Control && e.Shift:
            case Key.Y when e.Control:
                editor.Redo();
                return true;
            case Key.Z when e.Control:
                editor.Undo();
                return true;
            // S without Ctrl matches no case and returns false.
            case Key.S when e.Control:
                editor.Save(session.ContentRoot);
                return true;
            case Key.Delete or Key.Backspace:
                editor.DeleteSelected();
                return true;
            case Key.O when !e.Control:
                editor.ToggleClosed(editor.CurrentPath);
                return true;
            case Key.A when !e.Control:
                editor.ToggleAutoControls(editor.CurrentPath);
                return true;
            case Key.N when !e.Control:
                editor.AddPath(pointer);
                return true;
            case Key.B when e.Shift:
                editor.AddBotStart(pointer);
                return true;
            case Key.B:
                editor.AddBot(pointer);
                return true;
            case Key.Up:
                editor.SetCountStartPoints(editor.Document.CountStartPoints + 1);
                return true;
            case Key.Down:
                editor.SetCountStartPoints(editor.Document.CountStartPoints - 1);
                return true;
            case Key.L:
                editor.CycleTypeLock();
                return true;
            case Key.Equal:
                editor.StepCost(1);
                return true;
            case Key.Minus:
                editor.StepCost(-1);
                return true;
            case Key.M:
                editor.ToggleMode();
                return true;
            case Key.F5 or Key.P:
                // The key counts as used even when Play returns early because the level breaks a
                // rule.
                session.Play(engine);
                return true;
            case Key.Home:
                // Only clears the flag; EditorView's next Update sees it, fits the platform to the
                // drawing area and sets it again.
                session.Fitted = false;
                return true;
            case Key.Escape:
                editor.Select(null);
                return true;
            default:
                return false;
        }
    }
}
