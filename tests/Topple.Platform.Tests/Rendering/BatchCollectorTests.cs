/*
 * Checks how the batch collector groups mesh renderers into draw batches, picks a mesh by apparent
 * size, and reuses its memory between frames. Field builds a headless scene from a list of pieces
 * and hands back the host together with the renderers, which the tests pass to Collect along with
 * an eye position, field of view and screen height. The results are then read from the collector
 * itself, so they describe its latest Collect call.
 */
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class BatchCollectorTests
{
    private const float FieldOfView = 60f;
    private const float ScreenHeight = 960f;

    private static readonly Mesh Detailed = MeshShapes.BevelledBox(new Vector3(0.075f, 0.15f, 0.024f), 0.008f);
    private static readonly Mesh Simple = MeshShapes.Box(new Vector3(0.075f, 0.15f, 0.024f));
    private static readonly Material Blue = new("Blue", Color.FromHex("#2F7DF6"));
    private static readonly Material Red = new("Red", Color.FromHex("#F5515F"));

    /// <summary>
    /// Runs after the field initialisers, so both meshes exist. Without this link the collector has
    /// no route from Detailed to Simple, and the low-detail test could not find Simple.
    /// </summary>
    static BatchCollectorTests() => Detailed.LowDetail = Simple;

    [Fact]
    public void Pieces_sharing_mesh_material_and_shadow_settings_share_one_batch()
    {
        var (host, renderers) = Field(
            (Vector3.Zero, Blue, true), (Vector3.UnitX, Blue, true), (Vector3.UnitZ, Red, true), (-Vector3.UnitX, Blue, false));
        using var hostLifetime = host;
        // Has neither mesh nor material, so it must be skipped: five renderers go in and four
        // instances come out.
        renderers.Add(host.Scene.CreateObject("Bare").AddComponent<MeshRenderer>());

        var collector = new BatchCollector();
        collector.Collect(renderers, new Vector3(0, 1, -2), FieldOfView, ScreenHeight);

        Assert.Equal(4, collector.Instances);
        // The pieces at the origin and +x share a batch; the red one differs by material and the
        // last blue one by its shadow flag.
        Assert.Equal([2, 1, 1], collector.DrawList.Select(b => b.Count));
        Assert.Equal((Blue, true), (collector.DrawList[0].Material, collector.DrawList[0].CastShadows));

        // Casters only: the piece that casts no shadow at -x is left out of the shadow's bounds.
        Assert.True(collector.CastersMin.X > -0.5f);
        Assert.True(collector.CastersMax.X > 1f && collector.CastersMax.Z > 1f);
    }

    [Fact]
    public void Pieces_a_few_pixels_tall_draw_their_low_detail_mesh()
    {
        // A piece 0.15 tall at distance 1 covers about 0.15 / (2 tan 30°) × 960 ≈ 125 pixels; at
        // distance 40 it covers about 3.
        var (host, renderers) = Field((new Vector3(0, 0, 1), Blue, true), (new Vector3(0, 0, 40), Blue, true));
        using var hostLifetime = host;
        var collector = new BatchCollector();
        collector.Collect(renderers, Vector3.Zero, FieldOfView, ScreenHeight);
        Assert.Equal(2, collector.DrawList.Count);
        Assert.Contains(collector.DrawList, b => b.Mesh == Detailed);
        Assert.Contains(collector.DrawList, b => b.Mesh == Simple);
    }

    [Fact]
    public void A_steady_field_allocates_nothing_and_idle_batches_are_let_go()
    {
        var (host, renderers) = Field([.. Enumerable.Range(0, 500).Select(i => (new Vector3(i * 0.1f, 0, 3), i % 2 == 0 ? Blue : Red, true))]);
        using var hostLifetime = host;
        var collector = new BatchCollector();
        var eye = new Vector3(0, 3, -3);
        // Two passes let the collector's storage reach its working size, so the third measures the
        // steady state.
        collector.Collect(renderers, eye, FieldOfView, ScreenHeight);
        collector.Collect(renderers, eye, FieldOfView, ScreenHeight);
        var before = GC.GetAllocatedBytesForCurrentThread();
        collector.Collect(renderers, eye, FieldOfView, ScreenHeight);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Leaves the red batches with no instances, which starts their idle count.
        foreach (var renderer in renderers.Where(r => r.material == Red))
        {
            renderer.material = Blue;
        }

        // The bound is inclusive, giving one pass more than the idle limit.
        for (var frame = 0; frame <= BatchCollector.IdleFramesBeforeDrop; frame++)
        {
            collector.Collect(renderers, eye, FieldOfView, ScreenHeight);
        }

        Assert.All(collector.DrawList, b => Assert.Equal(Blue, b.Material));
        Assert.Equal(collector.DrawList.Count, collector.BatchCount);
        GC.KeepAlive(host);
    }

    /// <summary>
    /// The caller owns the host and must dispose it; the renderers come back in the order of the
    /// pieces.
    /// </summary>
    private static (HeadlessHost Host, List<MeshRenderer> Renderers) Field(params (Vector3 Position, Material Material, bool CastShadows)[] pieces)
    {
        var host = new HeadlessHost();
        var renderers = new List<MeshRenderer>();
        host.Load(scene =>
        {
            foreach (var (position, material, castShadows) in pieces)
            {
                var piece = scene.CreateObject("Piece");
                piece.LocalPosition = position;
                var renderer = piece.AddComponent<MeshRenderer>();
                renderer.mesh = Detailed;
                renderer.material = material;
                renderer.castShadows = castShadows;
                renderers.Add(renderer);
            }
        });
        return (host, renderers);
    }
}
