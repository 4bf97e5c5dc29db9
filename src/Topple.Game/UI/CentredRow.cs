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

        var shown = GameObject.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending).Select(c => c.Rect().anchoredPosition.X).ToList();
        if (shown.Count > 0)
        {
            var row = GameObject.Rect();
            row.anchoredPosition = row.anchoredPosition with { X = -(shown.Min() + shown.Max()) / 2 };
        }
    }
}
