using System.Globalization;
using System.Numerics;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Editing;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.App.Editing;

/// <summary>
/// The tool bar along the top of the editor: every edit a key makes has its button too, with the key in its
/// label, and the level's start dominoes and (multiplayer) lock and cost are set here. Buttons flow into as
/// many rows as the window's width needs.
/// </summary>
public static class EditorToolbar
{
    public const float ButtonHeight = 30f;
    public const float Gap = 6f;
    public const float FontSize = 16f;

    /// <summary>The text's width per character, generous for the interface font, so a label never spills.</summary>
    private const float CharacterWidth = 8.6f;

    public static List<EditorButton> Layout(EditorSession session, Engine engine, float width)
    {
        var editor = session.Editor;
        var document = editor.Document;
        var path = document.Paths[editor.CurrentPath];
        var entries = new List<(string Label, Action Press, bool Active)>
        {
            ("Undo  Ctrl+Z", () => editor.Undo(), editor.CanUndo),
            ("Redo  Ctrl+Shift+Z", () => editor.Redo(), editor.CanRedo),
            ("Save  Ctrl+S", () => editor.Save(session.ContentRoot), editor.IsModified || editor.FilePath is null),
            ("Play  F5", () => session.Play(engine), true),
            (path.IsClosed ? "Open path  O" : "Close path  O", () => editor.ToggleClosed(editor.CurrentPath), path.IsClosed),
            ("Auto controls  A", () => editor.ToggleAutoControls(editor.CurrentPath), path.AutoSetControlPoints),
            ("Delete  Del", () => editor.DeleteSelected(), editor.Selected is { Kind: not HandleKind.Control }),
            ("New path  N", () => editor.AddPath(session.Viewport.Centre), false),
            ("Delete path", () => editor.DeleteCurrentPath(), false),
            ("Fit view  Home", () => session.Fitted = false, false),
            ("Start dominoes -", () => editor.SetCountStartPoints(document.CountStartPoints - 1), false),
            ($"{document.CountStartPoints.ToString(CultureInfo.InvariantCulture)}  +", () => editor.SetCountStartPoints(document.CountStartPoints + 1), false),
        };
        if (document.Mode == EnGameMode.SINGLEPLAYER)
        {
            entries.Add(("Bot  B", () => editor.AddBot(session.Viewport.Centre), false));
            entries.Add(("Bot position  Shift+B", () => editor.AddBotStart(session.Viewport.Centre), false));
        }
        else
        {
            entries.Add(($"Lock {document.TypeLock}  L", () => editor.CycleTypeLock(), false));
            entries.Add(("Cost -", () => editor.StepCost(-1), false));
            entries.Add(($"{document.Cost.ToString(CultureInfo.InvariantCulture)}  +", () => editor.StepCost(1), false));
        }

        if (editor.FilePath is null)
        {
            entries.Add((document.Mode == EnGameMode.SINGLEPLAYER ? "Mode: single-player  M" : "Mode: multiplayer  M", () => editor.ToggleMode(), false));
        }

        var buttons = new List<EditorButton>(entries.Count);
        var at = new Vector2(Gap, Gap);
        foreach (var (label, press, active) in entries)
        {
            var buttonWidth = (label.Length * CharacterWidth) + 18f;
            if (at.X + buttonWidth > width - Gap && at.X > Gap)
            {
                at = new Vector2(Gap, at.Y + ButtonHeight + Gap);
            }

            buttons.Add(new EditorButton(label, press, new UiRect(at.X, at.Y, buttonWidth, ButtonHeight), active));
            at.X += buttonWidth + Gap;
        }

        return buttons;
    }

    /// <summary>Where the tool bar ends: the bottom of its last row and a gap.</summary>
    public static float Bottom(IReadOnlyList<EditorButton> buttons) => buttons.Count == 0 ? 0f : buttons.Max(b => b.Rect.Y + b.Rect.Height) + Gap;
}
