using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>One layer's shadow casters, batched by the mesh they draw into the shadow map; reused between frames.</summary>
internal sealed class CasterBatches
{
    private readonly Dictionary<Rendering.Mesh, InstanceBatch> batches = [];

    /// <summary>This frame's non-empty batches.</summary>
    public List<InstanceBatch> DrawList { get; } = [];

    public void Clear()
    {
        foreach (var batch in DrawList)
        {
            batch.Clear();
        }

        DrawList.Clear();
    }

    public void Add(Rendering.Mesh shadowMesh, Rendering.Material material, in Matrix4x4 raylibTransform)
    {
        if (!batches.TryGetValue(shadowMesh, out var batch))
        {
            batch = new InstanceBatch(shadowMesh, material, castShadows: true, receiveShadows: false);
            batches[shadowMesh] = batch;
        }

        if (batch.Count == 0)
        {
            DrawList.Add(batch);
        }

        batch.Add(raylibTransform);
    }
}
