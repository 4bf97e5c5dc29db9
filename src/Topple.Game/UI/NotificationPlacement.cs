using System.Numerics;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>
/// Keeps the notification off the lines of the screen beneath it: it stands at its place when nothing marked
/// <see cref="KeptClearOfNotification"/> is there, and otherwise moves beside those lines when there is room to their
/// right, or below them, whichever is the shorter way. A screen that its own title and buttons fill gives the card
/// a <see cref="NotificationSpot"/> to stand on instead. The card moves inside its place, which the builder sets per
/// orientation; the lines may grow and turn, so the way is found again every frame the notification shows, with
/// lists kept from frame to frame so a round's frames allocate nothing.
/// </summary>
public sealed class NotificationPlacement : Component
{
    /// <summary>The space kept between the notification and the lines, in layout units.</summary>
    public float gap = 20;

    /// <summary>
    /// Where the card stands, at this place's size, in a landscape window too square to leave its column beside the
    /// field free: the framing fits the field to the view's height, so the field fills a square in the middle.
    /// </summary>
    public RectTransform? squareWindowPlace;

    private readonly List<KeptClearOfNotification> marked = [];
    private readonly List<UiRect> lines = [];
    private GameObject? markedOn;
    private NotificationSpot? spot;

    protected override void LateUpdate()
    {
        var card = GameObject.Rect();
        (card.anchoredPosition, card.sizeDelta) = (Vector2.Zero, Vector2.Zero);
        if (UIManager.Instance.CurrentScreen is not { } screen || Canvas.Above(GameObject) is not { } canvas)
        {
            return;
        }

        if (markedOn != screen)
        {
            marked.Clear();
            marked.AddRange(screen.GetComponentsInChildren<KeptClearOfNotification>(includeInactive: true));
            spot = screen.GetComponentInChildren<NotificationSpot>(includeInactive: true);
            markedOn = screen;
        }

        if (spot is { IsActiveAndEnabled: true })
        {
            StandOn(card, spot.GameObject.Rect().GetScreenRect(), canvas, keepSize: true);
            return;
        }

        if (canvas.Orientation == UiOrientation.Landscape && squareWindowPlace is { } square && !FieldCovered
            && card.GetScreenRect().X < (canvas.AreaSize.X + canvas.AreaSize.Y) / 2)
        {
            StandOn(card, square.GetScreenRect(), canvas, keepSize: false);
        }

        lines.Clear();
        foreach (var line in marked)
        {
            if (line.IsActiveAndEnabled)
            {
                lines.Add(line.GameObject.Rect().GetScreenRect());
            }
        }

        var home = card.GetScreenRect();
        if (float.IsNaN(Furthest(home, down: true)))
        {
            return;
        }

        var space = gap * canvas.Scale;
        var below = home;
        for (var i = 0; i < lines.Count && Furthest(below, down: true) is var bottom && !float.IsNaN(bottom); i++)
        {
            below = below with { Y = bottom + space };
        }

        var aside = home;
        for (var i = 0; i < lines.Count && Furthest(aside, down: false) is var right && !float.IsNaN(right); i++)
        {
            aside = aside with { X = right + space };
        }

        var fitsAside = aside.X + aside.Width <= canvas.AreaSize.X - space;
        var shift = fitsAside && aside.X - home.X < below.Y - home.Y ? new Vector2(aside.X - home.X, 0) : new Vector2(0, home.Y - below.Y);
        card.anchoredPosition += shift / canvas.Scale;
    }

    /// <summary>The menus and the results cover the field with the background; then the column is free to take.</summary>
    private static bool FieldCovered => UIManager.Instance.background is { GameObject.ActiveInHierarchy: true };

    /// <summary>Moves the card, filling its place, onto the rectangle: centred on it, at its size unless told to keep the card's.</summary>
    private static void StandOn(RectTransform card, UiRect to, Canvas canvas, bool keepSize)
    {
        var from = card.GetScreenRect();
        if (!keepSize)
        {
            card.sizeDelta += (to.Size - from.Size) / canvas.Scale;
        }

        card.anchoredPosition += new Vector2(to.Center.X - from.Center.X, from.Center.Y - to.Center.Y) / canvas.Scale;
    }

    /// <summary>The lowest bottom (or the rightmost edge) of the lines the rectangle meets; NaN when it meets none.</summary>
    private float Furthest(UiRect rect, bool down)
    {
        var furthest = float.NaN;
        foreach (var l in lines)
        {
            if (rect.X < l.X + l.Width && l.X < rect.X + rect.Width && rect.Y < l.Y + l.Height && l.Y < rect.Y + rect.Height)
            {
                var edge = down ? l.Y + l.Height : l.X + l.Width;
                furthest = float.IsNaN(furthest) ? edge : MathF.Max(furthest, edge);
            }
        }

        return furthest;
    }
}
