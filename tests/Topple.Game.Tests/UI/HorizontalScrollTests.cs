/*
 * Checks a carousel that shows a long list through five recycled elements. Each test that scrolls
 * builds a ScrollFixture from an item count and a start item, steps its host and reads the row as
 * pairs of item and x, where neighbours lie 1 apart and the centre is 0. Dragging is played by
 * writing dragInput before a step. The tests of coming to rest displace the row with Shift or
 * Nudge and let Settle finish the movement before they compare positions.
 */
namespace Topple.Game.Tests.UI;

public class HorizontalScrollTests
{
    /// <summary>
    /// An item's x is its index minus the start index. With 20 items and start 19 the row begins as
    /// items 14 to 18 at -5 to -1, which leaves the centre empty; the first frame then drops item
    /// 14 and adds item 19 at 0. Lists of up to five items are complete from the beginning, so
    /// their two rows are equal.
    /// </summary>
    public static TheoryData<int, int, int[], float[], int[], float[]> Placements => new()
    {
        // count, start, items and x before the first frame, items and x after it
        { 20, 10, [8, 9, 10, 11, 12], [-2, -1, 0, 1, 2], [8, 9, 10, 11, 12], [-2, -1, 0, 1, 2] },
        { 20, 19, [14, 15, 16, 17, 18], [-5, -4, -3, -2, -1], [15, 16, 17, 18, 19], [-4, -3, -2, -1, 0] },
        { 20, 18, [14, 15, 16, 17, 18], [-4, -3, -2, -1, 0], [15, 16, 17, 18, 19], [-3, -2, -1, 0, 1] },
        { 20, 1, [0, 1, 2, 3, 4], [-1, 0, 1, 2, 3], [0, 1, 2, 3, 4], [-1, 0, 1, 2, 3] },
        { 20, 0, [0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [0, 1, 2, 3, 4] },
        { 3, 2, [0, 1, 2], [-2, -1, 0], [0, 1, 2], [-2, -1, 0] },
        { 5, 3, [0, 1, 2, 3, 4], [-3, -2, -1, 0, 1], [0, 1, 2, 3, 4], [-3, -2, -1, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_start_item_is_placed_by_the_table_and_the_first_frame_completes_the_row(int count, int start, int[] items, float[] xs, int[] itemsAfter, float[] xsAfter)
    {
        var f = new ScrollFixture(count, start);

        Assert.Equal(items.Zip(xs), f.Row());
        f.Host.Step();
        Assert.Equal(itemsAfter.Zip(xsAfter), f.Row());
        Assert.Equal(start, f.Scroll.IndexCenterElement);
        // Item 0 is reported as centred before the start item is, so a start of 10 gives 0 and
        // then 10, while a start of 0 gives a single report.
        Assert.Equal(start == 0 ? [0] : [0, start], f.Centres);
        // This looks at the whole history of indices handed to the elements, so an index outside
        // the list is caught even if a later one replaced it.
        Assert.All(f.Scroll.CreatedElements.SelectMany(e => ScrollFixture.Element(e).Received), i => Assert.InRange(i, 0, count - 1));
    }

    [Fact]
    public void A_long_drag_recycles_the_five_elements_through_every_item_keeping_the_row_even()
    {
        var f = new ScrollFixture(20, 0);
        var seen = new HashSet<int>();
        // The limit of 400 frames ends the loop if the drag stalls; the check of the seen items
        // then fails instead of the test hanging.
        for (var frame = 0; frame < 400 && f.Scroll.IndexCenterElement < 19; frame++)
        {
            f.Scroll.dragInput = -60;
            f.Host.Step();
            var row = f.Row();
            Assert.Equal(5, row.Length);
            // Pairs each element with its right neighbour: item 4 at x 1 has to be followed by
            // item 5 at x 2, in the middle of a recycle too.
            Assert.All(row.Zip(row.Skip(1)), p => Assert.Equal((p.First.Item + 1, p.First.X + 1), (p.Second.Item, p.Second.X), new RowComparer()));
            seen.Add(f.Scroll.IndexCenterElement);
        }

        // A frame that jumped over an item would leave a gap here, as the centre is noted once per
        // frame.
        Assert.Equal(Enumerable.Range(0, 20), seen.Order());
        Assert.Equal(5, f.Scroll.GameObject.Children.Count);
        f.Settle();
        Assert.Equal((19, 0f), f.Row()[^1]);
    }

    [Fact]
    public void A_short_list_is_never_recycled()
    {
        var f = new ScrollFixture(3, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            f.Scroll.dragInput = frame < 60 ? -80 : 80;
            f.Host.Step();
        }

        // One received index per element means that sixty frames of drag each way never handed an
        // element a second item.
        Assert.All(f.Scroll.CreatedElements, e => Assert.Single(ScrollFixture.Element(e).Received));
    }

    [Theory]
    [InlineData(0, 40f, 0)]
    [InlineData(19, -40f, 19)]
    public void The_ends_of_the_list_cannot_be_dragged_past_the_centre(int start, float drag, int item)
    {
        var f = new ScrollFixture(20, start);
        f.Host.Step();
        for (var frame = 0; frame < 60; frame++)
        {
            f.Scroll.dragInput = drag;
            f.Host.Step();
        }

        Assert.Contains((item, 0f), f.Row());
        Assert.Equal(item, f.Scroll.IndexCenterElement);
    }

    /// <summary>
    /// Halves go to the even place: -2.5 rests at -2, but -3.5 at -4 and -1.5 at -2.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(-1.5f, -2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.2f, -1)]
    public void Letting_go_glides_the_row_to_the_nearest_place_with_halves_to_the_even_one(float from, int to)
    {
        var f = new ScrollFixture(5, 0);
        f.Shift(from);

        f.Host.Step();
        var first = f.Row()[0].X;
        // The first frame covers a twelfth of the way: from -2.5 to -2 it reaches about -2.458.
        Assert.Equal(from + ((to - from) / 12f), first, 3);
        f.Settle();

        Assert.Equal(to, f.Row()[0].X);
        Assert.Equal(-to, f.Scroll.IndexCenterElement);
    }

    [Fact]
    public void Between_two_elements_at_the_same_distance_the_left_one_is_centred()
    {
        var f = new ScrollFixture(5, 2);
        f.Host.Step();
        f.Centres.Clear();
        f.Scroll.minInput = -1;
        f.Scroll.inertia = 0;
        f.Scroll.dragInput = 1e-9f;
        // Start item 2 puts items 0 to 4 at -2 to 2. The shift moves item 0 to -0.5 and item 1 to
        // 0.5, equally far from the centre.
        f.Shift(1.5f);

        f.Host.Step();

        Assert.Equal([0], f.Centres);
    }

    [Fact]
    public void A_nudge_brings_the_next_item_to_rest_at_the_centre_enlarged_and_announced_once()
    {
        var f = new ScrollFixture(20, 10);
        f.Host.Step();
        // Drops the reports made while opening, so the list afterwards holds what the nudge alone
        // announced.
        f.Centres.Clear();

        f.Scroll.Nudge(1);
        f.Settle();
        f.Host.Step();

        Assert.Equal([11], f.Centres);
        Assert.Equal(11, f.Scroll.IndexCenterElement);
        Assert.Equal(0f, f.Scroll.CenterElement!.anchoredPosition.X);
        Assert.Equal(1.2f, f.Scroll.CenterElement.GameObject.LocalScale.X, 4);
        Assert.All(f.Scroll.CreatedElements.Where(e => e != f.Scroll.CenterElement), e => Assert.Equal(1f, e.GameObject.LocalScale.X));
    }

    private sealed class RowComparer : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) a, (int, float) b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Hashes the item alone, because two x values within the tolerance count as equal and must
        /// not give different hashes.
        /// </summary>
        public int GetHashCode((int, float) obj) => obj.Item1;
    }
}
