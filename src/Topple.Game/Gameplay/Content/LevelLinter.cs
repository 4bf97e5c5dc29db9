using System.Globalization;
using System.Numerics;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Checks a level for faults that loading alone cannot see, because they show only once the dominoes are laid
/// out: paths too short to stand as a row, pieces off the platform or on top of each other, bot positions that
/// do not pick a domino of their own, fields too small for their start dominoes, and row ends that almost but
/// not quite reach another row. Returns one line per problem; none means the level is sound.
/// </summary>
public static class LevelLinter
{
    public static List<string> Lint(LevelData level, LintSettings settings)
    {
        var problems = new List<string>();
        if (level.countStartPoints < 1)
        {
            problems.Add($"countStartPoints is {level.countStartPoints}: the player must place at least one start domino");
        }

        if (level.creators.Count == 0)
        {
            problems.Add("the level has no paths");
            return problems;
        }

        for (var i = 0; i < level.creators.Count; i++)
        {
            try
            {
                RowLayout.Of(level.creators[i].path, settings.Spacing, settings.Resolution);
            }
            catch (ArgumentException e)
            {
                problems.Add($"path {i}: {e.Message}");
            }
        }

        if (problems.Count > 0)
        {
            return problems;
        }

        var field = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
        CheckBounds(field, settings, problems);
        CheckGaps(field, settings, problems);
        CheckJunctions(field, settings, problems);
        CheckStartDominoes(level, field, settings, problems);
        return problems;
    }

    private static void CheckBounds(FieldLayout field, LintSettings settings, List<string> problems)
    {
        foreach (var piece in field.Pieces)
        {
            if (MathF.Abs(piece.Position.X) > settings.HalfWidth || MathF.Abs(piece.Position.Z) > settings.HalfDepth)
            {
                problems.Add($"{Name(piece)} stands off the platform (x within ±{settings.HalfWidth}, z within ±{settings.HalfDepth})");
            }
        }
    }

    private static void CheckGaps(FieldLayout field, LintSettings settings, List<string> problems)
    {
        var pieces = field.Pieces;
        for (var a = 0; a < pieces.Count; a++)
        {
            for (var b = a + 1; b < pieces.Count; b++)
            {
                if (!AreRowNeighbours(field, pieces[a], pieces[b])
                    && Vector3.Distance(pieces[a].Position, pieces[b].Position) < settings.MinPieceGap)
                {
                    problems.Add($"{Name(pieces[a])} and {Name(pieces[b])} stand {Show(Vector3.Distance(pieces[a].Position, pieces[b].Position))} apart, closer than {Show(settings.MinPieceGap)}");
                }
            }
        }
    }

    private static bool AreRowNeighbours(FieldLayout field, FieldPiece a, FieldPiece b)
    {
        if (a.Row != b.Row)
        {
            return false;
        }

        var count = field.Rows[a.Row].Stands.Count;
        var step = Math.Abs(a.Index - b.Index);
        return step == 1 || step == count - 1;
    }

    /// <summary>Each row end either reaches another row clearly inside the junction radius or stays clearly clear of all.</summary>
    private static void CheckJunctions(FieldLayout field, LintSettings settings, List<string> problems)
    {
        for (var r = 0; r < field.Rows.Count; r++)
        {
            foreach (var end in field.Rows[r].Ends)
            {
                var position = field.Rows[r].Stands[end.Index].Position(settings.OffsetY);
                var nearest = field.Pieces.Where(p => p.Row != r).Select(p => Vector3.Distance(p.Position, position)).DefaultIfEmpty(float.PositiveInfinity).Min();
                if (MathF.Abs(nearest - settings.DistanceForConnect) < settings.JunctionMargin)
                {
                    problems.Add($"the end of path {r} at piece {end.Index} lies {Show(nearest)} from another row, too near the junction radius {Show(settings.DistanceForConnect)} to tell whether the rows join");
                }
            }
        }
    }

    private static void CheckStartDominoes(LevelData level, FieldLayout field, LintSettings settings, List<string> problems)
    {
        var startDominoes = level.countStartPoints;
        if (level is LevelDataSingleplayer single)
        {
            var taken = new Dictionary<FieldPiece, string>();
            for (var b = 0; b < single.botsStartPoints.Count; b++)
            {
                var positions = single.botsStartPoints[b].startPoints;
                if (positions.Count == 0)
                {
                    problems.Add($"bot {b} has no start positions");
                }

                for (var p = 0; p < positions.Count; p++)
                {
                    var label = $"bot {b} position {p}";
                    var piece = field.Nearest(positions[p])!.Value;
                    if (Vector3.Distance(piece.Position, positions[p]) > settings.Spacing)
                    {
                        problems.Add($"{label} lies {Show(Vector3.Distance(piece.Position, positions[p]))} from the nearest domino; place it on a domino");
                    }

                    if (!taken.TryAdd(piece, label))
                    {
                        problems.Add($"{label} picks {Name(piece)}, which {taken[piece]} already picks");
                    }
                }

                startDominoes += positions.Count;
            }
        }
        else
        {
            startDominoes *= settings.MultiplayerParticipants;
        }

        if (field.Pieces.Count <= startDominoes)
        {
            problems.Add($"the field holds {field.Pieces.Count} dominoes, not more than the {startDominoes} start dominoes");
        }
    }

    private static string Name(FieldPiece piece) =>
        $"path {piece.Row} piece {piece.Index} at ({Show(piece.Position.X)}, {Show(piece.Position.Z)})";

    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
