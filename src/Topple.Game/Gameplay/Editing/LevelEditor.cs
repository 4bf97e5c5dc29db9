using System.Numerics;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Editing;

/// <summary>
/// The level editor without its window: the level being edited, the selected point, the undo history and the
/// field as the spawner would stand it, laid out again after every change. Every edit goes through the path
/// editing rules of <see cref="Curve.Path"/>; an edit that changes nothing leaves no step to undo.
/// </summary>
public sealed partial class LevelEditor
{
    private readonly EditHistory history = new();
    private readonly LintSettings settings;
    private readonly int botColours;
    private LevelDocument saved;
    private (EditorHandle Handle, LevelDocument Before)? drag;

    /// <param name="file">The file the level was read from, or null for a new level.</param>
    /// <param name="botColours">The colours kept for bots: a level may have no more bots than that.</param>
    public LevelEditor(LevelDocument document, string? file, int botColours, LintSettings? settings = null)
    {
        Document = document;
        FilePath = file;
        this.botColours = botColours;
        this.settings = settings ?? new LintSettings();
        saved = document.Copy();
        Status = file is null ? $"New {ModeName} level" : $"Opened {file}";
        Relayout();
    }

    public LevelDocument Document { get; private set; }

    /// <summary>The file saving writes to; a new level has none until its first save gives it the next free number.</summary>
    public string? FilePath { get; private set; }

    public EditorHandle? Selected { get; private set; }

    /// <summary>The path that a new segment extends: the one last picked.</summary>
    public int CurrentPath { get; private set; }

    /// <summary>The dominoes as the spawner would stand them, or null while a path cannot stand as a row.</summary>
    public FieldLayout? Layout { get; private set; }

    /// <summary>Why <see cref="Layout"/> is null.</summary>
    public string? LayoutProblem { get; private set; }

    /// <summary>The rule the last save or play refused on, with the point that shows it; cleared by the next edit.</summary>
    public LintProblem? Fault { get; private set; }

    /// <summary>One line on what the editor last did, for the status bar.</summary>
    public string Status { get; private set; }

    public bool IsModified => !Document.SameAs(saved);

    public bool CanUndo => history.CanUndo;

    public bool CanRedo => history.CanRedo;

    /// <summary>The settings the level is laid out and checked by, with its own area of rows.</summary>
    public LintSettings Settings => FieldSettings.ForArea(settings, Document.RowsArea);

    private string ModeName => Document.Mode == EnGameMode.MULTIPLAYER ? "multiplayer" : "single-player";

