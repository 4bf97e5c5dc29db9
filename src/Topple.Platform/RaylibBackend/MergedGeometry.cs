using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Up to 65,536 vertices of one mesh's copies, laid out one piece after another in world space. Each update
/// transforms only the pieces whose matrix changed since the last one and reports the span of vertices that did,
/// so only that span goes to the graphics card again. The material's height gradient is baked into the vertex
/// colours, since world-space vertices no longer carry the piece's own height; <see cref="Bake"/> bakes another
/// material's into the same arrays, so a geometry can be handed from one batch to the next.
/// </summary>
internal sealed class MergedGeometry
{
    private readonly Rendering.Mesh source;
    private readonly Matrix4x4[] drawn;

    public MergedGeometry(Rendering.Mesh source, int slots, Vector4 bottom, Vector4 top)
    {
        this.source = source;
        var vertices = source.VertexCount;
        drawn = new Matrix4x4[slots];
        Positions = new Vector3[slots * vertices];
        Normals = new Vector3[slots * vertices];
        Uvs = new Vector2[slots * vertices];
        Tints = new Vector4[slots * vertices];
        Indices = new ushort[slots * source.Indices.Length];
        for (var slot = 0; slot < slots; slot++)
        {
            source.Uvs.AsSpan(0, vertices).CopyTo(Uvs.AsSpan(slot * vertices));
            for (var i = 0; i < source.Indices.Length; i++)
            {
                Indices[(slot * source.Indices.Length) + i] = (ushort)(source.Indices[i] + (slot * vertices));
            }
        }

        Bake(bottom, top);
    }

    /// <summary>How many pieces the geometry can hold.</summary>
    public int Slots => drawn.Length;

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Each vertex's colour, 0 to 1 per channel: the mesh's own times the material's gradient.</summary>
    public Vector4[] Tints { get; }

    public ushort[] Indices { get; }

    /// <summary>Pieces the last update filled in; the triangles past them are not drawn.</summary>
    public int Held { get; private set; }

    public int TrianglesHeld => Held * source.TriangleCount;

    /// <summary>Bakes the material's gradient, from each piece's foot to its top, into every slot's colours.</summary>
    public void Bake(Vector4 bottom, Vector4 top)
    {
        var vertices = source.VertexCount;
        var low = source.BoundsMin.Y;
        var span = source.BoundsMax.Y - low;
        for (var v = 0; v < vertices; v++)
        {
            var height = span > 1e-6f ? Math.Clamp((source.Positions[v].Y - low) / span, 0f, 1f) : 0f;
            Tints[v] = Vector4.Lerp(bottom, top, height) * RaylibConvert.ToVector4(source.Colors[v]);
        }

        for (var slot = 1; slot < Slots; slot++)
        {
            Tints.AsSpan(0, vertices).CopyTo(Tints.AsSpan(slot * vertices));
        }
    }

    /// <summary>
    /// Takes <paramref name="count"/> matrices (raylib's column-vector convention) from <paramref name="first"/>;
    /// returns the first changed vertex and how many vertices from it changed (none: length 0).
    /// </summary>
    public (int Start, int Length) Write(Matrix4x4[] transforms, int first, int count)
    {
        var vertices = source.VertexCount;
        var lowest = int.MaxValue;
        var highest = -1;
        for (var i = 0; i < count; i++)
        {
            var transform = transforms[first + i];
            if (transform == drawn[i])
            {
                continue;
            }

            drawn[i] = transform;
            var world = Matrix4x4.Transpose(transform);
            var at = i * vertices;
            for (var v = 0; v < vertices; v++)
            {
                Positions[at + v] = Vector3.Transform(source.Positions[v], world);
                Normals[at + v] = Vector3.TransformNormal(source.Normals[v], world);
            }

            lowest = Math.Min(lowest, i);
            highest = i;
        }

        Held = count;
        return highest < 0 ? (0, 0) : (lowest * vertices, (highest - lowest + 1) * vertices);
    }
}
