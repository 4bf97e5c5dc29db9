using System.Collections;
using System.Numerics;
using Topple.Game.Foundation;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>
/// The button windows' entrance: each button starts a little to the right of its place, transparent, and after
/// its own delay slides home over ten frames while it fades in. The fade reads the distance before each move, so
/// it climbs 0, 0.1 … 0.9 and a button comes to rest at 0.9.
/// </summary>
public sealed class ButtonsEntrance(Component window)
{
    /// <summary>How far to the right a button starts.</summary>
    public const float Offset = 50;

    private readonly List<(RectTransform Button, Vector2 Home)> buttons = [];

    private UiOrientation filledFor;

    /// <summary>True once the resting places are recorded for the way the window stands now (a turned window has others).</summary>
    public bool IsFilled => buttons.Count > 0 && filledFor == Orientation;

    public IReadOnlyList<RectTransform> Buttons => buttons.Select(b => b.Button).ToArray();

    /// <summary>Records each button's resting place once, as the window first opens in a portrait or a landscape window.</summary>
    public void Fill(IEnumerable<RectTransform> rects, Func<RectTransform, Vector2> rest)
    {
        buttons.Clear();
        filledFor = Orientation;
        foreach (var rect in rects)
        {
            // A button shown again after the window turned takes its place for the new way first.
            rect.GameObject.GetComponent<OrientationLayout>()?.Refresh();
            buttons.Add((rect, rest(rect)));
        }
    }

    /// <summary>Sets every button at its start and schedules its slide; a slide whose window has closed meanwhile never starts.</summary>
    public void Play(Func<int, float> delay)
    {
        window.StopAllRoutines();
        for (var i = 0; i < buttons.Count; i++)
        {
            var (rect, rest) = buttons[i];
            rect.anchoredPosition = rest with { X = rest.X + Offset, Y = rect.anchoredPosition.Y };
            GroupOf(rect).alpha = 0;
            Instruments.Invoke(
                () =>
                {
                    if (window.IsActiveAndEnabled)
                    {
                        window.StartRoutine(Slide(rect, rest with { Y = rect.anchoredPosition.Y }));
                    }
                },
                delay(i));
        }
    }

    private static IEnumerator Slide(RectTransform rect, Vector2 target)
    {
        var start = Vector2.Distance(rect.anchoredPosition, target);
        var speed = start / 10;
        while (Vector2.DistanceSquared(rect.anchoredPosition, target) >= 1e-10f)
        {
            var left = Vector2.Distance(rect.anchoredPosition, target);
            rect.anchoredPosition = left <= speed ? target : rect.anchoredPosition + ((target - rect.anchoredPosition) / left * speed);
            GroupOf(rect).alpha = start > 0 ? 1 - (left / start) : 1;
            yield return null;
        }
    }

    private UiOrientation Orientation => Canvas.Above(window.GameObject)?.Orientation ?? UiOrientation.Portrait;

    private static CanvasGroup GroupOf(RectTransform rect) => rect.GameObject.GetComponent<CanvasGroup>() ?? Ui.Group(rect.GameObject);
}
