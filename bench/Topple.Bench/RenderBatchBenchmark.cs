using System.Numerics;
using BenchmarkDotNet.Attributes;
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Bench;

/// <summary>
/// The renderer's work on the CPU each frame for a field of 2,000 pieces in five colours: sorting them into
/// instanced batches, picking the level of detail, checking whether the shadow map must be redrawn, and comparing
/// the frame with the last one to see whether the kept picture can be shown again. It must allocate nothing in a
/// steady field.
/// </summary>
[MemoryDiagnoser]
public class RenderBatchBenchmark
{
    private readonly BatchCollector collector = new();
    private readonly SceneFingerprint fingerprint = new();
    private readonly ViewState view = new(
        new Vector2(540, 960), Matrix4x4.Identity, Matrix4x4.Identity, Vector3.Zero, Color.White, null,
        true, -Vector3.UnitY, Color.White, 1f, Color.White, Color.Black, 0.8f, 1.5f);
    private List<MeshRenderer> renderers = null!;

    [Params(2_000)]
    public int Pieces { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var piece = MeshShapes.BevelledBox(new Vector3(0.075f, 0.15f, 0.024f), 0.008f);
        piece.LowDetail = MeshShapes.Box(new Vector3(0.075f, 0.15f, 0.024f));
        Material[] colours = [.. Enumerable.Range(0, 5).Select(i => new Material($"colour {i}", new Color(i / 5f, 0.5f, 0.5f)))];
        using var host = new HeadlessHost();
        host.Load(scene =>
        {
            var field = scene.CreateObject("Field");
            for (var i = 0; i < Pieces; i++)
            {
                var go = scene.CreateObject("piece " + i, field);
                go.LocalPosition = new Vector3((i % 40) * 0.1f, 0.075f, (i / 40) * 0.1f);
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.mesh = piece;
                renderer.material = colours[i % colours.Length];
            }
        });
        renderers = [.. host.Scene.FindByName("Field")!.GetComponentsInChildren<MeshRenderer>()];
        CollectAndCompare();
    }

    [Benchmark]
    public bool Collect()
    {
        collector.Collect(renderers, new Vector3(2f, 8f, -4f), 50f, 960f);
        return collector.Casters.EndFrame(-Vector3.UnitY);
    }

    [Benchmark]
    public int CollectAndCompare()
    {
        Collect();
        fingerprint.Update(view, collector.DrawList);
        return fingerprint.UnchangedFrames;
    }
}
