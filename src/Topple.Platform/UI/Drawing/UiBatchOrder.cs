using Topple.Platform.UI.Layout;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// Reorders the interface's draws so that draws sharing a texture and a clip go out together, without changing
/// what is seen: a draw is put one layer above every earlier draw it overlaps that needs another texture or
/// clip, and at least on the layer of an earlier overlapping draw with the same ones. Within a layer nothing of
/// a different texture overlaps, so each texture's draws can be sent as one batch, in their original order.
/// A screen of buttons with captions then costs a few texture switches instead of two per button. Its lists
/// live on between frames, so a steady interface allocates nothing here.
/// </summary>
internal sealed class UiBatchOrder
{
    private readonly List<int> order = [];
    private readonly List<int> layers = [];
    private readonly List<int> leads = [];
    private readonly Comparison<int> byLayerThenGroup;

    public UiBatchOrder()
    {
        byLayerThenGroup = (a, b) =>
        {
            var byLayer = layers[a].CompareTo(layers[b]);
            if (byLayer != 0)
            {
                return byLayer;
            }

            var byGroup = leads[a].CompareTo(leads[b]);
            return byGroup != 0 ? byGroup : a.CompareTo(b);
        };
    }

    /// <summary>The draws' indices in the order to send them; valid until the next call.</summary>
    public IReadOnlyList<int> Order(IReadOnlyList<UiDrawItem> items)
    {
        order.Clear();
        layers.Clear();
        leads.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var layer = 0;
            var item = items[i];
            for (var j = 0; j < i; j++)
            {
                var earlier = items[j];
                if (Overlaps(item.Bounds, earlier.Bounds))
                {
                    layer = Math.Max(layer, layers[j] + (item.SameState(earlier) ? 0 : 1));
                }
            }

            layers.Add(layer);
            order.Add(i);
        }

        // Each draw's group is led by the first draw on its layer with its texture and clip.
        for (var i = 0; i < items.Count; i++)
        {
            var lead = i;
            for (var j = 0; j < i; j++)
            {
                if (layers[j] == layers[i] && items[j].SameState(items[i]))
                {
                    lead = leads[j];
                    break;
                }
            }

            leads.Add(lead);
        }

        order.Sort(byLayerThenGroup);
        return order;
    }

    /// <summary>Rectangles that only touch along an edge do not overlap: neither covers a pixel of the other.</summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
