using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>
/// In a landscape window, keeps a single row of cards centred on the ones that show: the row moves sideways so
/// the middle between its first and last active card stands at the row's anchor, whatever the number of cards.
/// In portrait the row stays where it is placed.
/// </summary>
public sealed class CentredRow : Component
{
    protected override void LateUpdate()
    {
        if (Canvas.Above(GameObject) is not { Orientation: UiOrientation.Landscape })
        {
            return;
        }

        // A loop, not a query: the row is kept every frame of a match.
        var (left, right) = (float.MaxValue, float.MinValue);
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && !children[i].IsDestroyPending)
            {
                var x = children[i].Rect().anchoredPosition.X;
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
        }

        if (left <= right)
        {
            var row = GameObject.Rect();
            row.anchoredPosition = row.anchoredPosition with { X = -(left + right) / 2 };
        }
    }
}
