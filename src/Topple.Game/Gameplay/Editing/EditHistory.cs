namespace Topple.Game.Gameplay.Editing;

/// <summary>
/// The editor's undo and redo: each step keeps a whole copy of the level from before (undo) or after (redo) one
/// edit, named for the status line. A level is a few thousand numbers at most, so whole copies cost little and
/// undo can never drift from what the edit did.
/// </summary>
public sealed class EditHistory
{
    private readonly Stack<(string Label, LevelDocument Document)> undo = new();
    private readonly Stack<(string Label, LevelDocument Document)> redo = new();

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>The edit that undo would take back, or null.</summary>
    public string? NextUndo => undo.TryPeek(out var step) ? step.Label : null;

    /// <summary>The edit that redo would make again, or null.</summary>
    public string? NextRedo => redo.TryPeek(out var step) ? step.Label : null;

    /// <summary>Records an edit made from <paramref name="before"/>; a new edit forgets what could be redone.</summary>
    public void Record(string label, LevelDocument before)
    {
        undo.Push((label, before));
        redo.Clear();
    }

    /// <summary>The level before the last edit, with <paramref name="current"/> kept for redo; null when there is none.</summary>
    public (string Label, LevelDocument Document)? Undo(LevelDocument current) => Step(undo, redo, current);

    /// <summary>The level after the edit last undone, with <paramref name="current"/> kept for undo; null when there is none.</summary>
    public (string Label, LevelDocument Document)? Redo(LevelDocument current) => Step(redo, undo, current);

    private static (string Label, LevelDocument Document)? Step(Stack<(string, LevelDocument)> from, Stack<(string, LevelDocument)> to, LevelDocument current)
    {
        if (!from.TryPop(out var step))
        {
            return null;
        }

        to.Push((step.Item1, current));
        return step;
    }
}
