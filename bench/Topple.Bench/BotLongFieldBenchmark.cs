using BenchmarkDotNet.Attributes;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Testing;

namespace Topple.Bench;

/// <summary>
/// A bot's neighbour choice where the literal walk could never finish: the 2,000-domino field of long rings and
/// the shipped 1,995-domino finale, each with the bots' start dominoes and one of the player's. Budget: 5 ms a
/// choice on one thread, since a multiplayer bot chooses this way on its turn while the frame waits. On both fields
/// the first candidate's measure alone runs past what the literal walk could check in a minute, so this is the
/// cost of one region walked that far. (Where the literal walk does finish, <see cref="BotNeighborBenchmark"/> and
/// the tests check both choose alike.)
/// </summary>
[MedianColumn]
public class BotLongFieldBenchmark : IDisposable
{
    private FieldScene field = null!;

    [Params("long rings", "finale")]
    public string Field { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var level = Field == "finale"
            ? LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots)[12]
            : RingLevel.Create();
        field = new FieldScene(level);
        field.Level.StartSingleplayerGame(0);
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[field.Level.Bones.Count / 3]);
    }

    [Benchmark]
    public Domino? Choose() => new BotAI().FindEmptyNeighbor(botIndex: 1);

    [GlobalCleanup]
    public void Dispose() => field.Dispose();
}
