using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>One layer's shadow casters, batched by the mesh they draw into the shadow map; reused between frames.</summary>
internal sealed class CasterBatches
{
    private readonly Dictionary<Rendering.Mesh, InstanceBatch> batches = [];
    private InstanceBatch? last;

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
        // Casters of one mesh mostly follow one another; the batches live as long as this layer.
        if (!ReferenceEquals(shadowMesh, last?.Mesh) && !batches.TryGetValue(shadowMesh, out last))
        {
            last = new InstanceBatch(shadowMesh, material, castShadows: true, receiveShadows: false);
            batches[shadowMesh] = last;
        }

        var batch = last!;
        if (batch.Count == 0)
        {
            DrawList.Add(batch);
        }

        batch.Add(raylibTransform);
    }
}
