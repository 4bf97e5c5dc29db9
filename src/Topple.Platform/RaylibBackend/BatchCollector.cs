using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Sorts the frame's renderers into instanced batches: by mesh, material and shadow settings, with pieces that
/// are only a few pixels tall switched to their mesh's low-detail form. It also measures the shadow casters'
/// bounds and tells the shadow history what they are. Batches and their arrays live on between frames, so a
/// steady scene allocates nothing.
/// </summary>
internal sealed class BatchCollector(float lowDetailPixels = BatchCollector.DefaultLowDetailPixels)
{
    /// <summary>A mesh whose bounding sphere is narrower than this many pixels on screen draws its low-detail form.</summary>
    public const float DefaultLowDetailPixels = 9f;

    /// <summary>Batches that drew nothing for this many frames give their memory back.</summary>
    public const int IdleFramesBeforeDrop = 120;

    private readonly Dictionary<BatchKey, InstanceBatch> batches = [];
    private readonly List<BatchKey> dropped = [];

    /// <summary>This frame's non-empty batches, the most crowded first.</summary>
    public List<InstanceBatch> DrawList { get; } = [];

    public ShadowCasterHistory Casters { get; } = new();

    /// <summary>Which casters' shadows are kept in a map of their own; <see cref="BakeDue"/> says when to redraw it.</summary>
    public RestingCasters Resting { get; } = new();

    public CasterBatches LiveCasters { get; } = new();

    public CasterBatches RestingCasterBatches { get; } = new();

    public CasterBatches BakedCasters { get; } = new();

    /// <summary>Whether the kept map of resting casters must be drawn again this frame.</summary>
    public bool BakeDue { get; private set; }

    public int Instances { get; private set; }

    public bool HasCasters => CastersMin.X <= CastersMax.X;

    public Vector3 CastersMin { get; private set; }

    public Vector3 CastersMax { get; private set; }

    /// <summary>Batches kept, drawn this frame or idle.</summary>
    public int BatchCount => batches.Count;

    public void Collect(List<MeshRenderer> renderers, Vector3 eye, float fieldOfViewDegrees, float screenHeight)
    {
        var pixelsPerUnit = screenHeight / (2f * MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f));
        var detailLimit = lowDetailPixels * lowDetailPixels / (pixelsPerUnit * pixelsPerUnit);
        foreach (var batch in batches.Values)
        {
            batch.Clear();
        }

        var lastKey = default(BatchKey);
        InstanceBatch? lastBatch = null;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var instances = 0;
        Casters.BeginFrame();
        Resting.BeginFrame();
        LiveCasters.Clear();
        RestingCasterBatches.Clear();
        BakedCasters.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.mesh is not { } mesh || renderer.material is not { } material)
            {
                continue;
            }

            var world = renderer.GameObject.WorldMatrix;
            var radius = mesh.BoundingRadius * MaxScale(world);
            var far = radius * radius < detailLimit * Vector3.DistanceSquared(eye, world.Translation);
            var shown = far && mesh.LowDetail is { } simple ? simple : mesh;
            var key = new BatchKey(shown, material, renderer.castShadows, renderer.receiveShadows);

            // Pieces of one kind mostly follow one another, so the last batch usually serves the next renderer too.
            if (key != lastKey || lastBatch is null)
            {
                if (!batches.TryGetValue(key, out lastBatch))
                {
                    lastBatch = new InstanceBatch(shown, material, key.CastShadows, key.ReceiveShadows);
                    batches[key] = lastBatch;
                }

                lastKey = key;
            }

            var target = lastBatch;

            target.Add(RaylibConvert.ToRaylib(world));
            instances++;
            if (renderer.castShadows)
            {
                ref readonly var transform = ref target.Transforms[target.Count - 1];
                Casters.Record(transform, mesh);
                var layer = Resting.Record(transform) switch
                {
                    CasterLayer.Baked => BakedCasters,
                    CasterLayer.Resting => RestingCasterBatches,
                    _ => LiveCasters,
                };
                layer.Add(mesh.LowDetail ?? mesh, material, transform);
                min = Vector3.Min(min, world.Translation - new Vector3(radius));
                max = Vector3.Max(max, world.Translation + new Vector3(radius));
            }
        }

        Instances = instances;
        BakeDue = Resting.EndFrame();
        CastersMin = min;
        CastersMax = max;
        CollectDrawList();
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private void CollectDrawList()
    {
        DrawList.Clear();
        dropped.Clear();
        foreach (var (key, batch) in batches)
        {
            if (batch.Count > 0)
            {
                batch.IdleFrames = 0;
                DrawList.Add(batch);
            }
            else if (++batch.IdleFrames > IdleFramesBeforeDrop)
            {
                dropped.Add(key);
            }
        }

        foreach (var key in dropped)
        {
            batches.Remove(key);
        }

        // Crowded batches (the pieces) first, so the big surfaces under them fail the depth test early.
        DrawList.Sort(static (a, b) => b.Count.CompareTo(a.Count));
    }
}
