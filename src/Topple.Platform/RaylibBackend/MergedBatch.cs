using System.Numerics;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// A crowded batch drawn as a few large world-space meshes, each as a single instance. A software rasteriser pays
/// a setup for every instance of an instanced draw; for thousands of small pieces one large mesh pays it once.
/// Only pieces that moved since the last frame are transformed and uploaded again, so a field that mostly stands
/// or lies still costs little more than its moving front. Pieces without a picture are laid out with each corner
/// stored once (<see cref="SharedCornerMesh"/>), for the flat-lit program. Each mesh holds a power of two of pieces,
/// at least <see cref="MinimumSlots"/>, so a batch's memory follows its pieces. The meshes come from the pool and go
/// back to it when the batch thins out or ends.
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

    /// <summary>The size of a mesh for <paramref name="pieces"/> pieces: a power of two, within the mesh's limit.</summary>
    public static int SlotsFor(int pieces, int fullSlots) =>
        Math.Min(fullSlots, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(pieces, MinimumSlots)));

    /// <summary>
    /// The size of the mesh added when <paramref name="count"/> pieces outgrow meshes holding
    /// <paramref name="capacity"/>: room for the newcomers, and at least a quarter more again, so a batch growing a
    /// piece at a time gains few meshes.
    /// </summary>
    public static int SlotsToAdd(int capacity, int count, int fullSlots) => SlotsFor(Math.Max(count - capacity, capacity / 4), fullSlots);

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

        // Pieces fill the meshes in order. A batch that outgrows them gains another mesh for the rest, so the pieces
        // already written stay where they are and only the newcomers are transformed and sent to the card; a mesh
        // left with no piece goes back to the pool.
        var full = FullSlots(layout);
        var capacity = 0;
        foreach (var chunk in chunks)
        {
            capacity += chunk.Slots;
        }

        while (chunks.Count > 0 && capacity - chunks[^1].Slots >= count)
        {
            capacity -= chunks[^1].Slots;
            pool.Give(chunks[^1]);
            chunks.RemoveAt(chunks.Count - 1);
        }

        while (capacity < count)
        {
            var slots = SlotsToAdd(capacity, count, full);
            chunks.Add(pool.Take(layout, slots, bottom, top));
            capacity += slots;
        }

        var first = 0;
        foreach (var chunk in chunks)
        {
            var share = Math.Min(count - first, chunk.Slots);
            chunk.Recolour(bottom, top);
            chunk.Write(transforms, first, share);
            first += share;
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
