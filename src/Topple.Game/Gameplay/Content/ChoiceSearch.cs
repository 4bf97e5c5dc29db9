using Topple.Platform.Timing;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Choices of the player's start dominoes judged on a <see cref="ChainGraph"/>: the best a thoughtful player finds
/// (each tap the piece that gains the most, given the taps before it), and what taps at random get. The rivals'
/// start pieces are fixed; a piece two colours reach at once goes to the rival, so a win found here is no luck.
/// </summary>
public sealed class ChoiceSearch
{
    /// <summary>Above this many pieces a tap is chosen among an even sample of the field instead of every piece.</summary>
    private const int MaxCandidates = 500;

    private readonly ChainGraph graph;
    private readonly IReadOnlyList<IReadOnlyList<int>> rivals;
    private readonly int participants;

    /// <param name="rivals">Per rival (colours 1, 2, …), the pieces it starts on.</param>
    public ChoiceSearch(ChainGraph graph, IReadOnlyList<IReadOnlyList<int>> rivals)
    {
        this.graph = graph ?? throw new ArgumentNullException(nameof(graph));
        this.rivals = rivals ?? throw new ArgumentNullException(nameof(rivals));
        participants = rivals.Count + 1;
    }

    /// <summary>Each participant's share, in percent, when the player starts on <paramref name="taps"/>.</summary>
    public float[] SharesOf(IReadOnlyList<int> taps)
    {
        ArgumentNullException.ThrowIfNull(taps);
        var starts = new List<(int, int)>();
        for (var r = 0; r < rivals.Count; r++)
        {
            starts.AddRange(rivals[r].Select(piece => (piece, r + 1)));
        }

        starts.AddRange(taps.Select(piece => (piece, 0)));
        return ChainGraph.Shares(graph.Spread(starts), participants);
    }

    /// <summary>True unless a rival's share is larger than the player's.</summary>
    public static bool Wins(float[] shares)
    {
        ArgumentNullException.ThrowIfNull(shares);
        return shares.Skip(1).All(share => share <= shares[0]);
    }

    /// <summary>The taps a thoughtful player makes, one after another, each the best given the ones before.</summary>
    public List<int> Best(int taps)
    {
        var taken = new HashSet<int>(rivals.SelectMany(r => r));
        var chosen = new List<int>(taps);
        var stride = Math.Max(1, graph.Count / MaxCandidates);
        for (var t = 0; t < taps; t++)
        {
            var best = -1;
            var bestScore = float.NegativeInfinity;
            for (var piece = 0; piece < graph.Count; piece += stride)
            {
                if (taken.Contains(piece))
                {
                    continue;
                }

                chosen.Add(piece);
                var shares = SharesOf(chosen);
                chosen.RemoveAt(chosen.Count - 1);
                var score = shares[0] - shares.Skip(1).DefaultIfEmpty(0).Max();
                if (score > bestScore)
                {
                    best = piece;
                    bestScore = score;
                }
            }

            if (best == -1)
            {
                break;
            }

            chosen.Add(best);
            taken.Add(best);
        }

        return chosen;
    }

    /// <summary>The taps and the player's share for each of <paramref name="samples"/> choices of free pieces at random.</summary>
    public List<(List<int> Taps, float PlayerShare, bool Won)> Random(int taps, int samples, int seed)
    {
        var random = new GameRandom(seed);
        var taken = new HashSet<int>(rivals.SelectMany(r => r));
        var free = Enumerable.Range(0, graph.Count).Where(p => !taken.Contains(p)).ToList();
        var outcomes = new List<(List<int>, float, bool)>(samples);
        for (var s = 0; s < samples && free.Count >= taps; s++)
        {
            var choice = new List<int>(taps);
            while (choice.Count < taps)
            {
                var piece = free[random.Range(0, free.Count)];
                if (!choice.Contains(piece))
                {
                    choice.Add(piece);
                }
            }

            var shares = SharesOf(choice);
            outcomes.Add((choice, shares[0], Wins(shares)));
        }

        return outcomes;
    }
}
