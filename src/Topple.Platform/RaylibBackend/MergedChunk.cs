using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Topple.Platform.RaylibBackend;

/// <summary>One merged mesh: its pieces' geometry in main memory and its copy on the graphics card, kept in step.</summary>
internal sealed class MergedChunk : IDisposable
{
    private static readonly Matrix4x4[] Identity = [Matrix4x4.Identity];

    private readonly RMesh gpu;
    private Vector4 bakedBottom;
    private Vector4 bakedTop;

    public MergedChunk(Rendering.Mesh layout, int slots, Vector4 bottom, Vector4 top)
    {
        Layout = layout;
        Geometry = new MergedGeometry(layout, slots, bottom, top);
        (bakedBottom, bakedTop) = (bottom, top);
        gpu = new RMesh(Geometry.Positions.Length, Geometry.Indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        Geometry.Uvs.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        WriteColours();
        Geometry.Indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, true);
    }

    /// <summary>The mesh each slot holds a copy of.</summary>
    public Rendering.Mesh Layout { get; }

    public MergedGeometry Geometry { get; }

    public int Slots => Geometry.Slots;

    /// <summary>Takes on another material's gradient, in main memory and on the card, when it differs from the one baked.</summary>
    public void Recolour(Vector4 bottom, Vector4 top)
    {
        if (bottom == bakedBottom && top == bakedTop)
        {
            return;
        }

        (bakedBottom, bakedTop) = (bottom, top);
        Geometry.Bake(bottom, top);
        WriteColours();
        Raylib.UpdateMeshBuffer<Color>(gpu, 3, gpu.ColorsAs<Color>(), 0);
    }

    /// <summary>Writes the chunk's share of the batch and sends the vertices that changed to the card.</summary>
    public void Write(Matrix4x4[] transforms, int first, int count)
    {
        var (start, length) = Geometry.Write(transforms, first, count);
        if (length > 0)
        {
            Raylib.UpdateMeshBuffer<Vector3>(gpu, 0, Geometry.Positions.AsSpan(start, length), start * 12);
            Raylib.UpdateMeshBuffer<Vector3>(gpu, 2, Geometry.Normals.AsSpan(start, length), start * 12);
        }
    }

    /// <summary>Draws the held pieces with the program's material; returns the draw calls made.</summary>
    public int Draw(Material material)
    {
        if (Geometry.Held == 0)
        {
            return 0;
        }

        Raylib.DrawMeshInstanced(gpu with { TriangleCount = Geometry.TrianglesHeld }, material, Identity, 1);
        return 1;
    }

    public void Dispose() => Raylib.UnloadMesh(gpu);

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

    private void WriteColours()
    {
        var colors = gpu.ColorsAs<Color>();
        for (var i = 0; i < colors.Length; i++)
        {
            var c = Geometry.Tints[i];
            colors[i] = new Color(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));
        }
    }
}