    /// <summary>
    /// Reads a level file; its mode is its folder's, and outside the levels' folders (a kept copy of unsaved work)
    /// a file with a lock is a multiplayer level. A file with a faulty field stops with the loader's message.
    /// </summary>
    /// <exception cref="ContentException">The file cannot be read as a level.</exception>
    public static LevelEditor Open(string file, int botColours, LintSettings? settings = null)
    {
        var folder = System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file)));
        LevelData level = folder switch
        {
            "multiplayer" => LevelLoader.ReadMultiplayer(file, settings, checkStructure: false),
            "singleplayer" => LevelLoader.ReadSingleplayer(file, botColours, settings, checkStructure: false),
            _ => ReadEither(file, botColours, settings),
        };
        var editor = new LevelEditor(LevelDocument.FromLevel(level), file, botColours, settings);
        editor.ShowFaults();
        return editor;
    }

    /// <summary>
    /// Writes the level as it stands into <paramref name="folder"/>, rules broken or not, for a window closed on
    /// unsaved work; returns the file, or null when there was nothing unsaved.
    /// </summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The copy could not be written.</exception>
    public string? KeepUnsaved(string folder)
    {
        EndDrag();
        if (!IsModified)
        {
            return null;
        }

        var name = FilePath is null
            ? "new"
            : $"{System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(FilePath)))}-{System.IO.Path.GetFileNameWithoutExtension(FilePath)}";
        var file = System.IO.Path.Combine(folder, $"editor-unsaved-{name}.json");
        File.WriteAllText(file, LevelFileWriter.Write(Document.ToLevel()));
        return file;
    }

    public void Select(EditorHandle? handle)
    {
        Selected = handle;
        if (handle is { IsPathPoint: true } picked)
        {
            CurrentPath = picked.Owner;
        }
    }

    /// <summary>The rule the level breaks first, with its point, or null when it is fit to save and play.</summary>
    public LintProblem? FirstProblem() => LevelLinter.Problems(Document.ToLevel(), settings, out _) is [var first, ..] ? first : null;

    /// <summary>The level for a round in the game, or null (with <see cref="Fault"/> set) when it breaks a rule.</summary>
    public LevelData? PlayableLevel()
    {
        EndDrag();
        if (FirstProblem() is { } problem)
        {
            Refuse("Cannot play", problem);
            return null;
        }

        return Document.ToLevel();
    }

    /// <summary>
    /// Writes the level to its file, or a new level to the next free number of its mode's folder. A level that
    /// breaks a rule is not written, and neither is one the disk refuses; either way the work stays here.
    /// </summary>
    public SaveOutcome Save(string contentRoot)
    {
        EndDrag();
        if (FirstProblem() is { } problem)
        {
            Refuse("Not saved", problem);
            return new SaveOutcome(false, Status, problem);
        }

        var target = FilePath ?? LevelFileSaver.NextFreeFile(contentRoot, Document.Mode);
        var outcome = LevelFileSaver.Save(Document.ToLevel(), target, botColours, settings);
        Status = outcome.Message;
        Fault = outcome.Fault;
        if (outcome.Saved)
        {
            FilePath = target;
            saved = Document.Copy();
        }

        return outcome;
    }

    public bool Undo()
    {
        EndDrag();
        if (history.Undo(Document) is not var (label, before))
        {
            Status = "Nothing to undo";
            return false;
        }

        Restore(before, $"Undone: {label}");
        return true;
    }

    public bool Redo()
    {
        EndDrag();
        if (history.Redo(Document) is not var (label, after))
        {
            Status = "Nothing to redo";
            return false;
        }

        Restore(after, $"Redone: {label}");
        return true;
    }

    /// <summary>Runs one edit on the level; a change is recorded for undo under <paramref name="label"/>.</summary>
    private bool Edit(string label, Action<LevelDocument> change)
    {
        EndDrag();
        var before = Document.Copy();
        change(Document);
        if (Document.SameAs(before))
        {
            return false;
        }

        history.Record(label, before);
        Changed(label);
        return true;
    }

    private static LevelData ReadEither(string file, int botColours, LintSettings? settings)
    {
        try
        {
            return LevelLoader.ReadSingleplayer(file, botColours, settings, checkStructure: false);
        }
        catch (ContentException e) when (e.Field is "typeLock" or "cost")
        {
            return LevelLoader.ReadMultiplayer(file, settings, checkStructure: false);
        }
    }

    private void Restore(LevelDocument document, string status)
    {
        Document = document;
        if (Selected is { } handle && !EditorPicking.Exists(document, handle))
        {
            Selected = null;
        }

        CurrentPath = Math.Min(CurrentPath, document.Paths.Count - 1);
        Changed(status);
    }

    private void Changed(string status)
    {
        Status = status;
        Fault = null;
        Relayout();
    }

    private void Refuse(string what, LintProblem problem)
    {
        Fault = problem;
        Status = $"{what}: {problem.Text}";
    }

    /// <summary>Opening a level that breaks a rule says so at once, so the author sees what to mend.</summary>
    private void ShowFaults()
    {
        if (FirstProblem() is { } problem)
        {
            Refuse("To mend before saving", problem);
        }
    }

    private void Relayout()
    {
        var laidOutBy = Settings;
        try
        {
            Layout = FieldLayout.Of(Document.ToLevel(), laidOutBy.Spacing, laidOutBy.Resolution, laidOutBy.OffsetY);
            LayoutProblem = null;
        }
        catch (LayoutException e)
        {
            Layout = null;
            LayoutProblem = $"path {e.Path}: {e.Message}";
        }
    }

    private Vector3 BotPosition(Vector2 at) => new(at.X, Settings.OffsetY, at.Y);
}
