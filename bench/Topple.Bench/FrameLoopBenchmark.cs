/*
 * Measures what one engine step costs when the scene holds thousands of objects with next to no
 * work. Setup builds the scene once, giving alternate objects a component that overrides Update
 * and one that does not. The measured frames then all advance that same scene.
 */
using BenchmarkDotNet.Attributes;
using Topple.Platform.Scenes;

namespace Topple.Bench;

/// <summary>One frame of the loop over a scene full of components that do little, as a menu scene does.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark : IDisposable
{
    private HeadlessHost host = null!;

    [Params(5_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Load(scene =>
        {
            for (var i = 0; i < Components; i++)
            {
                var go = scene.CreateObject("idle " + i);
                if (i % 2 == 0)
                {
                    go.AddComponent<IdleCounter>();
                }
                else
                {
                    go.AddComponent<Passive>();
                }
            }
        });
        // One step beforehand keeps any first-frame work out of the measurement.
        host.Step();
    }

    [Benchmark]
    public void OneFrame() => host.Engine.Step(1f / 60f);

    private sealed class IdleCounter : Component
    {
        private int frames;

        protected internal override void Update() => frames++;
    }

    private sealed class Passive : Component
    {
    }

    [GlobalCleanup]
    public void Dispose() => host.Dispose();
}
