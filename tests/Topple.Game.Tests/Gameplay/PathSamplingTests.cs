/*
 * Checks how a Path is sampled at an even spacing, how its segments and indices are counted, and
 * which settings and point counts it refuses. Straight builds open paths whose length is known, so
 * expected positions follow by simple multiplication; closed ones come from LayoutFixtures or from
 * generated points. RowLayoutTests uses Straight as well, so a change to it affects the layout
 * tests too.
 */
using Topple.Game.Gameplay.Curve;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

public class PathSamplingTests
{
    /// <summary>A straight open path through the given anchors, each segment's controls at its thirds.</summary>
    internal static Path Straight(params Vector2[] anchors)
    {
        // The first anchor stands alone and each later one brings three points, so two anchors
        // give 4 points and three give 7. At least one anchor must be passed.
        var points = new List<Vector2> { anchors[0] };
        for (var i = 1; i < anchors.Length; i++)
        {
            // With controls at the thirds, a cubic runs along the line at constant speed, so t is
            // directly the share of the length covered.
            var (a, b) = (anchors[i - 1], anchors[i]);
            points.AddRange([Vector2.Lerp(a, b, 1 / 3f), Vector2.Lerp(a, b, 2 / 3f), b]);
        }

        return new Path(points, isClosed: false);
    }

    [Fact]
    public void A_straight_segment_gets_a_point_every_spacing_and_none_past_its_end()
    {
        var points = Straight(Vector2.Zero, new Vector2(1, 0)).CalculateEvenlySpacedPoints(0.25f, 1f);

        // The samples are 0, 0.25, 0.5 and 0.75; whether one also lands on 1.0 depends on float
        // rounding, so both counts pass.
        Assert.InRange(points.Count, 4, 5);
        for (var i = 0; i < points.Count; i++)
        {
            Assert.Equal(i * 0.25f, points[i].X, 0.0001f);
            Assert.Equal(0f, points[i].Y, 0.0001f);
        }

        Assert.All(points, p => Assert.True(p.X <= 1.00001f, $"{p} lies past the end"));
    }

    [Fact]
    public void A_path_shorter_than_the_spacing_yields_only_its_first_anchor()
    {
        var path = Straight(new Vector2(0.3f, 0.2f), new Vector2(0.35f, 0.2f));

        // The path is 0.05 long against a spacing of 0.1, and the far anchor is not added to make
        // up for it.
        Assert.Equal([new Vector2(0.3f, 0.2f)], path.CalculateEvenlySpacedPoints(0.1f, 1f));
    }

    [Fact]
    public void The_distance_walked_carries_over_into_the_next_segment()
    {
        // A first segment half a spacing long: the second point still lies one spacing from the start.
        var points = Straight(Vector2.Zero, new Vector2(0.05f, 0), new Vector2(1.05f, 0)).CalculateEvenlySpacedPoints(0.1f, 1f);

        Assert.Equal(0.1f, points[1].X, 0.0001f);
        Assert.Equal(1.0f, points[10].X, 0.0005f);
    }

    [Fact]
    public void Points_on_a_curve_are_a_spacing_apart_along_it()
    {
        var path = new Path(Vector2.Zero);
        var points = path.CalculateEvenlySpacedPoints(0.1f, 1f);

        for (var i = 1; i < points.Count; i++)
        {
            // This measures the straight chord, which cannot be longer than the stretch of curve
            // between the points: the lower bound leaves room for the bend, the upper one only for
            // rounding.
            Assert.InRange(Vector2.Distance(points[i - 1], points[i]), 0.095f, 0.1001f);
        }
    }

    [Fact]
    public void A_closed_walk_returns_to_within_a_spacing_of_the_start()
    {
        var square = LayoutFixtures.ClosedSquare(1f);
        var points = square.CalculateEvenlySpacedPoints(0.1f, 1f);

        Assert.Equal(Vector2.Zero, points[0]);
        Assert.True(Vector2.Distance(points[^1], points[0]) < 0.1001f);
        // A perimeter of 4 at 0.1 gives 40 samples from 0 to 3.9; a 41st may fall on the start
        // again.
        Assert.InRange(points.Count, 40, 41);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with everything, so a plain "not above zero"
    /// test written as spacing &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, 1f)]
    [InlineData(0.1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Sampling_refuses_settings_that_would_never_finish(float spacing, float resolution)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Path(Vector2.Zero).CalculateEvenlySpacedPoints(spacing, resolution));
    }

    [Theory]
    [InlineData(-1, 11)]
    [InlineData(12, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void LoopIndex_wraps_one_step_past_either_end(int index, int expected)
    {
        var closedFourAnchors = new Path(Enumerable.Range(0, 12).Select(i => new Vector2(i, 0)), isClosed: true);

        Assert.Equal(expected, closedFourAnchors.LoopIndex(index));
    }

    /// <summary>
    /// An open path has (count - 1) / 3 segments, so 7 points give 2; a closed one has count / 3,
    /// so 9 give 3.
    /// </summary>
    [Theory]
    [InlineData(7, false, 2)]
    [InlineData(9, true, 3)]
    [InlineData(4, false, 1)]
    [InlineData(6, true, 2)]
    public void NumSegments_counts_the_closing_segment_of_a_closed_path(int count, bool closed, int expected)
    {
        var path = new Path(Enumerable.Range(0, count).Select(i => new Vector2(i, i % 2)), closed);

        Assert.Equal(expected, path.NumSegments);
    }

    [Fact]
    public void The_last_segment_of_a_closed_path_ends_at_point_zero()
    {
        // Segment 2 starts at index 6, so its end would be index 9, one past the last point, and
        // wraps to 0.
        var path = new Path(Enumerable.Range(0, 9).Select(i => new Vector2(i, 0)), isClosed: true);

        Assert.Equal([new Vector2(6, 0), new Vector2(7, 0), new Vector2(8, 0), new Vector2(0, 0)], path.GetPointsInSegment(2));
    }

    /// <summary>
    /// An open path needs one more than a multiple of three, a closed one a multiple of three.
    /// Three closed points meet that but are still refused, as they hold a single anchor.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(7, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void Authored_points_must_follow_the_anchor_control_layout(int count, bool closed)
    {
        var ex = Assert.Throws<ArgumentException>(() => new Path(Enumerable.Range(0, count).Select(i => new Vector2(i, 0)), closed));

        Assert.Contains($"found {count} points", ex.Message);
    }

    [Fact]
    public void Bezier_clamps_t_to_the_segment()
    {
        Vector2 a = new(0, 0), b = new(1, 2), c = new(3, 2), d = new(4, 0);

        Assert.Equal(d, Bezier.EvaluateCubic(a, b, c, d, 1.7f));
        Assert.Equal(a, Bezier.EvaluateCubic(a, b, c, d, -0.2f));
        // At t = 0.5 the weights are 1, 3, 3 and 1 eighths: x = (0 + 3 + 9 + 4) / 8 = 2 and y = (6
        // + 6) / 8 = 1.5.
        Assert.Equal(new Vector2(2, 1.5f), Bezier.EvaluateCubic(a, b, c, d, 0.5f));
    }

    [Fact]
    public void An_absurdly_long_segment_is_sampled_in_a_bounded_number_of_steps()
    {
        // Its estimated length times ten is beyond a whole number's range: unbounded, the step count wraps
        // negative and the walk never ends.
        var points = Straight(Vector2.Zero, new Vector2(1e9f, 0)).CalculateEvenlySpacedPoints(1e8f, 1f);

        Assert.InRange(points.Count, 9, 11);
        Assert.All(points, p => Assert.InRange(p.X, 0, 1e9f));
    }
}
