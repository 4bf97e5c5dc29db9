using System.Numerics;
using BenchmarkDotNet.Attributes;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Testing;
using Topple.Platform.Physics;

namespace Topple.Bench;

/// <summary>
/// A whole round of a big level, headless at 60 frames a second: from the player's last pick, which pushes every
/// start domino, until the round ends. The fields are the shipped 1,995-domino finale and a 2,000-domino field of
/// long rings. Setup prints how many simulated seconds the round lasts; divided by the measured time that gives
/// the speed against real time, which must be at least 5×.
/// </summary>
[MedianColumn]
public class RoundChainReactionBenchmark : IDisposable
{
    private FieldScene field = null!;
    private Domino lastPick = null!;

    [Params(false, true)]
    public bool WorkerThreads { get; set; }

    [Params("finale", "long rings")]
    public string Field { get; set; } = "";

    [GlobalSetup]
    public void MeasureRoundLength()
    {
        StandLevel();
        var frames = PlayRound();
        var coloured = field.Level.Bones.Count(d => d.IndexColor != -1);
#pragma warning disable RS0030 // A benchmark prints its field size beside the figures
        Console.WriteLine($"// The round lasts {frames} frames ({frames / 60f:0.00} simulated seconds); {coloured} of {field.Level.Bones.Count} dominoes end coloured.");
#pragma warning restore RS0030
        EndLevel();
    }

    /// <summary>The level stands, the bots have picked, the player has made the first pick and the field has settled.</summary>
    [IterationSetup]
    public void StandLevel()
    {
        var finale = Field == "finale";
        field = new FieldScene(finale ? LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots)[12] : RingLevel.Create());
        PhysicsWorld.Of(field.Host.Engine).UseWorkerThreads = WorkerThreads;
        var board = field.Level;
        board.StartSingleplayerGame(0);
        var bones = board.Bones;
        Domino[] picks = finale
            ? [bones[bones.Count / 5], bones[bones.Count / 2], bones[bones.Count * 4 / 5]]
            : [.. RingLevel.PlayerPicks.Select(Nearest)];
        foreach (var pick in picks[..^1])
        {
            board.SingleplayerController().AddPlayerPoint(pick);
        }

        lastPick = picks[^1];
        field.Host.StepSeconds(1f);
    }

    /// <summary>Each iteration stands a new field, so the last one's whole game goes with it, physics world included.</summary>
    [IterationCleanup]
    public void EndLevel() => field.Dispose();

    [Benchmark]
    public int PlayRound()
    {
        var board = field.Level;
        board.SingleplayerController().AddPlayerPoint(lastPick);
        var frames = 0;
        while (board.IsTimer)
        {
            field.Host.Step();
            frames++;
        }

        return frames;
    }

    private Domino Nearest(Vector3 point) => field.Level.Bones.MinBy(d => Vector3.Distance(d.GameObject.Position, point))!;

    [GlobalCleanup]
    public void Dispose() => field.Dispose();
}
