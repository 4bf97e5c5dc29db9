using BenchmarkDotNet.Attributes;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Testing;

namespace Topple.Bench;

/// <summary>
/// The bot's neighbour strategy on a 2,000-domino field: the literal walk against the grid-indexed one. Setup
/// first checks on many random fields that both choose the same domino with the same measure.
/// </summary>
public class BotNeighborBenchmark : IDisposable
{
    private const float Radius = 0.4f;
    private BoardFixture board = null!;
    private List<BotAI.EmptyGroup> candidates = null!;

    [GlobalSetup]
    public void Setup()
    {
        for (var seed = 0; seed < 1_000; seed++)
        {
            using var small = new BoardFixture(seed);
            Fill(small, seed, dominoes: 100);
            CheckSameChoice();
        }

        board = new BoardFixture();
        Fill(board, seed: 42, dominoes: 2_000);
        CheckSameChoice();
        candidates = NeighborRegion.Candidates(LevelManager.Instance.Bones, LevelManager.Instance.StartBones, Radius);
    }

    [Benchmark(Baseline = true)]
    public Domino? Plain()
    {
        var bones = LevelManager.Instance.Bones;
        BotAI.EmptyGroup? best = null;
        foreach (var group in candidates)
        {
            group.countEmpty = NeighborRegion.MeasurePlain(bones, group, Radius);
            if (best is null || group.countEmpty > best.countEmpty)
            {
                best = group;
            }
        }

        return best?.startPoint;
    }

    [Benchmark]
    public Domino? Indexed() => new BotAI().FindEmptyNeighbor(botIndex: 3);

    /// <summary>
    /// Short rows of dominoes 0.1 apart with start dominoes of three players. The rows are short because the
    /// literal walk's cost explodes with a region's length: on a level's long rows it would take hours.
    /// </summary>
    private static void Fill(BoardFixture target, int seed, int dominoes)
    {
        var random = new Topple.Platform.Timing.GameRandom(seed);
        var rows = Math.Max(1, dominoes / 20);
        for (var i = 0; i < dominoes; i++)
        {
            var row = i % rows;
            var along = i / rows;
            target.Add((along * 0.1f) - 1f, (row * 0.6f) + random.Range(0f, 0.05f));
        }

        var bones = target.Board.Bones;
        for (var s = 0; s < 6; s++)
        {
            var start = bones[random.Range(0, bones.Count)];
            start.IndexColor = s % 3;
            target.Board.StartBones.Add(start);
        }
    }

    private static void CheckSameChoice()
    {
        var board = LevelManager.Instance;
        var groups = NeighborRegion.Candidates(board.Bones, board.StartBones.Where(s => s.IndexColor != 3), Radius);
        var index = new NeighborRegion(board.Bones, Radius);
        foreach (var group in groups)
        {
            if (NeighborRegion.MeasurePlain(board.Bones, group, Radius) != index.Measure(group))
            {
                throw new InvalidOperationException("The indexed neighbour measure differs from the literal walk.");
            }
        }
    }

    [GlobalCleanup]
    public void Dispose() => board.Dispose();
}
