using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Rebuilds a flat-faced mesh (a plain box: 24 vertices, since each face needs its own normals) with each corner
/// stored once, for programs that read a face's normal from its provoking vertex, the last of each triangle. Every
/// face gets a corner of its own to carry its normal, and its triangles are ordered (or a quad split again) so that
/// the corner comes last. A box then has 8 vertices instead of 24, a third of the vertex work. Meshes this cannot be
/// done for (curved faces, corners whose colours differ, more faces than corners to go round) give null. The new
/// mesh has no picture coordinates.
/// </summary>
internal static class SharedCornerMesh
{
    private const float Tolerance = 1e-5f;

    public static Rendering.Mesh? TryBuild(Rendering.Mesh mesh)
    {
        var corners = new List<Vector3>();
        var cornerColors = new List<Rendering.Color>();
        var cornerOf = new int[mesh.VertexCount];
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var found = corners.FindIndex(c => Vector3.DistanceSquared(c, mesh.Positions[v]) < Tolerance * Tolerance);
            if (found < 0)
            {
                found = corners.Count;
                corners.Add(mesh.Positions[v]);
                cornerColors.Add(mesh.Colors[v]);
            }
            else if (cornerColors[found] != mesh.Colors[v])
            {
                return null;
            }

            cornerOf[v] = found;
        }

        if (FlatFaces(mesh, cornerOf) is not { } faces || faces.Count > corners.Count)
        {
            return null;
        }

        var candidates = faces.Select(f => f.Candidates()).ToList();
        if (FaceCornerMatching.Find(candidates, corners.Count) is not { } chosen)
        {
            return null;
        }

        var normals = new Vector3[corners.Count];
        Array.Fill(normals, Vector3.UnitY);
        var indices = new List<ushort>(mesh.Indices.Length);
        for (var f = 0; f < faces.Count; f++)
        {
            normals[chosen[f]] = faces[f].Normal;
            foreach (var (a, b, c) in faces[f].EndingAt(chosen[f]))
            {
                indices.Add((ushort)a);
                indices.Add((ushort)b);
                indices.Add((ushort)c);
            }
        }

        return new Rendering.Mesh(mesh.Name + " (shared corners)", [.. corners], normals, new Vector2[corners.Count], [.. cornerColors], [.. indices]);
    }

    /// <summary>The triangles grouped by their normal, or null when a triangle's corners face different ways.</summary>
    private static List<FlatFace>? FlatFaces(Rendering.Mesh mesh, int[] cornerOf)
    {
        var faces = new List<FlatFace>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (i, j, k) = (mesh.Indices[t * 3], mesh.Indices[(t * 3) + 1], mesh.Indices[(t * 3) + 2]);
            var normal = mesh.Normals[i];
            if (!Same(normal, mesh.Normals[j]) || !Same(normal, mesh.Normals[k]))
            {
                return null;
            }

            var face = faces.Find(f => Same(f.Normal, normal));
            if (face is null)
            {
                face = new FlatFace(normal);
                faces.Add(face);
            }

            face.Triangles.Add((cornerOf[i], cornerOf[j], cornerOf[k]));
        }

        return faces;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;
}
