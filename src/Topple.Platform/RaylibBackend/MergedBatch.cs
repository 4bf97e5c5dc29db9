using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// A crowded batch drawn as a few large world-space meshes, each as a single instance. A software rasteriser pays
/// a setup for every instance of an instanced draw; for thousands of small pieces one large mesh pays it once.
/// Only pieces that moved since the last frame are transformed and uploaded again, so a field that mostly stands
/// or lies still costs little more than its moving front. Pieces without a picture are laid out with each corner
/// stored once (<see cref="SharedCornerMesh"/>), for the flat-lit program.
/// </summary>
internal sealed class MergedBatch : IDisposable
{
    private static readonly Matrix4x4[] Identity = [Matrix4x4.Identity];

    private readonly Rendering.Mesh source;
    private readonly Rendering.Mesh sharedCorners;
    private readonly List<(MergedGeometry Geometry, RMesh Gpu)> chunks = [];
    private Rendering.Mesh layout;
    private Vector4 bakedBottom;
    private Vector4 bakedTop;

    public MergedBatch(Rendering.Mesh source)
    {
        this.source = source;
        sharedCorners = SharedCornerMesh.TryBuild(source) ?? source;
        layout = source;
    }

    /// <summary>Whether the pieces carry picture coordinates (their material has a picture).</summary>
    public bool HasPicture { get; private set; }

    /// <summary>Brings the meshes up to the batch's instances (raylib's column-vector matrices).</summary>
    public void Update(Matrix4x4[] transforms, int count, Rendering.Material material)
    {
        var bottom = RaylibConvert.ToVector4(material.Color);
        var top = RaylibConvert.ToVector4(material.GradientTop ?? material.Color);
        var hasPicture = material.Texture is not null;
        if (bottom != bakedBottom || top != bakedTop || hasPicture != HasPicture || chunks.Count == 0)
        {
            // A recoloured material needs its colours baked again, one that gained or lost a picture its layout.
            Release();
            bakedBottom = bottom;
            bakedTop = top;
            HasPicture = hasPicture;
            layout = hasPicture ? source : sharedCorners;
        }

        var slotsPerChunk = Rendering.Mesh.MaxVertices / layout.VertexCount;

        while (chunks.Count * slotsPerChunk < count)
        {
            var geometry = new MergedGeometry(layout, slotsPerChunk, bottom, top);
            chunks.Add((geometry, Upload(geometry)));
        }

        for (var c = 0; c < chunks.Count; c++)
        {
            var (geometry, gpu) = chunks[c];
            var first = c * slotsPerChunk;
            var (start, length) = geometry.Write(transforms, first, Math.Clamp(count - first, 0, slotsPerChunk));
            if (length > 0)
            {
                Raylib.UpdateMeshBuffer<Vector3>(gpu, 0, geometry.Positions.AsSpan(start, length), start * 12);
                Raylib.UpdateMeshBuffer<Vector3>(gpu, 2, geometry.Normals.AsSpan(start, length), start * 12);
            }
        }
    }

    /// <summary>Draws the held pieces with the program's material; returns the draw calls made.</summary>
    public int Draw(Material material)
    {
        var calls = 0;
        foreach (var (geometry, gpu) in chunks)
        {
            if (geometry.Held > 0)
            {
                Raylib.DrawMeshInstanced(gpu with { TriangleCount = geometry.TrianglesHeld }, material, Identity, 1);
                calls++;
            }
        }

        return calls;
    }

    public void Dispose() => Release();

    private static RMesh Upload(MergedGeometry geometry)
    {
        var gpu = new RMesh(geometry.Positions.Length, geometry.Indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        geometry.Uvs.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        var colors = gpu.ColorsAs<Color>();
        for (var i = 0; i < colors.Length; i++)
        {
            var c = geometry.Tints[i];
            colors[i] = new Color(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));
        }

        geometry.Indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, true);
        return gpu;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    private void Release()
    {
        foreach (var (_, gpu) in chunks)
        {
            Raylib.UnloadMesh(gpu);
        }

        chunks.Clear();
    }
}
