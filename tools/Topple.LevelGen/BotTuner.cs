using Topple.Game.Gameplay.Content;
using Topple.Platform.Timing;

namespace Topple.LevelGen;

/// <summary>
/// Places a drafted level's bots so the level is as hard as its place in the curve asks: among placements drawn
/// at random (half of them on junction pieces, where bots do most harm), the one whose share of winning random
/// taps is nearest the target, provided a thoughtful player still wins clearly.
/// </summary>
internal static class BotTuner
{
    /// <summary>The share, in percent, by which the best choice found must beat every bot.</summary>
    public const float WinMargin = 4f;

    private const int RandomTaps = 60;

    public static BotPick[][]? Place(FieldLayout layout, ChainGraph graph, int bots, int startsPerBot, int playerTaps, float targetWinRate, GameRandom random)
    {
        var junctions = Enumerable.Range(0, graph.Count).Where(p => graph.Links[p].Count > 0).ToList();
        var attempts = graph.Count > 900 ? 16 : 36;
        int[][]? best = null;
        var bestError = float.PositiveInfinity;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var taken = new HashSet<int>();
            var placement = new int[bots][];
            for (var b = 0; b < bots; b++)
            {
                placement[b] = new int[startsPerBot];
                for (var s = 0; s < startsPerBot; s++)
                {
                    int piece;
                    do
                    {
                        piece = junctions.Count > 0 && random.Range(0, 2) == 0 ? junctions[random.Range(0, junctions.Count)] : random.Range(0, graph.Count);
                    }
                    while (!taken.Add(piece));
                    placement[b][s] = piece;
                }
            }

            var search = new ChoiceSearch(graph, placement);
            var shares = search.SharesOf(search.Best(playerTaps));
            if (shares.Skip(1).Max() + WinMargin > shares[0])
            {
                continue;
            }

            var outcomes = search.Random(playerTaps, RandomTaps, attempt + 1);
            var error = MathF.Abs((outcomes.Count(o => o.Won) / (float)outcomes.Count) - targetWinRate);
            if (error < bestError)
            {
                best = placement;
                bestError = error;
            }
        }

        return best?.Select(bot => bot.Select(piece => PickOf(layout, piece)).ToArray()).ToArray();
    }

    /// <summary>The row and the place along it of a piece given by its spawn-order index.</summary>
    private static BotPick PickOf(FieldLayout layout, int piece)
    {
        var at = layout.Pieces[piece];
        var count = layout.Rows[at.Row].Stands.Count;
        return new BotPick(at.Row, count == 1 ? 0 : at.Index / (float)(count - 1));
    }
}
