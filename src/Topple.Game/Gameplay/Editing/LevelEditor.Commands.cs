using System.Numerics;
using Topple.Game.Gameplay.Levels;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Gameplay.Editing;

/// <summary>The edits, each one step of undo.</summary>
public sealed partial class LevelEditor
{
    /// <summary>How near a dropped bot position must come to a domino to sit exactly on it.</summary>
    private const float BotSnapRadius = 0.15f;

    /// <summary>Coins one step of the cost changes a coin lock by.</summary>
    private const int CoinStep = 50;

    public bool MovePoint(EditorHandle handle, Vector2 to)
    {
        var moved = Edit(MoveLabel(handle), document => Move(document, handle, to));
        ExplainUnmoved(handle, moved);
        return moved;
    }

    /// <summary>Starts dragging a handle: the moves until <see cref="EndDrag"/> are one step of undo.</summary>
    public void BeginDrag(EditorHandle handle)
    {
        EndDrag();
        Select(handle);
        drag = (handle, Document.Copy());
    }

    /// <summary>Moves the dragged handle; the field is laid out again at once.</summary>
    public void DragTo(Vector2 to)
    {
        if (drag is not { } dragging)
        {
            return;
        }

        Move(Document, dragging.Handle, to);
        Fault = null;
        Relayout();
    }

    public void EndDrag()
    {
        if (drag is not { } dragging)
        {
            return;
        }

        drag = null;
        var moved = !Document.SameAs(dragging.Before);
        if (moved)
        {
            history.Record(MoveLabel(dragging.Handle), dragging.Before);
            Changed(MoveLabel(dragging.Handle));
        }

        ExplainUnmoved(dragging.Handle, moved);
    }

    public bool IsDragging => drag is not null;

    /// <summary>Extends the current path to a new anchor; a closed path has no end to extend.</summary>
    public bool AddSegment(Vector2 anchor)
    {
        if (Document.Paths[CurrentPath].IsClosed)
        {
            Status = "A closed path has no end to extend: open it first (O)";
            return false;
        }

        var added = Edit("Add a segment", document => document.Paths[CurrentPath].AddSegment(anchor));
        Select(EditorHandle.OfPath(CurrentPath, Document.Paths[CurrentPath].NumPoints - 1));
        return added;
    }

    public bool SplitSegment(int path, int segment, Vector2 at)
    {
        var split = Edit("Split a segment", document => document.Paths[path].SplitSegment(at, segment));
        Select(EditorHandle.OfPath(path, (segment * 3) + 3));
        return split;
    }

    /// <summary>Deletes the selected anchor with its controls, or the selected bot position (and a bot left with none).</summary>
    public bool DeleteSelected()
    {
        if (Selected is not { } handle || handle.Kind == HandleKind.Control)
        {
            Status = "Select an anchor or a bot position to delete";
            return false;
        }

        if (handle.Kind == HandleKind.BotStart)
        {
            Selected = null;
            return Edit("Delete a bot position", document =>
            {
                document.Bots[handle.Owner].RemoveAt(handle.Index);
                if (document.Bots[handle.Owner].Count == 0)
                {
                    document.Bots.RemoveAt(handle.Owner);
                }
            });
        }

        if (!Edit("Delete an anchor", document => document.Paths[handle.Owner].DeleteSegment(handle.Index)))
        {
            Status = Document.Paths[handle.Owner].IsClosed ? "A closed path keeps at least two segments" : "A path keeps at least one segment";
            return false;
        }

        Selected = null;
        return true;
    }

    public bool ToggleClosed(int path) =>
        Edit(Document.Paths[path].IsClosed ? "Open a path" : "Close a path", document => document.Paths[path].IsClosed = !document.Paths[path].IsClosed);

    public bool ToggleAutoControls(int path) =>
        Edit(Document.Paths[path].AutoSetControlPoints ? "Automatic controls off" : "Automatic controls on", document => document.Paths[path].AutoSetControlPoints = !document.Paths[path].AutoSetControlPoints);

    public bool AddPath(Vector2 centre)
    {
        var added = Edit("Add a path", document => document.Paths.Add(new Path(centre)));
        Select(EditorHandle.OfPath(Document.Paths.Count - 1, 0));
        return added;
    }

    /// <summary>Deletes the current path; a level keeps at least one.</summary>
    public bool DeleteCurrentPath()
    {
        if (Document.Paths.Count <= 1)
        {
            Status = "A level keeps at least one path";
            return false;
        }

        var removed = CurrentPath;
        Selected = null;
        CurrentPath = Math.Max(0, removed - 1);
        return Edit("Delete a path", document => document.Paths.RemoveAt(removed));
    }

