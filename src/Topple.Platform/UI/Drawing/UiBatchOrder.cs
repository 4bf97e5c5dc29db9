namespace Topple.Platform.UI.Drawing;

/// <summary>
/// Reorders the interface's draws so that draws sharing a texture and a clip go out together, without changing
/// what is seen: a draw is put one layer above every earlier draw it overlaps that needs another texture or
/// clip, and at least on the layer of an earlier overlapping draw with the same ones. Within a layer nothing of
/// a different texture overlaps, so each texture's draws can be sent as one batch, in their original order.
/// A screen of buttons with captions then costs a few texture switches instead of two per button.
/// </summary>
internal static class UiBatchOrder
{
    /// <summary>Fills <paramref name="order"/> with the draws' indices in the order to send them.</summary>
    public static void Order(IReadOnlyList<UiDrawItem> items, List<int> order, List<int> layers)
    {
        order.Clear();
        layers.Clear();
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

        var leads = new int[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            leads[i] = i;
            for (var j = 0; j < i; j++)
            {
                if (layers[j] == layers[i] && items[j].SameState(items[i]))
                {
                    leads[i] = leads[j];
                    break;
                }
            }
        }

        order.Sort((a, b) =>
        {
            var byLayer = layers[a].CompareTo(layers[b]);
            if (byLayer != 0)
            {
                return byLayer;
            }

            var byGroup = leads[a].CompareTo(leads[b]);
            return byGroup != 0 ? byGroup : a.CompareTo(b);
        });
    }

    /// <summary>Rectangles that only touch along an edge do not overlap: neither covers a pixel of the other.</summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
