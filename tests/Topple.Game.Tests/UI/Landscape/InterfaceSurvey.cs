using Topple.Game.UI;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// What the game's interface draws this frame, in window pixels, and what is wrong with it: a text whose capitals
/// stand under <see cref="SmallestCapitals"/> pixels, a picture or text that leaves the view, two texts or two
/// buttons drawn over each other, and the notification over anything of the screen beneath it.
/// </summary>
internal static class InterfaceSurvey
{
    public const float SmallestCapitals = 12f;

    /// <summary>The capitals of the game's faces stand this share of the text's size.</summary>
    public const float CapitalHeight = 0.73f;

    /// <summary>Overlaps and overruns smaller than this (pixels) are rounding, not faults.</summary>
    private const float Slack = 1.5f;

    /// <summary>
    /// What the player looks at: the top window with the dimming layer and its back button when a window is open,
    /// else the screen with the top bar; and the notification.
    /// </summary>
    public static List<Drawn> Collect(HeadlessHost host)
    {
        var ui = UiOf(host);
        GameObject?[] roots = ui.Windows.Count > 0
            ? [ui.Windows.First(w => w.ActiveSelf), ui.blackoutWindows, ui.notification]
            : [ui.CurrentScreen, ui.GameObject.GetComponentInChildren<UpBarManager>()?.GameObject, ui.notification];
        var nodes = new List<UiNode>();
        UiTree.Collect(host.Engine, nodes);
        var drawn = new List<Drawn>();
        foreach (var node in nodes)
        {
            if (!roots.Any(r => r is not null && Under(node.GameObject, r)) || node.Alpha <= 0.01f)
            {
                continue;
            }

            if (node.GameObject.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.color.A > 0.01f)
            {
                if (TextBounds(node, text) is { } bounds)
                {
                    drawn.Add(new Drawn(node.GameObject, DrawnKind.Text, bounds, CapitalPixels(node, text), Upright(node)));
                }
            }
            else if (node.GameObject.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.color.A > 0.01f && Clipped(node, node.ScreenBounds()) is { } box)
            {
                var kind = node.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } ? DrawnKind.Button : DrawnKind.Picture;
                drawn.Add(new Drawn(node.GameObject, kind, box, 0, Upright(node)));
            }
        }

        return drawn;
    }

    /// <summary>Every fault of the frame, one line each, named by the objects' paths.</summary>
    public static List<string> Faults(HeadlessHost host)
    {
        var drawn = Collect(host);
        var view = host.Engine.ViewSize;
        var faults = new List<string>();
        foreach (var d in drawn)
        {
            if (d.Kind == DrawnKind.Text && d.CapitalPixels < SmallestCapitals)
            {
                faults.Add($"{d.Path}: capitals {d.CapitalPixels:0.0} px");
            }

            var b = d.Bounds;
            var fillsView = b.Width >= view.X - Slack && b.Height >= view.Y - Slack;
            if (!fillsView && (b.X < -Slack || b.Y < -Slack || b.X + b.Width > view.X + Slack || b.Y + b.Height > view.Y + Slack))
            {
                faults.Add($"{d.Path}: leaves the view at {b}");
            }
        }

        Overlaps(drawn.Where(d => d.Kind == DrawnKind.Text && d.Upright).ToList(), "texts", faults);
        Overlaps(drawn.Where(d => d.Kind == DrawnKind.Button).ToList(), "buttons", faults);
        if (UiOf(host) is { notification: { ActiveInHierarchy: true } notice, CurrentScreen: { } screen })
        {
            var card = notice.Rect().GetScreenRect();
            foreach (var d in drawn.Where(d => Under(d.GameObject, screen) && !FillsView(d.Bounds, view) && Meets(card, d.Bounds)))
            {
                faults.Add($"the notification covers {d.Path}");
            }
        }

        return faults;
    }

    private static UIManager UiOf(HeadlessHost host) => host.Engine.FindFirst<UIManager>() ?? throw new InvalidOperationException("the scene has no screen manager");

    public static string PathOf(GameObject go) => go.Parent is { } parent && parent.GetComponent<UIManager>() is null ? PathOf(parent) + "/" + go.Name : go.Name;

    private static void Overlaps(List<Drawn> items, string what, List<string> faults)
    {
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                if (Meets(items[i].Bounds, items[j].Bounds) && !Under(items[i].GameObject, items[j].GameObject) && !Under(items[j].GameObject, items[i].GameObject))
                {
                    faults.Add($"{what} drawn over each other: {items[i].Path} and {items[j].Path}");
                }
            }
        }
    }

    private static bool Meets(UiRect a, UiRect b)
    {
        var both = a.Intersect(b);
        return both.Width > Slack && both.Height > Slack;
    }

    private static bool FillsView(UiRect b, Vector2 view) => b.Width >= view.X - Slack && b.Height >= view.Y - Slack;

    private static bool Under(GameObject go, GameObject root)
    {
        for (var at = go; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The window pixels the text's glyphs cover, within any clip; null when nothing of it shows.</summary>
    private static UiRect? TextBounds(UiNode node, Text text)
    {
        var runs = text.GetLayout(node.Rect).Runs.Where(r => !string.IsNullOrWhiteSpace(r.Text)).ToList();
        if (runs.Count == 0)
        {
            return null;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var run in runs)
        {
            foreach (var corner in new[] { run.TopLeft, run.TopLeft + new Vector2(run.Width, -run.Size) })
            {
                var p = Vector2.Transform(corner, node.ToScreen);
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
        }

        return Clipped(node, UiRect.FromMinMax(min, max));
    }

    /// <summary>A turned text's upright box is larger than its glyphs (the wheel's prizes): only upright texts are compared.</summary>
    private static bool Upright(UiNode node) => MathF.Abs(node.ToScreen.M12) < 1e-3f && MathF.Abs(node.ToScreen.M21) < 1e-3f;

    private static float CapitalPixels(UiNode node, Text text)
    {
        var scale = new Vector2(node.ToScreen.M21, node.ToScreen.M22).Length();
        return text.GetLayout(node.Rect).Runs.Where(r => !string.IsNullOrWhiteSpace(r.Text)).Min(r => r.Size) * scale * CapitalHeight;
    }

    private static UiRect? Clipped(UiNode node, UiRect bounds)
    {
        var shown = node.Clip is { } clip ? clip.Intersect(bounds) : bounds;
        return shown.Width > 0.5f && shown.Height > 0.5f ? shown : null;
    }

    public enum DrawnKind
    {
        Text,
        Picture,
        Button,
    }

    public readonly record struct Drawn(GameObject GameObject, DrawnKind Kind, UiRect Bounds, float CapitalPixels, bool Upright)
    {
        public string Path => PathOf(GameObject);
    }
}
