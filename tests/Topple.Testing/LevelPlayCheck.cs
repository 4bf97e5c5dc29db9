using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Timing;

namespace Topple.Testing;

/// <summary>
/// Whether a level is worth playing, found by playing it: every domino can be reached by some choice of start
/// dominoes, the player can win it (the best choice found on the chain model is played out with the real physics;
/// when it loses there, the best random choices are), random taps do not always win, and on the early levels a
/// win is not rare. A multiplayer level is played against two opponents that tap at random.
/// </summary>
public static class LevelPlayCheck
{
    public const int RandomChoices = 100;

    /// <summary>Levels up to this number teach: at least <see cref="MinEarlyWinRate"/> of random taps must win there.</summary>
    public const int EarlyLevels = 20;

    public const float MinEarlyWinRate = 0.05f;

    private const int PhysicsTries = 3;

    private const int Opponents = 2;

    private const int OpponentDraws = 5;

    public static PlayCheckResult Run(LevelData level, int number, LintSettings settings)
    {
        ArgumentNullException.ThrowIfNull(level);
        var field = FieldSettings.ForLevel(settings, level);
        var layout = FieldLayout.Of(level, field.Spacing, field.Resolution, field.OffsetY);
        var graph = ChainGraph.Of(layout, field);
        var problems = new List<string>();

        // A single-player level is played against its own bots; a multiplayer one against opponents drawn at
        // random, who are pushed before the player as bots are, so a few draws are tried before it counts as lost.
        var draws = level is LevelDataSingleplayer single
            ? [(single, single.botsStartPoints.Select(b => (IReadOnlyList<int>)[.. b.startPoints.Select(p => layout.NearestIndex(p)!.Value)]).ToList())]
            : Enumerable.Range(0, OpponentDraws).Select(d => AgainstRandomOpponents(level, layout, number + (1000 * d))).ToList();
        Outcome? outcome = null;
        foreach (var (played, rivals) in draws)
        {
            outcome = Play(level, number, graph, played, rivals);
            if (outcome.Best.Won)
            {
                break;
            }
        }

        var (best, winRate, median, rivalsOfBest) = outcome!;
        var startsOutside = graph.Groups().Count(g => !g.Any(p => rivalsOfBest.Any(r => r.Contains(p))));
        if (startsOutside > level.countStartPoints)
        {
            problems.Add($"the chain cannot reach every domino: {startsOutside} groups of rows hold no bot start, more than the player's {level.countStartPoints} start dominoes");
        }

        if (!best.Won)
        {
            problems.Add($"no choice found wins when played: the best reached {best.Shares[0]:0}% against the rivals' {string.Join(", ", best.Shares.Skip(1).Select(s => $"{s:0}%"))}");
        }
        else if (!best.Ended)
        {
            problems.Add("the round never ended");
        }

        if (winRate >= 1f)
        {
            problems.Add($"too easy: every one of {RandomChoices} random choices wins");
        }
        else if (number <= EarlyLevels && level is LevelDataSingleplayer && winRate < MinEarlyWinRate)
        {
            problems.Add($"too hard so early: {winRate:P0} of random choices win, fewer than {MinEarlyWinRate:P0}");
        }

        return new PlayCheckResult(layout.Pieces.Count, JoinedEnds(layout, graph), rivalsOfBest.Count, best.Shares[0], median, winRate, best.Seconds, problems);
    }

    /// <summary>
    /// Random taps judged on the chain model, then the best choice it finds played with physics, and while that
    /// loses, the best random choices that won on the model.
    /// </summary>
    private static Outcome Play(LevelData level, int number, ChainGraph graph, LevelDataSingleplayer played, List<IReadOnlyList<int>> rivals)
    {
        var search = new ChoiceSearch(graph, rivals);
        var random = search.Random(level.countStartPoints, RandomChoices, number);
        var winRate = random.Count(r => r.Won) / (float)Math.Max(1, random.Count);
        var median = random.Select(r => r.PlayerShare).Order().ElementAtOrDefault(random.Count / 2);
        var candidates = new[] { search.Best(level.countStartPoints) }
            .Concat(random.Where(r => r.Won).OrderByDescending(r => r.PlayerShare).Select(r => r.Taps))
            .Take(PhysicsTries);
        PlaytestResult? best = null;
        foreach (var taps in candidates)
        {
            var play = LevelPlaytest.Play(played, taps);
            if (best is null || play.Shares[0] > best.Shares[0])
            {
                best = play;
            }

            if (play.Won)
            {
                break;
            }
        }

        return new Outcome(best!, winRate, median, rivals);
    }

    /// <summary>The level stood as a single-player one, with two opponents whose start dominoes are drawn at random.</summary>
    private static (LevelDataSingleplayer, List<IReadOnlyList<int>>) AgainstRandomOpponents(LevelData level, FieldLayout layout, int number)
    {
        var random = new GameRandom(number);
        var taken = new HashSet<int>();
        var opponents = new List<IReadOnlyList<int>>();
        var stood = new LevelDataSingleplayer { countStartPoints = level.countStartPoints, creators = level.creators, rowsArea = level.rowsArea, name = level.name };
        for (var o = 0; o < Opponents; o++)
        {
            var picks = new List<int>();
            while (picks.Count < level.countStartPoints)
            {
                var piece = random.Range(0, layout.Pieces.Count);
                if (taken.Add(piece))
                {
                    picks.Add(piece);
                }
            }

            opponents.Add(picks);
            stood.botsStartPoints.Add(new BotData { startPoints = [.. picks.Select(p => layout.Pieces[p].Position)] });
        }

        return (stood, opponents);
    }

    private static int JoinedEnds(FieldLayout layout, ChainGraph graph)
    {
        var joined = 0;
        var first = 0;
        foreach (var row in layout.Rows)
        {
            joined += row.Ends.Count(end => graph.Links[first + end.Index].Any(other => layout.Pieces[other].Row != layout.Pieces[first + end.Index].Row));
            first += row.Stands.Count;
        }

        return joined;
    }

    private sealed record Outcome(PlaytestResult Best, float WinRate, float Median, List<IReadOnlyList<int>> Rivals);
}
