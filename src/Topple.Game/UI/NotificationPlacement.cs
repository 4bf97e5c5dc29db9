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

    /// <summary>The lines' rectangles on the screen, found again each frame into the one list.</summary>
    private readonly List<UiRect> lines = [];

    protected override void LateUpdate()
    {
        var card = GameObject.Rect();
        card.anchoredPosition = Vector2.Zero;
        if (UIManager.Instance.CurrentScreen is not { } screen || Canvas.Above(GameObject) is not { } canvas)
        {
            return;
        }

        // Every frame the notification shows, so the search walks the screen by index and steps with plain loops:
        // an enumeration of its objects, or a closure per step, would be new objects each frame.
        lines.Clear();
        CollectLines(screen);
        var home = card.GetScreenRect();
        if (!MeetsALine(home))
        {
            return;
        }

        var space = gap * canvas.Scale;
        var below = home;
        for (var i = 0; i < 8 && MeetsALine(below); i++)
        {
            below = below with { Y = Reach(below, top: true) + space };
        }

        var aside = home;
        for (var i = 0; i < 8 && MeetsALine(aside); i++)
        {
            aside = aside with { X = Reach(aside, top: false) + space };
        }

        var fitsAside = aside.X + aside.Width <= canvas.AreaSize.X - space;
        var shift = fitsAside && aside.X - home.X < below.Y - home.Y ? new Vector2(aside.X - home.X, 0) : new Vector2(0, home.Y - below.Y);
        card.anchoredPosition = shift / canvas.Scale;
    }

    /// <summary>The lines marked on the object and its active children, as found on each marked object.</summary>
    private void CollectLines(GameObject go)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is KeptClearOfNotification)
            {
                lines.Add(go.Rect().GetScreenRect());
            }
        }

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectLines(children[i]);
        }
    }

    private bool MeetsALine(UiRect rect)
    {
        foreach (var line in lines)
        {
            if (Meets(line, rect))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far the lines the rectangle meets reach: their highest top, or their furthest right edge.</summary>
    private float Reach(UiRect rect, bool top)
    {
        var reach = float.MinValue;
        foreach (var line in lines)
        {
            if (Meets(line, rect))
            {
                reach = Math.Max(reach, top ? line.Y + line.Height : line.X + line.Width);
            }
        }

        return reach;
    }

    private static bool Meets(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
