using System.Globalization;
using System.Numerics;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Checks a level for faults that loading alone cannot see, because they show only once the dominoes are laid
/// out: paths too short to stand as a row, the rules of <see cref="LevelStructure"/>, pieces on top of each other,
/// two bots on one domino, and row ends that almost but not quite reach another row. Returns one line per problem
/// (a few of each kind, then their count); none means the level is sound. Every search goes through a
/// <see cref="PieceGrid"/>, so the work grows with the field's size, not with its square.
/// </summary>
public static class LevelLinter
{
    /// <summary>Lines of one kind of problem before the rest are only counted: a broken level says so in a screenful.</summary>
    public const int MaxLinesPerKind = 20;

    public static List<string> Lint(LevelData level, LintSettings settings) => Lint(level, settings, out _);

    /// <param name="piecesVisited">How many pieces the checks' searches looked at: the measure of their work.</param>
    public static List<string> Lint(LevelData level, LintSettings settings, out long piecesVisited) =>
        [.. Problems(level, settings, out piecesVisited).Select(problem => problem.Text)];

    /// <summary>The same problems, each with the point of the level plane (x, z) that shows it, where one does.</summary>
    public static List<LintProblem> Problems(LevelData level, LintSettings settings, out long piecesVisited)
    {
        piecesVisited = 0;
        settings = FieldSettings.ForLevel(settings, level);
        var problems = new List<LintProblem>();
        if (level.countStartPoints < 1)
        {
            problems.Add(new($"countStartPoints is {level.countStartPoints}: the player must place at least one start domino", null));
        }

        if (level.creators.Count == 0)
        {
            problems.Add(new("the level has no paths", null));
            return problems;
        }

        FieldLayout field;
        try
        {
            field = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
        }
        catch (LayoutException e)
        {
            problems.Add(new($"path {e.Path}: {e.Message}", level.creators[e.Path].path[0]));
            return problems;
        }

        problems.AddRange(LevelStructure.Faults(level, field, settings).Select(f => new LintProblem($"{f.Field}: expected {f.Expected}", f.At)));
        var grid = new PieceGrid(field.Pieces, settings.DistanceForConnect + settings.JunctionMargin);
        CheckGaps(field, grid, settings, problems);
        CheckJunctions(field, grid, settings, problems);
        CheckSharedBotDominoes(level, field, grid, settings, problems);
        piecesVisited = grid.PiecesVisited;
        return problems;
    }

    private static void CheckGaps(FieldLayout field, PieceGrid grid, LintSettings settings, List<LintProblem> problems)
    {
        var lines = new CappedLines(problems, "pairs of pieces stand too close");
        var pieces = field.Pieces;
        for (var a = 0; a < pieces.Count; a++)
        {
            foreach (var b in grid.Within(pieces[a].Position, settings.MinPieceGap))
            {
                if (b > a && !AreRowNeighbours(field, pieces[a], pieces[b]))
                {
                    var gap = Vector3.Distance(pieces[a].Position, pieces[b].Position);
                    lines.Add($"{Name(pieces[a])} and {Name(pieces[b])} stand {Show(gap)} apart, closer than {Show(settings.MinPieceGap)}", Plane(pieces[a].Position));
                }
            }
        }

        lines.Close();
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
    private static void CheckJunctions(FieldLayout field, PieceGrid grid, LintSettings settings, List<LintProblem> problems)
    {
        var lines = new CappedLines(problems, "row ends lie too near the junction radius");
        var reach = settings.DistanceForConnect + settings.JunctionMargin;
        for (var r = 0; r < field.Rows.Count; r++)
        {
            foreach (var end in field.Rows[r].Ends)
            {
                var position = field.Rows[r].Stands[end.Index].Position(settings.OffsetY);
                var nearest = grid.Within(position, reach).Where(i => field.Pieces[i].Row != r)
                    .Select(i => Vector3.Distance(field.Pieces[i].Position, position)).DefaultIfEmpty(float.PositiveInfinity).Min();
                if (MathF.Abs(nearest - settings.DistanceForConnect) < settings.JunctionMargin)
                {
                    lines.Add($"the end of path {r} at piece {end.Index} lies {Show(nearest)} from another row, too near the junction radius {Show(settings.DistanceForConnect)} to tell whether the rows join", Plane(position));
                }
            }
        }

        lines.Close();
    }

    private static void CheckSharedBotDominoes(LevelData level, FieldLayout field, PieceGrid grid, LintSettings settings, List<LintProblem> problems)
    {
        if (level is not LevelDataSingleplayer single)
        {
            return;
        }

        var taken = new Dictionary<int, string>();
        for (var b = 0; b < single.botsStartPoints.Count; b++)
        {
            var positions = single.botsStartPoints[b].startPoints;
            for (var p = 0; p < positions.Count; p++)
            {
                var label = $"bot {b} position {p}";
                if (grid.Nearest(positions[p], settings.Spacing) is { } piece && !taken.TryAdd(piece, label))
                {
                    problems.Add(new($"{label} picks {Name(field.Pieces[piece])}, which {taken[piece]} already picks", Plane(positions[p])));
                }
            }
        }
    }

    private static string Name(FieldPiece piece) =>
        $"path {piece.Row} piece {piece.Index} at ({Show(piece.Position.X)}, {Show(piece.Position.Z)})";

    private static string Show(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static Vector2 Plane(Vector3 position) => new(position.X, position.Z);

    /// <summary>The first lines of one kind of problem, then one line that counts the rest.</summary>
    private sealed class CappedLines(List<LintProblem> problems, string kind)
    {
        private int count;

        public void Add(string line, Vector2 at)
        {
            if (++count <= MaxLinesPerKind)
            {
                problems.Add(new(line, at));
            }
        }

        public void Close()
        {
            if (count > MaxLinesPerKind)
            {
                problems.Add(new($"... and {count - MaxLinesPerKind} more: {count} {kind} in all", null));
            }
        }
    }
}
