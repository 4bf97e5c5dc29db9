/*
 * Checks how many copies of one small box are merged into shared vertex arrays, and how large the
 * meshes that hold them should be. Most tests build a MergedGeometry with a fixed number of slots,
 * pass Write a batch of matrices turned by the Raylib helper, and compare the arrays with what
 * System.Numerics gives for the untransposed matrix. They rely on slot p starting at vertex p *
 * Piece.VertexCount. The two theories at the end check only the sizing arithmetic of MergedBatch.
 */
using Topple.Platform.RaylibBackend;
using Topple.Platform.Rendering;

namespace Topple.Platform.Tests.Rendering;

public sealed class MergedGeometryTests
{
    private static readonly Mesh Piece = MeshShapes.Box(new Vector3(0.1f, 0.2f, 0.03f));
    private static readonly Vector4 Bottom = new(0.5f, 0.4f, 0.3f, 1f);
    private static readonly Vector4 Top = Vector4.One;

    [Fact]
    public void Pieces_land_in_world_space_where_their_matrices_put_them()
    {
        var geometry = new MergedGeometry(Piece, 4, Bottom, Top);
        // System.Numerics applies the left factor first, so the second piece is tipped a quarter
        // turn about its own origin and only then moved to (-3, 0.1, 0).
        var worlds = new[] { Matrix4x4.CreateTranslation(1f, 0f, 2f), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-3f, 0.1f, 0f) };
        geometry.Write(Raylib(worlds), 0, 2);

        // Held counts the pieces written, two here, not the four slots there is room for.
        Assert.Equal(2, geometry.Held);
        for (var p = 0; p < worlds.Length; p++)
        {
            for (var v = 0; v < Piece.VertexCount; v++)
            {
                var at = (p * Piece.VertexCount) + v;
                Assert.True(Vector3.Distance(Vector3.Transform(Piece.Positions[v], worlds[p]), geometry.Positions[at]) < 1e-5f);
                Assert.True(Vector3.Distance(Vector3.TransformNormal(Piece.Normals[v], worlds[p]), geometry.Normals[at]) < 1e-5f);
            }
        }

