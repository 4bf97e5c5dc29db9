using System.Numerics;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// How a laid-out field's chain reaction spreads, without physics: each piece strikes its neighbours in the row
/// one fall later, a row end's junction links colour at once (as the field links them, to every piece within
/// the junction radius but its own neighbour), and a piece strikes another row's piece that stands right where
/// it falls. Colours race from their start pieces and the first to arrive owns a piece, so a choice of start
/// dominoes can be judged in microseconds; the level checks search choices with it and confirm the best by play.
/// </summary>
public sealed class ChainGraph
{
    /// <summary>How far ahead of a piece, along its row, a falling piece's top reaches another row's piece.</summary>
    private const float StrikeReach = 0.19f;

    /// <summary>How far to the side of a falling piece another row's piece can stand and still be struck.</summary>
    private const float StrikeWidth = 0.05f;

    private readonly int[][] falls;
    private readonly int[][] links;

    private ChainGraph(int[][] falls, int[][] links)
    {
        this.falls = falls;
        this.links = links;
    }

    public int Count => falls.Length;

    /// <summary>The pieces a junction link colours at once, per piece.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Links => links;

    public static ChainGraph Of(FieldLayout field, FieldSettings settings)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(settings);
        var pieces = field.Pieces;
        var falls = new List<int>[pieces.Count];
        var links = new List<int>[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            falls[i] = [];
            links[i] = [];
        }

        var first = 0;
        var directions = new Vector2[pieces.Count];
        foreach (var row in field.Rows)
        {
            var n = row.Stands.Count;
            for (var i = 0; i < n; i++)
            {
                directions[first + i] = row.Stands[i].Direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(row.Stands[i].Direction);
                if (i + 1 < n)
                {
                    Join(falls, first + i, first + i + 1);
                }
            }

            // A row that closes on itself falls on round from its last piece to its first.
            if (n > 2 && Vector2.Distance(row.Stands[0].Point, row.Stands[n - 1].Point) < settings.Spacing * 1.5f)
            {
                Join(falls, first, first + n - 1);
            }

            first += n;
        }

        var grid = new PieceGrid(pieces, settings.DistanceForConnect);
        AddJunctionLinks(field, settings, grid, links);
        AddCrossRowStrikes(pieces, directions, grid, falls);
        return new ChainGraph([.. falls.Select(f => f.ToArray())], [.. links.Select(l => l.ToArray())]);
    }

    /// <summary>
    /// Which participant owns each piece once the colours have spread from their start pieces (−1 where none
    /// arrives). As on the field, every start piece is coloured before any is pushed; then each start, in the
    /// order given, colours everything its junction links reach at once before the next start is pushed, and so
    /// does each struck piece, in the order the strikes come.
    /// </summary>
    public int[] Spread(IReadOnlyList<(int Piece, int Colour)> starts)
    {
        ArgumentNullException.ThrowIfNull(starts);
        var owner = new int[Count];
        Array.Fill(owner, -1);
        var falling = new List<int>();
        foreach (var (piece, colour) in starts)
        {
            if (owner[piece] == -1)
            {
                owner[piece] = colour;
            }
        }

        var linked = new Stack<int>();
        foreach (var (piece, _) in starts)
        {
            if (!falling.Contains(piece))
            {
                falling.Add(piece);
                Cascade(piece, owner, linked, falling);
            }
        }

        // Fall by fall: every piece falling now strikes its row neighbours, which fall next.
        var next = new List<int>();
        while (falling.Count > 0)
        {
            foreach (var piece in falling)
            {
                foreach (var struck in falls[piece])
                {
                    if (owner[struck] == -1)
                    {
                        owner[struck] = owner[piece];
                        next.Add(struck);
                        Cascade(struck, owner, linked, next);
                    }
                }
            }

            (falling, next) = (next, falling);
            next.Clear();
        }

        return owner;
    }

    /// <summary>Colours, at once and in the piece's colour, every piece its junction links reach, and lets them fall.</summary>
    private void Cascade(int piece, int[] owner, Stack<int> pending, List<int> falling)
    {
        pending.Push(piece);
        while (pending.Count > 0)
        {
            foreach (var other in links[pending.Pop()])
            {
                if (owner[other] == -1)
                {
                    owner[other] = owner[piece];
                    falling.Add(other);
                    pending.Push(other);
                }
            }
        }
    }

    /// <summary>Each participant's share of the field in percent, for <paramref name="participants"/> colours.</summary>
    public static float[] Shares(int[] owner, int participants)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var counts = new float[participants];
        foreach (var colour in owner)
        {
            if (colour >= 0 && colour < participants)
            {
                counts[colour]++;
            }
        }

        for (var i = 0; i < participants; i++)
        {
            counts[i] = owner.Length == 0 ? 0 : counts[i] * 100f / owner.Length;
        }

        return counts;
    }

    /// <summary>The groups of pieces a chain can never cross between, each as its pieces.</summary>
    public List<List<int>> Groups()
    {
        var group = new int[Count];
        Array.Fill(group, -1);
        var groups = new List<List<int>>();
        for (var start = 0; start < Count; start++)
        {
            if (group[start] != -1)
            {
                continue;
            }

            var members = new List<int> { start };
            group[start] = groups.Count;
            for (var k = 0; k < members.Count; k++)
            {
                foreach (var other in falls[members[k]].Concat(links[members[k]]))
                {
                    if (group[other] == -1)
                    {
                        group[other] = groups.Count;
                        members.Add(other);
                    }
                }
            }

            groups.Add(members);
        }

        return groups;
    }

    private static void AddJunctionLinks(FieldLayout field, FieldSettings settings, PieceGrid grid, List<int>[] links)
    {
        var first = 0;
        foreach (var row in field.Rows)
        {
            foreach (var end in row.Ends)
            {
                var piece = first + end.Index;
                foreach (var other in grid.Within(field.Pieces[piece].Position, settings.DistanceForConnect))
                {
                    if (other != piece && other != first + end.PreviousIndex && !links[piece].Contains(other))
                    {
                        Join(links, piece, other);
                    }
                }
            }

            first += row.Stands.Count;
        }
    }

    private static void AddCrossRowStrikes(IReadOnlyList<FieldPiece> pieces, Vector2[] directions, PieceGrid grid, List<int>[] falls)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var at = pieces[i].Position;
            foreach (var other in grid.Within(at, StrikeReach))
            {
                if (other <= i || (pieces[other].Row == pieces[i].Row && Math.Abs(pieces[other].Index - pieces[i].Index) <= 1))
                {
                    continue;
                }

                var offset = new Vector2(pieces[other].Position.X - at.X, pieces[other].Position.Z - at.Z);
                var along = Vector2.Dot(offset, directions[i]);
                var side = MathF.Abs((offset.X * directions[i].Y) - (offset.Y * directions[i].X));
                if (MathF.Abs(along) > 0.04f && side < StrikeWidth && !falls[i].Contains(other))
                {
                    Join(falls, i, other);
                }
            }
        }
    }

    private static void Join(List<int>[] edges, int a, int b)
    {
        edges[a].Add(b);
        edges[b].Add(a);
    }
}
