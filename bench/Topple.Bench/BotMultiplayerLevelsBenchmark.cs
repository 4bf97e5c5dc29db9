using BenchmarkDotNet.Attributes;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Testing;

namespace Topple.Bench;

/// <summary>
/// A multiplayer bot's dearest choice, the neighbour strategy, on every shipped multiplayer level after the first
/// pass of a match (each participant has placed one start domino). Budget: 2 ms a choice at the median, as in
/// <see cref="BotLongFieldBenchmark"/>, since the bot chooses inside a frame.
/// </summary>
[MedianColumn]
public class BotMultiplayerLevelsBenchmark : IDisposable
{
    private FieldScene field = null!;

    public static IEnumerable<int> Levels => Enumerable.Range(1, LevelLoader.LoadMultiplayer(ShippedContent.Root).Count);

    [ParamsSource(nameof(Levels))]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup() => field = BotChoiceSurvey.Prepare($"multiplayer {Level}");

    [Benchmark]
    public Domino? Choose() => new BotAI().FindEmptyNeighbor(botIndex: 1);

    [GlobalCleanup]
    public void Dispose() => field.Dispose();
}
