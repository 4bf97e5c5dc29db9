using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Merged meshes that no batch holds, kept by layout and size for the next batch that needs one. Pieces change
/// batches all through a fall (painted, tipped, come to rest), and each change of size used to make new arrays and
/// new buffers on the card; the ones given back here are taken again instead, recoloured where they must be.
/// </summary>
internal sealed class MergedChunkPool : IDisposable
{
    private readonly Dictionary<(Rendering.Mesh Layout, int Slots), Stack<MergedChunk>> free = [];
    private readonly Dictionary<Rendering.Mesh, Rendering.Mesh> sharedCorners = [];

    /// <summary>The mesh with each corner stored once, made once per mesh however often its batches come and go.</summary>
    public Rendering.Mesh SharedCornersOf(Rendering.Mesh source)
    {
        if (!sharedCorners.TryGetValue(source, out var layout))
        {
            layout = SharedCornerMesh.TryBuild(source) ?? source;
            sharedCorners[source] = layout;
        }

        return layout;
    }

    public MergedChunk Take(Rendering.Mesh layout, int slots, Vector4 bottom, Vector4 top)
    {
        if (free.TryGetValue((layout, slots), out var kept) && kept.TryPop(out var chunk))
        {
            chunk.Recolour(bottom, top);
            return chunk;
        }

        return new MergedChunk(layout, slots, bottom, top);
    }

    public void Give(MergedChunk chunk)
    {
        var key = (chunk.Layout, chunk.Slots);
        if (!free.TryGetValue(key, out var kept))
        {
            kept = new Stack<MergedChunk>();
            free[key] = kept;
        }

        kept.Push(chunk);
    }

    public void Dispose()
    {
        foreach (var kept in free.Values)
        {
            foreach (var chunk in kept)
            {
                chunk.Dispose();
            }
        }

        free.Clear();
    }
}
