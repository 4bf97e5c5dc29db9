using System.Numerics;

namespace Topple.Platform.Rendering;

/// <summary>
/// Triangles in the CPU's memory: positions, normals, texture coordinates, vertex colours and counter-clockwise
/// index triples. The window uploads a mesh to the graphics card on first use and again when
/// <see cref="Version"/> moves; headless runs never upload anything.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit, as the graphics layer takes them.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, ushort[] indices)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(positions.Length, MaxVertices, nameof(positions));
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{name}': every vertex needs a position, a normal, a uv and a colour.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if (index >= positions.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {index} is past the last of {positions.Length} vertices.", nameof(indices));
            }
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[] Colors { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The smallest corner of the box around every vertex, in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>The radius of the sphere about the mesh's origin that holds every vertex.</summary>
    public float BoundingRadius { get; private set; }

    /// <summary>
    /// A simpler mesh of the same shape, drawn in this one's place into the shadow map (shadows hide the detail)
    /// and wherever a piece covers only a few pixels of the screen.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the arrays were edited, so the window uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public override string ToString() => Name;

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            BoundingRadius = 0;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var radius = 0f;
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            radius = MathF.Max(radius, p.Length());
        }

        BoundsMin = min;
        BoundsMax = max;
        BoundingRadius = radius;
    }
}