    /// <summary>A new bot of a single-player level, starting on the domino nearest to <paramref name="at"/>.</summary>
    public bool AddBot(Vector2 at)
    {
        if (Document.Mode != EnGameMode.SINGLEPLAYER)
        {
            Status = "Multiplayer opponents choose their own start dominoes";
            return false;
        }

        var added = Edit("Add a bot", document => document.Bots.Add([Snapped(at)]));
        Select(EditorHandle.OfBot(Document.Bots.Count - 1, 0));
        return added;
    }

    /// <summary>One more start domino for the bot of the selected bot position.</summary>
    public bool AddBotStart(Vector2 at)
    {
        if (Selected is not { Kind: HandleKind.BotStart } handle)
        {
            Status = "Select a bot position first: the new one goes to the same bot";
            return false;
        }

        var added = Edit("Add a bot position", document => document.Bots[handle.Owner].Add(Snapped(at)));
        Select(EditorHandle.OfBot(handle.Owner, Document.Bots[handle.Owner].Count - 1));
        return added;
    }

    public bool SetCountStartPoints(int count) => count >= 1 && Edit("Change the start dominoes", document => document.CountStartPoints = count);

    /// <summary>The next lock kind of a multiplayer level, with a price it can be bought at.</summary>
    public bool CycleTypeLock()
    {
        if (Document.Mode != EnGameMode.MULTIPLAYER)
        {
            Status = "Single-player levels open one after another and have no lock";
            return false;
        }

        var next = (LevelDataMultiplayer.EnTypeLockLevel)(((int)Document.TypeLock + 1) % Enum.GetValues<LevelDataMultiplayer.EnTypeLockLevel>().Length);
        return Edit("Change the lock", document =>
        {
            document.TypeLock = next;
            document.Cost = next switch
            {
                LevelDataMultiplayer.EnTypeLockLevel.MONEY => 10 * CoinStep,
                LevelDataMultiplayer.EnTypeLockLevel.ADS => 1,
                _ => 0,
            };
        });
    }

    /// <summary>Raises or lowers the price of a coin or advert lock by one step; it never falls below one.</summary>
    public bool StepCost(int steps)
    {
        var step = Document.TypeLock switch
        {
            LevelDataMultiplayer.EnTypeLockLevel.MONEY => CoinStep,
            LevelDataMultiplayer.EnTypeLockLevel.ADS => 1,
            _ => 0,
        };
        if (Document.Mode != EnGameMode.MULTIPLAYER || step == 0)
        {
            Status = "Only coin and advert locks have a cost";
            return false;
        }

        return Edit("Change the cost", document => document.Cost = Math.Max(step, document.Cost + (steps * step)));
    }

    /// <summary>Switches a level never saved between the modes; a level with a file keeps its folder's mode.</summary>
    public bool ToggleMode()
    {
        if (FilePath is not null)
        {
            Status = "A saved level keeps the mode of its folder";
            return false;
        }

        Selected = null;
        return Edit("Change the mode", document =>
        {
            document.Mode = document.Mode == EnGameMode.SINGLEPLAYER ? EnGameMode.MULTIPLAYER : EnGameMode.SINGLEPLAYER;
            document.Bots.Clear();
            (document.TypeLock, document.Cost) = (LevelDataMultiplayer.EnTypeLockLevel.OPEN, 0);
        });
    }

    private static string MoveLabel(EditorHandle handle) => handle.Kind switch
    {
        HandleKind.Anchor => "Move an anchor",
        HandleKind.Control => "Move a control",
        _ => "Move a bot position",
    };

    /// <summary>Automatic controls place a path's controls themselves, so a control of such a path stays put.</summary>
    private void ExplainUnmoved(EditorHandle handle, bool moved)
    {
        if (!moved && handle.Kind == HandleKind.Control && Document.Paths[handle.Owner].AutoSetControlPoints)
        {
            Status = "Automatic controls place this path's controls: move its anchors, or switch them off (A)";
        }
    }

    private void Move(LevelDocument document, EditorHandle handle, Vector2 to)
    {
        if (handle.IsPathPoint)
        {
            document.Paths[handle.Owner].MovePoint(handle.Index, to);
        }
        else
        {
            document.Bots[handle.Owner][handle.Index] = Snapped(to);
        }
    }

    /// <summary>A bot position on the domino nearest to <paramref name="at"/> when one is near, as the bot will start there.</summary>
    private Vector3 Snapped(Vector2 at)
    {
        var loose = BotPosition(at);
        return Layout?.Nearest(loose) is { } piece && Vector3.Distance(piece.Position, loose) <= BotSnapRadius ? piece.Position : loose;
    }
}
