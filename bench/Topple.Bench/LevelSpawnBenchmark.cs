using BenchmarkDotNet.Attributes;
using Topple.Game.Gameplay.Levels;
using Topple.Testing;

namespace Topple.Bench;

/// <summary>
/// Standing a 2,000-domino level: every row spawned along its path and the row ends linked to their junctions,
/// as the level flow does when a level starts. The target is under 50 ms, so a level starts within a few frames.
/// The teardown of the previous level (and the frame that removes it) is left out of the measurement.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelSpawnBenchmark : IDisposable
{
    private FieldScene field = null!;
    private LevelDataSingleplayer level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = RingLevel.Create();
        field = new FieldScene(level);
        field.Level.StartSingleplayerGame(0);
#pragma warning disable RS0030 // A benchmark prints its field size beside the figures
        Console.WriteLine($"// The level stands {field.Level.Bones.Count} dominoes with {field.Level.ExtremeBones.Count} row ends.");
#pragma warning restore RS0030
        ClearField();
    }

    [IterationCleanup]
    public void ClearField()
    {
        field.Level.DeleteLevel(false);
        field.Host.Step();
    }

    [Benchmark]
    public int SpawnAndLink()
    {
        var board = field.Level;
        board.CreateLevel(level);
        return board.Bones.Count;
    }

    [GlobalCleanup]
    public void Dispose() => field.Dispose();
}
