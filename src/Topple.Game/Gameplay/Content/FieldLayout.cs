using System.Numerics;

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

    public static FieldLayout Of(LevelData level, float spacing, float resolution, float offsetY) =>
        new([.. level.creators.Select(c => RowLayout.Of(c.path, spacing, resolution))], offsetY);

    /// <summary>The piece nearest to <paramref name="position"/>; on a tie the earlier piece wins, as when bots place.</summary>
    public FieldPiece? Nearest(Vector3 position)
    {
        FieldPiece? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var piece in Pieces)
        {
            var distance = Vector3.Distance(piece.Position, position);
            if (distance < bestDistance)
            {
                best = piece;
                bestDistance = distance;
            }
        }

        return best;
    }
}
