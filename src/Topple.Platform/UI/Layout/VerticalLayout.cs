using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// Stacks the active children from the top, each below the previous one with a gap, and (with fitHeight) makes
/// its own rectangle as tall as the stack, so a list inside a scroll view grows with its entries. In one column the
/// children keep their own width and horizontal placement. With several columns the children fill rows from the
/// left, each centred in its column, and a child marked <see cref="WholeRow"/> (a section's header) starts a row
/// of its own, placed across as it places itself. Runs after the frame's updates, so entries added this frame count.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float spacing;
    public float paddingTop;
    public float paddingBottom;
    public bool fitHeight = true;

    /// <summary>How many children stand side by side in a row; 1 stacks them.</summary>
    public int columns = 1;

    /// <summary>The gap between two columns.</summary>
    public float columnSpacing;

    /// <summary>Places the children now, without waiting for the end of the frame.</summary>
    public void Arrange()
    {
        var own = GameObject.GetComponent<RectTransform>();
        var perRow = Math.Max(1, columns);
        var cell = ((own?.Size.X ?? 0) - ((perRow - 1) * columnSpacing)) / perRow;
        var y = paddingTop;
        var column = 0;
        var rowHeight = 0f;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyPending || child.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            var alone = perRow == 1 || child.GetComponent<WholeRow>() is not null;
            if (column > 0 && (alone || column == perRow))
            {
                y += rowHeight + spacing;
                (column, rowHeight) = (0, 0);
            }

            rt.anchorMin = rt.anchorMin with { Y = 1 };
            rt.anchorMax = rt.anchorMax with { Y = 1 };
            rt.pivot = rt.pivot with { Y = 1 };
            rt.anchoredPosition = rt.anchoredPosition with { Y = -y };
            var height = rt.Size.Y * child.LocalScale.Y;
            if (alone)
            {
                y += height + spacing;
                continue;
            }

            rt.anchorMin = rt.anchorMin with { X = 0 };
            rt.anchorMax = rt.anchorMax with { X = 0 };
            rt.pivot = rt.pivot with { X = 0.5f };
            rt.anchoredPosition = rt.anchoredPosition with { X = (column * (cell + columnSpacing)) + (cell / 2) };
            rowHeight = MathF.Max(rowHeight, height);
            column++;
        }

        if (column > 0)
        {
            y += rowHeight + spacing;
        }

        if (fitHeight && own is not null)
        {
            var content = y - (y > paddingTop ? spacing : 0) + paddingBottom;
            own.SetSize(new Vector2(own.Size.X, content));
        }
    }

    protected internal override void LateUpdate() => Arrange();
}
