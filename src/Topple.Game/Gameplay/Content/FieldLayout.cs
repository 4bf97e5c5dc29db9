using System.Numerics;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Every row a level's paths become, laid out without a scene: what the spawner will stand, for checking
/// levels, placing bots and counting dominoes.
/// </summary>
public sealed class FieldLayout
{
    private FieldLayout(IReadOnlyList<RowLayout> rows, float offsetY)
    {
        Rows = rows;
        OffsetY = offsetY;
        Pieces = [.. rows.SelectMany((row, r) => row.Stands.Select((stand, i) => new FieldPiece(r, i, stand.Position(offsetY))))];
    }

    public IReadOnlyList<RowLayout> Rows { get; }

    public float OffsetY { get; }

    /// <summary>Every piece in spawn order: rows in the level's order, pieces in row order.</summary>
    public IReadOnlyList<FieldPiece> Pieces { get; }

    /// <summary>
    /// Lays out every path of the level in turn; stops with a <see cref="LayoutException"/> at a path that cannot
    /// stand as a row, or as soon as the field would hold more than <paramref name="maxPieces"/> dominoes.
    /// </summary>
    public static FieldLayout Of(LevelData level, float spacing, float resolution, float offsetY, int maxPieces = ContentLimits.MaxDominoes)
    {
        var rows = new List<RowLayout>(level.creators.Count);
        var pieces = 0;
        for (var i = 0; i < level.creators.Count; i++)
        {
            RowLayout row;
            try
            {
                row = RowLayout.Of(level.creators[i].path, spacing, resolution);
            }
            catch (ArgumentException e)
            {
                throw new LayoutException(i, e.Message);
            }

            pieces += row.Stands.Count;
            if (pieces > maxPieces)
            {
                throw new LayoutException(i, $"at most {maxPieces} dominoes a level; with this path the field would stand {pieces}");
            }

            rows.Add(row);
        }

        return new FieldLayout(rows, offsetY);
    }

    /// <summary>The piece nearest to <paramref name="position"/>; on a tie the earlier piece wins, as when bots place.</summary>
    public FieldPiece? Nearest(Vector3 position) => NearestIndex(position) is { } index ? Pieces[index] : null;

    /// <summary>The spawn-order index of the piece <see cref="Nearest"/> finds, or null on an empty field.</summary>
    public int? NearestIndex(Vector3 position)
    {
        int? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < Pieces.Count; i++)
        {
            var distance = Vector3.Distance(Pieces[i].Position, position);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }
}
