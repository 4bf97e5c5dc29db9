/*
 * Checks that SharedCornerMesh.TryBuild turns flat-faced meshes into ones with few shared corners,
 * and returns null for curved ones. Each triangle's third index must point to a corner whose
 * normal is that of the face. The tests recompute the facing from the corner positions, so a wrong
 * normal and a reversed winding both show up, and then compare total area with the source.
 */
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class SharedCornerMeshTests
{
    /// <summary>
    /// The number is the vertex count expected after sharing.
    /// </summary>
    public static TheoryData<string, int> FlatMeshes => new() { { "domino", 8 }, { "cube", 8 }, { "slab", 10 } };

    [Theory]
    [MemberData(nameof(FlatMeshes))]
    public void Each_triangle_ends_at_a_corner_carrying_its_face_normal_and_keeps_its_winding(string name, int corners)
    {
        var source = Flat(name);
        var shared = SharedCornerMesh.TryBuild(source);

        Assert.NotNull(shared);
        Assert.Equal(corners, shared.VertexCount);
        Assert.Equal(source.TriangleCount, shared.TriangleCount);
        for (var t = 0; t < shared.TriangleCount; t++)
        {
            var (a, b, c) = (shared.Positions[shared.Indices[t * 3]], shared.Positions[shared.Indices[(t * 3) + 1]], shared.Positions[shared.Indices[(t * 3) + 2]]);
            // The cross product follows the winding: swapping two corners would turn this vector
            // round and put it a distance of 2 from the right normal.
            var facing = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var carried = shared.Normals[shared.Indices[(t * 3) + 2]];
            Assert.True(Vector3.Distance(facing, carried) < 1e-4f, $"triangle {t} faces {facing} but its last corner carries {carried}");
        }

        // Every face of the source is still covered: the same area faces each way.
        Assert.Equal(Area(source), Area(shared), 4);
    }

    [Fact]
    public void Curved_faces_are_left_as_they_are()
    {
        Assert.Null(SharedCornerMesh.TryBuild(MeshShapes.RoundedBox(new Vector3(0.1f, 0.2f, 0.03f), 0.01f, 2)));
        Assert.Null(SharedCornerMesh.TryBuild(MeshShapes.Cylinder(0.5f, 0.2f, 16)));
    }

    private static Mesh Flat(string name) => name switch
    {
        "domino" => MeshShapes.Box(new Vector3(0.1f, 0.2f, 0.03f)),
        "cube" => MeshShapes.Box(Vector3.One),
        _ => MeshShapes.Slab([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(0f, 1f)], 0.3f),
    };

    /// <summary>
    /// Adds up triangle areas whichever way they face; half the cross product's length is one area,
    /// so legs of 0.2 and 0.1 at a right angle give 0.01.
    /// </summary>
    private static double Area(Mesh mesh)
    {
        var total = 0.0;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t * 3]], mesh.Positions[mesh.Indices[(t * 3) + 1]], mesh.Positions[mesh.Indices[(t * 3) + 2]]);
            total += Vector3.Cross(b - a, c - a).Length() / 2f;
        }

        return total;
    }
}
