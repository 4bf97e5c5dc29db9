using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

/// <summary>
/// The interface as the player sees it this frame, read from the laid-out tree the window draws: every text with
/// its height in window pixels, every button's rectangle, and the faults a player would meet: a text too small to
/// read, a text or button reaching off the view (above the banner), two texts drawn over each other, a text over a
/// button it is not part of, or two buttons over each other. What a mask hides, and what is fully transparent, is not seen.
/// </summary>
internal static class InterfaceLook
{
    /// <summary>How far, in pixels, two rectangles may touch before they count as over each other.</summary>
    private const float Touch = 1.5f;

    /// <summary>The faults of everything drawn under the given roots (a screen and the top bar, say).</summary>
    public static List<string> Faults(Engine engine, float smallestPixels, params GameObject[] roots)
    {
        var texts = Texts(engine, roots);
        var buttons = Buttons(engine, roots);
        var view = new UiRect(0, 0, engine.ViewSize.X, engine.ViewSize.Y);
        var faults = new List<string>();
        foreach (var text in texts)
        {
            if (text.Pixels < smallestPixels)
            {
                faults.Add($"\"{text.Shown}\" is {text.Pixels:F1} px tall");
            }

            if (!Within(text.Box, view))
            {
                faults.Add($"\"{text.Shown}\" at {text.Box} reaches off the view {view}");
            }
        }

        faults.AddRange(buttons.Where(b => !Within(b.Box, view)).Select(b => $"button {b.Node.GameObject.Name} at {b.Box} reaches off the view {view}"));
        faults.AddRange(Overlaps([.. texts.Where(t => Upright(t.Node))], t => t.Box).Select(p => $"\"{p.A.Shown}\" and \"{p.B.Shown}\" are drawn over each other"));
        faults.AddRange(
            from text in texts
            from button in buttons
            where !Under(text.Node.GameObject, button.Node.GameObject) && Meet(text.Box, button.Box)
            select $"\"{text.Shown}\" lies over the button {button.Node.GameObject.Name}");
        faults.AddRange(Overlaps(buttons, b => b.Box).Select(p => $"buttons {p.A.Node.GameObject.Name} and {p.B.Node.GameObject.Name} lie over each other"));
        return faults;
    }

    /// <summary>The smallest text's height in window pixels, or infinity when nothing is written.</summary>
    public static float SmallestText(Engine engine, params GameObject[] roots) =>
        Texts(engine, roots).Select(t => t.Pixels).DefaultIfEmpty(float.PositiveInfinity).Min();

    private static List<ShownText> Texts(Engine engine, GameObject[] roots)
    {
        var shown = new List<ShownText>();
        foreach (var node in Seen(engine, roots))
        {
            if (node.GameObject.GetComponent<Text>() is not { IsActiveAndEnabled: true } label || label.DrawColor.A <= 0)
            {
                continue;
            }

            var layout = label.GetLayout(node.Rect);
            if (layout.Runs.Count == 0 || string.IsNullOrWhiteSpace(layout.Shown))
            {
                continue;
            }

            // A unit of the text's height in window pixels: its canvas' scale times every scale above it.
            var unit = new Vector2(node.ToScreen.M21, node.ToScreen.M22).Length();
            var box = Bounds(layout.Runs.Select(r => new UiRect(r.TopLeft.X, r.TopLeft.Y - r.Size, r.Width, r.Size)), node.ToScreen);
            if (Clipped(box, node.Clip) is { } seen)
            {
                shown.Add(new ShownText(node, layout.Shown, layout.Runs.Min(r => r.Size) * unit, seen));
            }
        }

        return shown;
    }

    private static List<ShownButton> Buttons(Engine engine, GameObject[] roots) =>
        [.. Seen(engine, roots)
            .Where(n => n.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } && n.Interactable)
            .Select(n => (Node: n, Box: Clipped(n.ScreenBounds(), n.Clip)))
            .Where(b => b.Box is not null)
            .Select(b => new ShownButton(b.Node, b.Box!.Value))];

    private static IEnumerable<UiNode> Seen(Engine engine, GameObject[] roots)
    {
        var nodes = new List<UiNode>();
        UiTree.Collect(engine, nodes);
        return nodes.Where(n => n.Alpha > 0.01f && roots.Any(root => Under(n.GameObject, root)));
    }

    private static IEnumerable<(T A, T B)> Overlaps<T>(List<T> items, Func<T, UiRect> box)
        where T : IShown
    {
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var (a, b) = (items[i].Node.GameObject, items[j].Node.GameObject);
                if (!Under(a, b) && !Under(b, a) && Meet(box(items[i]), box(items[j])))
                {
                    yield return (items[i], items[j]);
                }
            }
        }
    }

    /// <summary>A turned text's upright box is larger than the text, as the wheel's prizes are: only upright ones are compared.</summary>
    private static bool Upright(UiNode node) => MathF.Abs(node.ToScreen.M12) < 1e-3f && MathF.Abs(node.ToScreen.M21) < 1e-3f;

    private static bool Under(GameObject? go, GameObject root)
    {
        for (; go is not null; go = go.Parent)
        {
            if (go == root)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Meet(UiRect a, UiRect b)
    {
        var meet = a.Intersect(b);
        return meet.Width > Touch && meet.Height > Touch;
    }

    private static bool Within(UiRect box, UiRect view) =>
        box.X >= view.X - Touch && box.Y >= view.Y - Touch && box.X + box.Width <= view.X + view.Width + Touch && box.Y + box.Height <= view.Y + view.Height + Touch;

    private static UiRect? Clipped(UiRect box, UiRect? clip)
    {
        var seen = clip is { } c ? box.Intersect(c) : box;
        return seen.Width > 0 && seen.Height > 0 ? seen : null;
    }

    private static UiRect Bounds(IEnumerable<UiRect> rects, Matrix3x2 toScreen)
    {
        var corners = rects.SelectMany(r => new[] { r.Min, r.Max, new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y) })
            .Select(p => Vector2.Transform(p, toScreen)).ToList();
        return UiRect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private interface IShown
    {
        UiNode Node { get; }
    }

    private sealed record ShownText(UiNode Node, string Shown, float Pixels, UiRect Box) : IShown;

    private sealed record ShownButton(UiNode Node, UiRect Box) : IShown;
}
