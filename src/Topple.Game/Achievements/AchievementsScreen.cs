using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Achievements;

/// <summary>
/// The achievements screen: the list of every active achievement, scrolled back to its top at each showing. When
/// the window turns while it shows, the list is laid out in its other columns and scrolled so the entry that stood
/// at the top of the view stands there again.
/// </summary>
public sealed class AchievementsScreen : Component
{
    public AchievementViewManager? list;
    public ScrollView? scroll;

    private UiOrientation? laidOutFor;
    private TopOfView? top;

    protected override void OnEnable()
    {
        if (scroll is not null)
        {
            scroll.NormalizedPosition = 0;
        }

        (laidOutFor, top) = (null, null);
    }

    protected override void LateUpdate()
    {
        if (scroll is null || list is null)
        {
            return;
        }

        var now = Canvas.Above(GameObject)?.Orientation ?? UiOrientation.Portrait;
        if (laidOutFor is { } before && before != now && top is { } kept)
        {
            list.GameObject.GetComponent<VerticalLayout>()?.Arrange();
            scroll.Offset = -kept.Entry.Rect().anchoredPosition.Y + (kept.Into * kept.Entry.Rect().Size.Y);
        }

        laidOutFor = now;
        top = TopEntry(scroll.Offset);
    }

    /// <summary>The first child of the list reaching below the view's top, and how far into it the top cuts (0 to 1).</summary>
    private TopOfView? TopEntry(float offset)
    {
        var children = list!.GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            var from = -rt.anchoredPosition.Y;
            var height = rt.Size.Y;
            if (from + height > offset)
            {
                return new TopOfView(child, height > 0 ? Math.Clamp((offset - from) / height, 0f, 1f) : 0f);
            }
        }

        return null;
    }

    private readonly record struct TopOfView(GameObject Entry, float Into);
}
