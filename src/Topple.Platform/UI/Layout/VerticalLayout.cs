using System.Numerics;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// Stacks the active children from the top, each below the previous one with a gap, and (with fitHeight) makes
/// its own rectangle as tall as the stack, so a list inside a scroll view grows with its entries. Children keep
/// their own width and horizontal placement. Runs after the frame's updates, so entries added this frame count.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float spacing;
    public float paddingTop;
    public float paddingBottom;
    public bool fitHeight = true;

    /// <summary>Places the children now, without waiting for the end of the frame.</summary>
    public void Arrange()
    {
        var y = paddingTop;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyPending || child.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            rt.anchorMin = rt.anchorMin with { Y = 1 };
            rt.anchorMax = rt.anchorMax with { Y = 1 };
            rt.pivot = rt.pivot with { Y = 1 };
            rt.anchoredPosition = rt.anchoredPosition with { Y = -y };
            y += (rt.Size.Y * child.LocalScale.Y) + spacing;
        }

        if (fitHeight && GameObject.GetComponent<RectTransform>() is { } own)
        {
            var content = y - (y > paddingTop ? spacing : 0) + paddingBottom;
            own.SetSize(new Vector2(own.Size.X, content));
        }
    }

    protected internal override void LateUpdate() => Arrange();
}
