using System.Collections;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>The main menu's switch between its two sides: the sliding, recolouring marker and the cross-fade.</summary>
public sealed partial class MainScreen
{
    /// <summary>
    /// Slides the marker to the selected mode in ten moving steps whatever the distance, blending its tint and
    /// cross-fading the two panels; the selected panel takes touches once the marker has arrived.
    /// </summary>
    private IEnumerator MoveSelectIcon(ButtonMode selected, ButtonMode other)
    {
        if (selectIcon is null || selected.button is null)
        {
            Arrive(selected, other);
            yield break;
        }

        var finish = selected.button.Rect().anchoredPosition.X;
        var distance = MathF.Abs(selectIcon.anchoredPosition.X - finish);
        var speed = distance / 10;
        var (startColor, finishColor) = (other.selectColor, selected.selectColor);
        Tint(finishColor);
        while (true)
        {
            var x = selectIcon.anchoredPosition.X;
            if (x == finish)
            {
                // The marker may already stand there, as on the menu's first showing: the icons still take their places.
                MoveIcon(selected.imageMode, selected.onPositionX, 1);
                MoveIcon(other.imageMode, 0, 1);
                Arrive(selected, other);
                yield break;
            }

            var moved = MathF.Abs(finish - x) <= speed ? finish : x + (MathF.Sign(finish - x) * speed);
            selectIcon.anchoredPosition = selectIcon.anchoredPosition with { X = moved };
            var d = 1 - (MathF.Abs(moved - finish) / distance);
            Tint(Color.Lerp(startColor, finishColor, d));
            MoveIcon(selected.imageMode, selected.onPositionX, d);
            MoveIcon(other.imageMode, 0, d);
            SetAlpha(selected.content, d);
            SetAlpha(other.content, 1 - d);
            yield return null;
        }
    }

    private static void Arrive(ButtonMode selected, ButtonMode other)
    {
        if (selected.content is not null)
        {
            selected.content.SetActive(true);
            GroupOf(selected.content).interactable = true;
        }

        if (other.content is not null)
        {
            GroupOf(other.content).interactable = false;
            other.content.SetActive(false);
        }
    }

    private void Tint(Color color)
    {
        if (selectIconView is not null)
        {
            selectIconView.color = color;
        }
    }

    private static void MoveIcon(Image? icon, float target, float d)
    {
        if (icon is not null)
        {
            var rect = icon.Rect();
            // The icon covers the share d of what is left, not of the whole way: from 0 to 100 it
            // goes to 10, 28, 49.6 and so on, and d = 1 puts it on the target.
            rect.anchoredPosition = rect.anchoredPosition with { X = rect.anchoredPosition.X + ((target - rect.anchoredPosition.X) * d) };
        }
    }

    private static void SetAlpha(GameObject? panel, float alpha)
    {
        if (panel is not null)
        {
            GroupOf(panel).alpha = alpha;
        }
    }

    private static CanvasGroup GroupOf(GameObject panel) => panel.GetComponent<CanvasGroup>() ?? Ui.Group(panel);
}
