using System.Numerics;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// A crowded batch drawn as a few large world-space meshes, each as a single instance. A software rasteriser pays
/// a setup for every instance of an instanced draw; for thousands of small pieces one large mesh pays it once.
/// Only pieces that moved since the last frame are transformed and uploaded again, so a field that mostly stands
/// or lies still costs little more than its moving front. Pieces without a picture are laid out with each corner
/// stored once (<see cref="SharedCornerMesh"/>), for the flat-lit program. Every mesh but the last is full; the last
/// holds a power of two of pieces, at least <see cref="MinimumSlots"/>, so a batch's memory follows its pieces. The
/// meshes come from the pool and go back to it when the batch outgrows them, thins out or ends.
/// </summary>
internal sealed class MergedBatch(Rendering.Mesh source, MergedChunkPool pool) : IDisposable
{
    /// <summary>The fewest pieces a merged mesh is made for, so a growing batch does not change meshes at every piece.</summary>
    public const int MinimumSlots = 256;

    private readonly Rendering.Mesh sharedCorners = pool.SharedCornersOf(source);
    private readonly List<MergedChunk> chunks = [];
    private Rendering.Mesh? layout;

    /// <summary>Whether the pieces carry picture coordinates (their material has a picture).</summary>
    public bool HasPicture { get; private set; }

    /// <summary>How many pieces one merged mesh of the layout holds at most.</summary>
    public static int FullSlots(Rendering.Mesh layout) => Rendering.Mesh.MaxVertices / layout.VertexCount;

    /// <summary>The size of the last mesh for <paramref name="pieces"/> pieces: a power of two, within the mesh's limit.</summary>
    public static int SlotsFor(int pieces, int fullSlots) =>
        Math.Min(fullSlots, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(pieces, MinimumSlots)));

    /// <summary>Brings the meshes up to the batch's instances (raylib's column-vector matrices).</summary>
    public void Update(Matrix4x4[] transforms, int count, Rendering.Material material)
    {
        var bottom = RaylibConvert.ToVector4(material.Color);
        var top = RaylibConvert.ToVector4(material.GradientTop ?? material.Color);
        var hasPicture = material.Texture is not null;
        if (layout is null || hasPicture != HasPicture)
        {
            // A material that gained or lost a picture needs another layout.
            Release();
            HasPicture = hasPicture;
            layout = hasPicture ? source : sharedCorners;
        }

        var full = FullSlots(layout);
        var needed = (count + full - 1) / full;
        while (chunks.Count > needed)
        {
            pool.Give(chunks[^1]);
            chunks.RemoveAt(chunks.Count - 1);
        }

        for (var c = 0; c < needed; c++)
        {
            var first = c * full;
            var share = Math.Min(count - first, full);
            var slots = c < needed - 1 ? full : SlotsFor(share, full);
            if (c == chunks.Count)
            {
                chunks.Add(pool.Take(layout, slots, bottom, top));
            }
            else if (chunks[c].Slots < slots)
            {
                pool.Give(chunks[c]);
                chunks[c] = pool.Take(layout, slots, bottom, top);
            }
            else
            {
                chunks[c].Recolour(bottom, top);
            }

            chunks[c].Write(transforms, first, share);
        }
    }

    /// <summary>Draws the held pieces with the program's material; returns the draw calls made.</summary>
    public int Draw(Material material)
    {
        var calls = 0;
        foreach (var chunk in chunks)
        {
            calls += chunk.Draw(material);
        }

        return calls;
    }

    public void Dispose() => Release();

    private void Release()
    {
        foreach (var chunk in chunks)
        {
            pool.Give(chunk);
        }

        chunks.Clear();
    }
}
