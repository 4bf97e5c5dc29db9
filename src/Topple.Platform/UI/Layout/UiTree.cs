using System.Numerics;
using Topple.Platform.Scenes;

using Topple.Platform.UI.Controls;

namespace Topple.Platform.UI.Layout;

/// <summary>
/// Lays out every live canvas in drawing order: canvases by sort order, and inside a canvas parents before
/// children and earlier siblings before later ones, so the last node is the one on top. Drawing and touch
/// routing walk the same list, so what is seen on top is what takes the touch. Lists are walked by index, so a
/// frame's walk allocates nothing.
/// </summary>
public static class UiTree
{
    public static void Collect(Engine engine, List<UiNode> into)
    {
        into.Clear();
        var canvases = CanvasRegistry.Of(engine).InDrawOrder;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var go = canvas.GameObject;
            var screen = canvas.AreaSize;
            var rect = RectTransform.CanvasRect(canvas, screen);
            var state = ApplyGroup(go, new GroupState(1f, true, true));
            var node = new UiNode(go, rect, canvas.CanvasToScreen(screen), state.Alpha, state.Interactable, state.Blocks, null);
            into.Add(node);
            var clip = ClipBelow(node);
            var children = go.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i], rect, node.ToScreen, state, clip, into);
            }
        }
    }

    private static void Visit(GameObject go, UiRect parentRect, Matrix3x2 parentToScreen, GroupState parentState, UiRect? clip, List<UiNode> into)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyPending || go.GetComponent<Canvas>() is not null)
        {
            return;
        }

        var rect = parentRect;
        var toScreen = parentToScreen;
        if (go.GetComponent<RectTransform>() is { } rt)
        {
            toScreen = rt.LocalToParent(parentRect) * parentToScreen;
            rect = rt.RectWithin(parentRect);
        }

        var state = ApplyGroup(go, parentState);
        var node = new UiNode(go, rect, toScreen, state.Alpha, state.Interactable, state.Blocks, clip);
        into.Add(node);
        var childClip = ClipBelow(node);
        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], rect, toScreen, state, childClip, into);
        }
    }

    /// <summary>The clip for the node's children: its own outline when it masks, within any clip above it.</summary>
    private static UiRect? ClipBelow(UiNode node)
    {
        if (node.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true })
        {
            return node.Clip;
        }

        var own = node.ScreenBounds();
        return node.Clip is { } outer ? outer.Intersect(own) : own;
    }

    private static GroupState ApplyGroup(GameObject go, GroupState parent)
    {
        if (go.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
        {
            return parent;
        }

        var inherited = group.ignoreParentGroups ? new GroupState(1f, true, true) : parent;
        return new GroupState(inherited.Alpha * Math.Clamp(group.alpha, 0f, 1f), inherited.Interactable && group.interactable, inherited.Blocks && group.blocksRaycasts);
    }

    private readonly record struct GroupState(float Alpha, bool Interactable, bool Blocks);
}
