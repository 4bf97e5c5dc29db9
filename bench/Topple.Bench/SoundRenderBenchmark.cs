using BenchmarkDotNet.Attributes;
using Topple.App.Sound.Catalogue;

namespace Topple.Bench;

/// <summary>
/// Rendering every effect and music loop of the game, as start-up does. The target is well under a second on a
/// desktop, so the sounds are ready before the loading screen has finished.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundRenderBenchmark
{
    [Benchmark]
    public int RenderAllSounds() => SoundLibrary.Render().AllClips.Count();
}
