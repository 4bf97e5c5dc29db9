using Topple.Game.Gameplay;
using static Topple.Game.Tests.Gameplay.PathSamplingTests;

namespace Topple.Game.Tests.Gameplay;

public class RowLayoutTests
{
    private const float Spacing = 0.1f;

    [Theory]
    // Sampled 0 .. 1.0: the last point already is the end; the one before is re-centred.
    [InlineData(1.0f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f })]
    // The end moves 0.05 past the last sample: the gap is small, so the piece before it is re-centred.
    [InlineData(1.05f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.925f, 1.05f })]
    // The end lies 0.18 past the second-last sample: too wide, so a piece is inserted halfway.
    [InlineData(1.08f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.99f, 1.08f })]
    // Three samples are the fewest a tail can be repaired with.
    [InlineData(0.21f, new[] { 0f, 0.105f, 0.21f })]
    public void An_open_row_ends_exactly_on_the_last_anchor(float length, float[] expectedX)
    {
        var layout = RowLayout.Of(Straight(Vector2.Zero, new Vector2(length, 0)), Spacing, 1f);

        Assert.Equal(expectedX.Length, layout.Stands.Count);
        for (var i = 0; i < expectedX.Length; i++)
        {
            Assert.Equal(expectedX[i], layout.Stands[i].Point.X, 0.0005f);
        }

        Assert.Equal(new Vector2(length, 0), layout.Stands[^1].Point);
        Assert.Equal([new RowEnd(0, 1), new RowEnd(expectedX.Length - 1, expectedX.Length - 2)], layout.Ends);
    }

    [Fact]
    public void An_open_path_too_short_to_repair_is_refused_with_a_reason()
    {
        var ex = Assert.Throws<ArgumentException>(() => RowLayout.Of(Straight(Vector2.Zero, new Vector2(0.15f, 0)), Spacing, 1f));

        Assert.Contains("two spacings", ex.Message);
    }

    [Fact]
    public void A_ring_drops_the_point_that_would_stand_on_its_first_piece()
    {
        // Perimeter 4.05: samples every 0.1 up to 4.0, which lies 0.05 short of the start.
        var layout = RowLayout.Of(LayoutFixtures.ClosedSquare(1.0125f), Spacing, 1f);

        Assert.Equal(41, layout.Points.Count);
        Assert.Equal(40, layout.Stands.Count);
        Assert.Equal([new RowEnd(0, 1)], layout.Ends);
    }

    [Fact]
    public void In_a_row_of_two_only_the_first_piece_is_an_end()
    {
        // Out 0.095 and back: samples at the start and 0.09 along, far enough apart to both stand.
        var layout = RowLayout.Of(LayoutFixtures.ThereAndBack(0.095f), Spacing, 1f);

        Assert.Equal(2, layout.Stands.Count);
        Assert.Equal([new RowEnd(0, 1)], layout.Ends);
    }

    [Fact]
    public void Directions_sum_the_steps_to_and_from_the_neighbours()
    {
        var layout = RowLayout.Of(LayoutFixtures.ClosedSquare(1.0125f), Spacing, 1f);
        var points = layout.Points;

        Assert.Equal(points[1] - points[0], layout.Stands[0].Direction);
        Assert.Equal(points[11] - points[9], layout.Stands[10].Direction);
        // The last piece still looks at the dropped point beyond it.
        Assert.Equal(points[40] - points[38], layout.Stands[39].Direction);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0.5f)]
    [InlineData(0.3f, -2)]
    public void A_piece_lies_across_its_row_and_faces_back_along_it(float dx, float dy)
    {
        var stand = new DominoStand(Vector2.Zero, new Vector2(dx, dy));
        var along = Vector3.Normalize(new Vector3(dx, 0, dy));

        var localX = Vector3.Transform(Vector3.UnitX, stand.Rotation);
        var localZ = Vector3.Transform(Vector3.UnitZ, stand.Rotation);

        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-dy, 0, dx)), localX) < 0.0001f, $"x axis {localX}");
        Assert.True(Vector3.Distance(-along, localZ) < 0.0001f, $"z axis {localZ}");
    }

    [Fact]
    public void A_piece_without_a_direction_keeps_the_world_axes()
    {
        var stand = new DominoStand(new Vector2(0.5f, -1), Vector2.Zero);

        Assert.Equal(Quaternion.Identity, stand.Rotation);
        Assert.Equal(new Vector3(0.5f, 0.3f, -1), stand.Position(0.3f));
    }
}
