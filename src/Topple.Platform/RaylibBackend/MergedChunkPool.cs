using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Merged meshes that no batch holds, kept by layout and size for the next batch that needs one. Pieces change
/// batches all through a fall (painted, tipped, come to rest), and each change of size used to make new arrays and
/// new buffers on the card; the ones given back here are taken again instead, recoloured where they must be. While
/// the view stands still the pool also makes a reserve for the layouts in use (<see cref="TopUp"/>): a junction
/// paints and splits hundreds of pieces at once, and the new colours' batches took a new mesh of 512 or 1,024
/// pieces in that frame (0.5–1 ms each).
/// </summary>
internal sealed class MergedChunkPool : IDisposable
{
    /// <summary>The meshes kept in reserve for each layout in use, by size: what a junction of a few hundred pieces asks for.</summary>
    private static readonly (int Slots, int Count)[] Reserve = [(MergedBatch.MinimumSlots, 1), (MergedBatch.MinimumSlots * 2, 1), (MergedBatch.MinimumSlots * 4, 2)];

    private readonly Dictionary<(Rendering.Mesh Layout, int Slots), Stack<MergedChunk>> free = [];
    private readonly Dictionary<Rendering.Mesh, Rendering.Mesh> sharedCorners = [];
    private readonly List<Rendering.Mesh> layoutsInUse = [];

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
        if (!layoutsInUse.Contains(layout))
        {
            layoutsInUse.Add(layout);
        }

        if (free.TryGetValue((layout, slots), out var kept) && kept.TryPop(out var chunk))
        {
            chunk.Recolour(bottom, top);
            return chunk;
        }

        return new MergedChunk(layout, slots, bottom, top);
    }

    public void Give(MergedChunk chunk) => FreeOf(chunk.Layout, chunk.Slots).Push(chunk);

    /// <summary>
    /// Makes one mesh the reserve lacks, for a frame with time to spare (one that shows the last picture again);
    /// false when the reserve is full. Each layout a batch has taken keeps the reserve's free meshes of each size
    /// that fits it.
    /// </summary>
    public bool TopUp()
    {
        foreach (var layout in layoutsInUse)
        {
            foreach (var (slots, count) in Reserve)
            {
                var kept = FreeOf(layout, slots);
                if (kept.Count < count && slots <= MergedBatch.FullSlots(layout))
                {
                    kept.Push(new MergedChunk(layout, slots, Vector4.One, Vector4.One));
                    return true;
                }
            }
        }

        return false;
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

    private Stack<MergedChunk> FreeOf(Rendering.Mesh layout, int slots)
    {
        if (!free.TryGetValue((layout, slots), out var kept))
        {
            kept = new Stack<MergedChunk>();
            free[(layout, slots)] = kept;
        }

        return kept;
    }
}
