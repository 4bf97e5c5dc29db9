/*
 * Builds the screen's object tree and returns the AchievementsScreen component that drives it.
 * Look creates a hidden box, puts the title and scroll view in it, then gives an
 * AchievementViewManager the headers and entry view to use as templates. Positions come in pairs:
 * the portrait placement first, then the landscape one through InLandscape or
 * ArrangeByOrientation, so a change to one usually needs its counterpart checked.
 */
using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Achievements;

/// <summary>
/// The achievements screen, reached from the list window's missions entry: its title over a scrolling list of
/// the day's tasks and the other achievements, each under its header.
/// </summary>
public sealed class AchievementsScreenBuilder : ScreenBuilder<AchievementsScreen>
{
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    private const float ColumnGap = 40;
    private const float ListTopInLandscape = 200;
    private const float ListFootInLandscape = 14;

    protected override AchievementsScreen Look(ScreenContext context)
    {
        var screen = HiddenBox(context.ScreenLayer, "Achievements");
        var texts = context.Content.Texts;
        var art = context.Pictures;
        var title = RoundWidgets.ShadowedLabel(screen, "Title", "", 92).Localized(texts, "Achievements");
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(900, 120), UiAnchor.TopCenter)

            // A landscape window keeps its height for the list: the title stands in the top bar's row.
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -45), new Vector2(700, 120), UiAnchor.TopCenter);

        // In landscape the list stands under the top bar down to the window's foot, each section in two columns.
        var scroll = Ui.ScrollView(screen, "List", vertical: true, spacing: 18);
        scroll.Rect().Fill(40, 40, 40, 380).InLandscape(r =>
        {
            // Zero side insets keep the box centred once both horizontal anchors move to the
            // middle; the foot and top insets still stretch it vertically.
            r.Fill(0, ListFootInLandscape, 0, ListTopInLandscape);
            (r.anchorMin, r.anchorMax) = (r.anchorMin with { X = 0.5f }, r.anchorMax with { X = 0.5f });
            // With the horizontal anchors together, sizeDelta.X is the full width rather than a
            // difference from the parent: two entries plus the gap between them.
            r.sizeDelta = r.sizeDelta with { X = (2 * AchievementViewUIBuilder.LandscapeWidth) + ColumnGap };
        });
        var content = scroll.content!.GameObject;
        var columns = content.GetComponent<VerticalLayout>()!;
        // Landscape gives 2 columns 40 apart, matching the width set above; portrait gives 1
        // column with no gap.
        content.ArrangeByOrientation(o => (columns.columns, columns.columnSpacing) = o == UiOrientation.Landscape ? (2, ColumnGap) : (1, 0));
        var templates = Ui.Box(screen, "Templates").GameObject;
        // The inactive parent keeps the templates from showing or updating on the screen.
        templates.SetActive(false);
        var list = new AchievementViewManager
        {
            dailyHeader = Header(templates, texts, "Daily achievements"),
            regularHeader = Header(templates, texts, "Achievements"),
            standardViewTemplate = AchievementViewUIBuilder.Build(templates, art, texts),
            pictureOf = art.Icon,
            rewardCoins = IconNames.Coin,
            rewardOther = IconNames.Gift,
        };
        // The manager must sit on the scroll content: AchievementsScreen looks for the
        // VerticalLayout on the manager's object and reads that object's children as the entries.
        content.AddComponent(list);
        var achievements = new AchievementsScreen { list = list, scroll = scroll };
        screen.AddComponent(achievements);
        return achievements;
    }

    /// <summary>
    /// The key serves as both the object's name and the caption's localization key, so changing it
    /// changes which text is looked up.
    /// </summary>
    private static GameObject Header(GameObject parent, IReadOnlyList<LocalizationBase.LocElement> texts, string key)
    {
        var header = Ui.Box(parent, key);
        header.Place(UiAnchor.TopCenter, Vector2.Zero, new Vector2(AchievementViewUIBuilder.Width, 90), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopLeft, Vector2.Zero, new Vector2(AchievementViewUIBuilder.LandscapeWidth, 80), UiAnchor.TopLeft);
        header.GameObject.AddComponent(new WholeRow());
        var label = RoundWidgets.ShadowedLabel(header.GameObject, "Caption", "", 60, Color.White).Localized(texts, key);
        label.alignment = Platform.UI.Typography.TextAnchor.MiddleLeft;
        label.Rect().Fill(10, 0, 10, 0);
        // Switched off itself as well as through its parent, so moving it out of the templates box
        // alone would not show it.
        header.GameObject.SetActive(false);
        return header.GameObject;
    }
}
