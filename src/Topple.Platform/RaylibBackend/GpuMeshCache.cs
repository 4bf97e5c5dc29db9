/*
 * Keeps one uploaded copy per mesh, stored with the version it was made from. Get returns that
 * copy while the versions match; otherwise it runs Upload and stores the result. The cache owns
 * the handles and frees them on a version change or in Dispose, so callers must not unload one,
 * nor keep it past the mesh's next edit.
 */
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Topple.Platform.RaylibBackend;

/// <summary>The graphics card's copies of the game's meshes: uploaded on first draw, again after an edit.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Rendering.Mesh, (RMesh Gpu, int Version)> uploaded = [];

    public RMesh Get(Rendering.Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }

            // The entry is overwritten below, so the old buffers must be freed while their handle
            // is still held.
            Raylib.UnloadMesh(entry.Gpu);
        }

        var gpu = Upload(mesh);
        uploaded[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values)
        {
            Raylib.UnloadMesh(gpu);
        }

        uploaded.Clear();
    }

    private static RMesh Upload(Rendering.Mesh mesh)
    {
        var gpu = new RMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        var uvs = gpu.TexCoordsAs<System.Numerics.Vector2>();
        var colors = gpu.ColorsAs<Color>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = mesh.Positions[i];
            normals[i] = mesh.Normals[i];
            uvs[i] = mesh.Uvs[i];
            colors[i] = RaylibConvert.ToRaylib(mesh.Colors[i]);
        }

        mesh.Indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        // False asks for static buffers: an edited mesh is uploaded whole again, not updated in
        // place.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
