/*
 * Grows a mesh in parallel lists: a generator adds vertices, passes the indices it gets back to
 * the triangle and quad calls, and ends with a build that copies the lists into a mesh.
 */
using System.Numerics;

namespace Topple.Platform.Rendering;

/// <summary>Collects vertices and triangles for the mesh generators.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        // Checked before any list grows, so the four stay equally long and the highest index
        // handed out is 65535, the largest a ushort holds.
        if (positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices.");
        }

        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        return positions.Count - 1;
    }

    public Vector3 Position(int index) => positions[index];

    /// <summary>One triangle; the corners go counter-clockwise seen from the side it faces.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        // The corners are not checked against the vertices here; Mesh's constructor rejects an
        // index past the last one.
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over four corners given counter-clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        // Splits along the a–c diagonal, keeping the winding: corners 0, 1, 2, 3 give 0, 1, 2 and
        // 0, 2, 3.
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]);
}
