using System.Numerics;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// The pieces of a laid-out field filed by square cells of the ground plane, so "which pieces stand within r of
/// here" looks at a few cells instead of the whole field and the checks stay near linear in the field's size.
/// </summary>
public sealed class PieceGrid
{
    private readonly Dictionary<(int X, int Z), List<int>> cells = [];
    private readonly IReadOnlyList<FieldPiece> pieces;
    private readonly float cellSize;

    /// <param name="cellSize">About the largest radius the grid will be asked about; smaller radii look at fewer pieces.</param>
    public PieceGrid(IReadOnlyList<FieldPiece> pieces, float cellSize)
    {
        this.pieces = pieces;
        this.cellSize = cellSize;
        for (var i = 0; i < pieces.Count; i++)
        {
            var key = Cell(pieces[i].Position);
            if (!cells.TryGetValue(key, out var list))
            {
                list = [];
                cells.Add(key, list);
            }

            list.Add(i);
        }
    }

    /// <summary>How many pieces the queries have looked at so far: the work the grid saves is counted here.</summary>
    public long PiecesVisited { get; private set; }

    /// <summary>The indexes of the pieces closer than <paramref name="radius"/> to the position, in field order.</summary>
    public List<int> Within(Vector3 position, float radius)
    {
        var found = new List<int>();
        var reach = (int)MathF.Ceiling(radius / cellSize);
        var (cx, cz) = Cell(position);
        for (var x = cx - reach; x <= cx + reach; x++)
        {
            for (var z = cz - reach; z <= cz + reach; z++)
            {
                if (!cells.TryGetValue((x, z), out var list))
                {
                    continue;
                }

                PiecesVisited += list.Count;
                foreach (var i in list)
                {
                    if (Vector3.Distance(pieces[i].Position, position) < radius)
                    {
                        found.Add(i);
                    }
                }
            }
        }

        found.Sort();
        return found;
    }

    /// <summary>The nearest piece closer than the radius (the earlier one on a tie), or null when none is.</summary>
    public int? Nearest(Vector3 position, float radius)
    {
        int? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var i in Within(position, radius))
        {
            var distance = Vector3.Distance(pieces[i].Position, position);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    private (int X, int Z) Cell(Vector3 p) => ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));
}
