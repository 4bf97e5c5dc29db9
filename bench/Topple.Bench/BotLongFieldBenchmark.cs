using BenchmarkDotNet.Attributes;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Testing;

namespace Topple.Bench;

/// <summary>
/// A bot's neighbour choice on the dearest fields: the 2,000-domino field of long rings, the shipped 1,995-domino
/// finale, and the shipped single-player fields where a choice costs most (see <see cref="BotChoiceSurvey"/>, which
/// times every shipped field), each with the level's bots' start dominoes and one of the player's. Budget: 2 ms a
/// choice at the median, so a loaded machine stays within 5 ms, since a multiplayer bot chooses this way on its turn
/// while the frame waits. On the long rings and the finale the first candidate's measure alone runs past what the
/// literal walk could check in a minute, so this is the cost of one region walked that far; level 86 measures a
/// dozen candidates before the minute runs out, levels 92, 83, 74 and 12 measure sixty to eighty in full. (Where
/// the literal walk does finish, <see cref="BotNeighborBenchmark"/> and the tests check both choose alike.)
/// </summary>
[MedianColumn]
[MemoryDiagnoser]
public class BotLongFieldBenchmark : IDisposable
{
    private FieldScene field = null!;

    [Params("long rings", "finale", "singleplayer 86", "singleplayer 92", "singleplayer 83", "singleplayer 74", "singleplayer 12")]
    public string Field { get; set; } = "";

    [GlobalSetup]
    public void Setup() => field = BotChoiceSurvey.Prepare(Field);

    [Benchmark]
    public Domino? Choose() => new BotAI().FindEmptyNeighbor(botIndex: 1);

    [GlobalCleanup]
    public void Dispose() => field.Dispose();
}
