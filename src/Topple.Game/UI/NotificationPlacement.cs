using System.Numerics;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>
/// Keeps the notification off the lines of the screen beneath it: it stands at its place when nothing marked
/// <see cref="KeptClearOfNotification"/> is there, and otherwise moves beside those lines when there is room to their
/// right, or below them, whichever is the shorter way. The card moves inside its place, which the builder sets per
/// orientation; the lines may grow and turn, so the way is found again every frame the notification shows.
/// </summary>
public sealed class NotificationPlacement : Component
{
    /// <summary>The space kept between the notification and the lines, in layout units.</summary>
    public float gap = 20;

    protected override void LateUpdate()
    {
        var card = GameObject.Rect();
        card.anchoredPosition = Vector2.Zero;
        if (UIManager.Instance.CurrentScreen is not { } screen || Canvas.Above(GameObject) is not { } canvas)
        {
            return;
        }

        var lines = screen.GetComponentsInChildren<KeptClearOfNotification>().Select(l => l.GameObject.Rect().GetScreenRect()).ToList();
        var home = card.GetScreenRect();
        if (!lines.Any(l => Meets(l, home)))
        {
            return;
        }

        var space = gap * canvas.Scale;
        var below = Clear(home, lines, r => r with { Y = lines.Where(l => Meets(l, r)).Max(l => l.Y + l.Height) + space });
        var aside = Clear(home, lines, r => r with { X = lines.Where(l => Meets(l, r)).Max(l => l.X + l.Width) + space });
        var fitsAside = aside.X + aside.Width <= canvas.AreaSize.X - space;
        var shift = fitsAside && aside.X - home.X < below.Y - home.Y ? new Vector2(aside.X - home.X, 0) : new Vector2(0, home.Y - below.Y);
        card.anchoredPosition = shift / canvas.Scale;
    }

    /// <summary>Moves the rectangle by the step until it meets no line (a few steps at most: lines stand in rows).</summary>
    private static UiRect Clear(UiRect rect, List<UiRect> lines, Func<UiRect, UiRect> step)
    {
        for (var i = 0; i < 8 && lines.Any(l => Meets(l, rect)); i++)
        {
            rect = step(rect);
        }

        return rect;
    }

    private static bool Meets(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
