/*
 * Builds small fields from polylines, turns them into a FieldLayout and a ChainGraph, and checks
 * who ends up owning each piece. Spread takes pushes as pairs of piece index and colour, in order,
 * and returns one owner per piece, -1 for a piece not reached. Pieces are numbered row after row,
 * so an index in the second row is offset by the number of stands in the first. ChoiceSearch runs
 * on the same graph to find the best tap against given rival starts.
 */
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The chain model the level checks search with: falls along rows, junctions at once, and the order of pushes.</summary>
public class ChainGraphTests
{
    private static readonly LintSettings Settings = new();

    [Fact]
    public void Two_colours_pushed_at_the_ends_of_a_row_meet_in_its_middle()
    {
        var (layout, graph) = Field([V(0, -1), V(0, 1)]);

        var owner = graph.Spread([(0, 0), (layout.Pieces.Count - 1, 1)]);

        Assert.DoesNotContain(-1, owner);
        // Both falls advance at the same pace, so the halves may differ by the odd middle piece at
        // most.
        Assert.InRange(owner.Count(o => o == 0) - owner.Count(o => o == 1), -1, 1);
        Assert.Equal(0, owner[1]);
        Assert.Equal(1, owner[^2]);
    }

    [Fact]
    public void A_junction_colours_the_row_it_reaches_at_once_for_whichever_start_is_pushed_first()
    {
        // A stem whose far end stands 0.2 from the middle of a crossbar.
        var (layout, graph) = Field([V(0, -1.5f), V(0, -0.2f)], [V(-1, 0), V(1, 0)]);
        var stemEnd = layout.Rows[0].Stands.Count - 1;
        var crossbarMiddle = layout.Rows[0].Stands.Count + (layout.Rows[1].Stands.Count / 2);
        Assert.Contains(crossbarMiddle, graph.Links[stemEnd]);

        // Pushed first, the stem's end takes the crossbar's linked pieces before the crossbar's own start can.
        var owner = graph.Spread([(stemEnd, 0), (layout.Pieces.Count - 1, 1)]);
        var sharesFirst = ChainGraph.Shares(owner, 2);
        var ownerSecond = graph.Spread([(layout.Pieces.Count - 1, 1), (stemEnd, 0)]);

        Assert.Equal(0, owner[crossbarMiddle]);
        Assert.True(ChainGraph.Shares(ownerSecond, 2)[0] <= sharesFirst[0]);
    }

    [Fact]
    public void A_closed_ring_falls_round_from_its_last_piece_to_its_first()
    {
        var ring = Enumerable.Range(0, 24).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 24), MathF.Sin(i * MathF.Tau / 24))).ToArray();
        // Each side gives its corner and the points one and two thirds along it, 72 points in all;
        // % 24 leads the last side back to the first corner.
        var points = ring.SelectMany((a, i) => new[] { a, Vector2.Lerp(a, ring[(i + 1) % 24], 1 / 3f), Vector2.Lerp(a, ring[(i + 1) % 24], 2 / 3f) });
        var level = FieldScene.LevelOf(1, [], [V(0, 0), V(0, 1)]);
        level.creators[0].path = new Topple.Game.Gameplay.Curve.Path(points, isClosed: true);
        var layout = FieldLayout.Of(level, Settings.Spacing, Settings.Resolution, Settings.OffsetY);
        var graph = ChainGraph.Of(layout, Settings);

        var owner = graph.Spread([(0, 0), (layout.Pieces.Count / 2, 1)]);

        // The second push is half a ring away, so the last piece can get colour 0 only across the
        // closing joint.
        Assert.Equal(0, owner[^1]);
        Assert.Single(graph.Groups());
    }

    [Fact]
    public void Rows_too_far_apart_to_strike_or_join_are_groups_of_their_own_and_a_search_wins_where_it_can()
    {
        var (layout, graph) = Field([V(-1, -1), V(-1, 1)], [V(1, -1), V(1, 1.4f)]);
        var secondRow = layout.Rows[0].Stands.Count;

        Assert.Equal(2, graph.Groups().Count);
        var search = new ChoiceSearch(graph, [[10]]);
        var best = search.Best(1);
        // The rival's piece 10 is in the first row, of length 2. A tap in the second row, of
        // length 2.4, takes all of it unopposed and so wins.
        Assert.True(best[0] >= secondRow, $"the best tap is on the longer row the rival cannot reach, not piece {best[0]} of {layout.Pieces.Count}");
        Assert.True(ChoiceSearch.Wins(search.SharesOf(best)));
        // The same seed, 7, must give the same taps in the same order.
        Assert.Equal(search.Random(1, 20, 7).Select(r => r.Taps[0]), search.Random(1, 20, 7).Select(r => r.Taps[0]));
    }

    private static Vector2 V(float x, float z) => new(x, z);

    private static (FieldLayout Layout, ChainGraph Graph) Field(params Vector2[][] polylines)
    {
        var level = FieldScene.LevelOf(1, [], polylines);
        var layout = FieldLayout.Of(level, Settings.Spacing, Settings.Resolution, Settings.OffsetY);
        return (layout, ChainGraph.Of(layout, Settings));
    }
}
