/*
 * Checks the order in which UiBatchOrder sends draw items: those sharing a texture and clip are
 * brought together to save switches, while overlapping ones keep their painting order. Item builds
 * a draw from a texture, bounds and an optional clip. Order returns indices into the input list,
 * so [0, 2, 1] means the third item is drawn second.
 */
using Topple.Platform.UI.Drawing;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

public sealed class UiBatchOrderTests
{
    private const uint Panels = 1;
    private const uint Font = 2;

    [Fact]
    public void Buttons_side_by_side_send_all_frames_then_all_captions()
    {
        // Three buttons, each a frame with its caption on top: painted in order that is six texture switches.
        List<UiDrawItem> items = [];
        for (var i = 0; i < 3; i++)
        {
            items.Add(Item(Panels, new UiRect(i * 200, 0, 180, 80)));
            items.Add(Item(Font, new UiRect((i * 200) + 20, 20, 140, 40)));
        }

        // Frames have even indices and captions odd ones. No frame touches another button's
        // caption, so one texture switch is enough.
        Assert.Equal([0, 2, 4, 1, 3, 5], Order(items));
    }

    [Fact]
    public void Whatever_overlaps_keeps_its_painting_order()
    {
        List<UiDrawItem> items =
        [
            Item(Panels, new UiRect(0, 0, 100, 100)),
            Item(Font, new UiRect(10, 10, 50, 20)),
            Item(Panels, new UiRect(40, 0, 100, 100)),
            Item(Font, new UiRect(300, 0, 50, 20)),
            Item(Panels, new UiRect(500, 0, 10, 10), clip: new UiRect(0, 0, 400, 400)),
        ];
        // Item 1 lies on 0, and item 2 covers 1 between x 40 and 60. That chain fixes 0, 1, 2 in
        // this order, although 0 and 2 share a texture.
        var order = Order(items);
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                if (items[i].Bounds.Intersect(items[j].Bounds) is { Width: > 0, Height: > 0 })
                {
                    Assert.True(order.IndexOf(i) < order.IndexOf(j), $"draw {i} must stay under draw {j}");
                }
            }
        }

        // Nothing overlaps the far caption or the clipped panel, so they go early; the clip keeps that panel's batch apart.
        Assert.Equal([0, 3, 4, 1, 2], order);
    }

    [Fact]
    public void Touching_edges_do_not_count_as_overlapping()
    {
        // The rectangles meet at x 100 and 200 with an intersection of zero width, so the second
        // panel may move ahead of the caption.
        List<UiDrawItem> items = [Item(Panels, new UiRect(0, 0, 100, 50)), Item(Font, new UiRect(100, 0, 100, 50)), Item(Panels, new UiRect(200, 0, 100, 50))];
        Assert.Equal([0, 2, 1], Order(items));
    }

    private static UiDrawItem Item(uint texture, UiRect bounds, UiRect? clip = null) => new(texture, clip, bounds, 0, 1);

    private static List<int> Order(List<UiDrawItem> items) => [.. new UiBatchOrder().Order(items)];
}