        // A fallen piece's indices point at its own vertices.
        Assert.All(geometry.Indices.AsSpan(Piece.Indices.Length, Piece.Indices.Length).ToArray(), i => Assert.InRange(i, Piece.VertexCount, (2 * Piece.VertexCount) - 1));
    }

    [Fact]
    public void Only_the_span_of_pieces_that_moved_is_written_again()
    {
        var geometry = new MergedGeometry(Piece, 8, Bottom, Top);
        var worlds = Enumerable.Range(0, 6).Select(i => Matrix4x4.CreateTranslation(i * 0.1f, 0f, 0f)).ToArray();
        Assert.Equal((0, 6 * Piece.VertexCount), geometry.Write(Raylib(worlds), 0, 6));
        // Write returns the first vertex and the number of vertices it rewrote; the same matrices
        // again must give an empty span.
        Assert.Equal((0, 0), geometry.Write(Raylib(worlds), 0, 6));

        worlds[2] = Matrix4x4.CreateRotationX(0.3f) * worlds[2];
        worlds[4] = Matrix4x4.CreateRotationX(0.5f) * worlds[4];
        // The result is one continuous span, so piece 3, which stood still between 2 and 4, is
        // covered too: it starts at piece 2 and is three pieces long.
        Assert.Equal((2 * Piece.VertexCount, 3 * Piece.VertexCount), geometry.Write(Raylib(worlds), 0, 6));
        Assert.True(Vector3.Distance(Vector3.Transform(Piece.Positions[0], worlds[4]), geometry.Positions[4 * Piece.VertexCount]) < 1e-5f);
    }

    [Fact]
    public void A_later_chunk_reads_its_own_share_of_the_batch()
    {
        var geometry = new MergedGeometry(Piece, 2, Bottom, Top);
        var worlds = Enumerable.Range(0, 5).Select(i => Matrix4x4.CreateTranslation(i, 0f, 0f)).ToArray();
        // Starting at batch index 2, pieces 2 and 3 fill slots 0 and 1, which is why worlds[3] is
        // looked for at the second slot and piece 4 appears nowhere.
        geometry.Write(Raylib(worlds), 2, 2);
        Assert.Equal(2, geometry.Held);
        Assert.True(Vector3.Distance(Vector3.Transform(Piece.Positions[0], worlds[3]), geometry.Positions[Piece.VertexCount]) < 1e-5f);
    }

    [Fact]
    public void The_material_gradient_runs_from_each_piece_foot_to_its_top()
    {
        // Nothing is written here: the tints are in place from construction and do not depend on
        // where a piece stands.
        var geometry = new MergedGeometry(Piece, 1, Bottom, Top);
        for (var v = 0; v < Piece.VertexCount; v++)
        {
            var expected = Piece.Positions[v].Y < 0f ? Bottom : Top;
            Assert.True(Vector4.Distance(expected, geometry.Tints[v]) < 1e-5f, $"vertex {v} at height {Piece.Positions[v].Y}: {geometry.Tints[v]}");
        }
    }

    [Fact]
    public void A_geometry_handed_to_another_material_takes_its_gradient_in_every_slot()
    {
        var geometry = new MergedGeometry(Piece, 3, Bottom, Top);
        var red = new Vector4(1f, 0f, 0f, 1f);
        var blue = new Vector4(0f, 0f, 1f, 1f);
        // All three slots are still empty, yet each must take the new colours, because pieces
        // written later bring only positions and normals.
        geometry.Bake(red, blue);
        for (var at = 0; at < geometry.Tints.Length; at++)
        {
            var expected = Piece.Positions[at % Piece.VertexCount].Y < 0f ? red : blue;
            Assert.True(Vector4.Distance(expected, geometry.Tints[at]) < 1e-5f, $"vertex {at}: {geometry.Tints[at]}");
        }
    }

    /// <summary>
    /// The count is rounded up to a power of two, no lower than 256 and no higher than fullSlots:
    /// 257 gives 512, and for 300 pieces with a limit of 200 the limit wins over the minimum.
    /// </summary>
    [Theory]
    [InlineData(1, 8192, 256)]
    [InlineData(256, 8192, 256)]
    [InlineData(257, 8192, 512)]
    [InlineData(1995, 8192, 2048)]
    [InlineData(5000, 8192, 8192)]
    [InlineData(300, 200, 200)]
    public void The_last_merged_mesh_holds_a_power_of_two_of_pieces_within_the_mesh_limit(int pieces, int fullSlots, int expected) =>
        Assert.Equal(expected, MergedBatch.SlotsFor(pieces, fullSlots));

    /// <summary>
    /// The expected sizes match the larger of the shortfall and a quarter of the capacity, rounded
    /// as in SlotsFor. From 1280 to 1281 the shortfall is 1 and the quarter 320, giving 512; from
    /// 256 to 3000 the shortfall of 2744 decides, giving 4096.
    /// </summary>
    [Theory]
    [InlineData(0, 1995, 8192, 2048)] // a new batch: one mesh for all
    [InlineData(2048, 2175, 8192, 512)] // a junction's halves: a quarter more, not a mesh twice the size
    [InlineData(256, 257, 8192, 256)] // one more piece: the smallest mesh
    [InlineData(1280, 1281, 8192, 512)]
    [InlineData(256, 3000, 8192, 4096)] // many at once: room for all of them
    [InlineData(8192, 9000, 8192, 2048)]
    [InlineData(200, 300, 200, 200)] // never past the mesh limit
    public void A_batch_that_outgrows_its_meshes_gains_one_for_the_newcomers_and_some_room(int capacity, int count, int fullSlots, int expected) =>
        Assert.Equal(expected, MergedBatch.SlotsToAdd(capacity, count, fullSlots));

    // raylib takes matrices in the column-vector convention, the transpose of System.Numerics.
    private static Matrix4x4[] Raylib(Matrix4x4[] worlds) => [.. worlds.Select(Matrix4x4.Transpose)];
}
