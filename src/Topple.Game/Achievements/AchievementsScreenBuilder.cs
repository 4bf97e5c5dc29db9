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
    private const float LandscapeListScale = 1.3f;

    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    protected override AchievementsScreen Look(ScreenContext context)
    {
        var screen = HiddenBox(context.ScreenLayer, "Achievements");
        var texts = context.Content.Texts;
        var art = context.Pictures;
        var title = RoundWidgets.ShadowedLabel(screen, "Title", "", 92).Localized(texts, "Achievements");
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(900, 120), UiAnchor.TopCenter)

            // A landscape window keeps its height for the list: the title stands in the top bar's row.
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -45), new Vector2(700, 120), UiAnchor.TopCenter);

        // In landscape the list is a column under the top bar, as wide as its entries and drawn larger, so an
        // entry's name shrunk to fit still reads at 960×540.
        var scroll = Ui.ScrollView(screen, "List", vertical: true, spacing: 18);
        scroll.Rect().Fill(40, 40, 40, 380).InLandscape(r => r
            .Place(UiAnchor.TopCenter, new Vector2(0, -210), new Vector2(AchievementViewUIBuilder.Width + 80, 660 / LandscapeListScale), UiAnchor.TopCenter)
            .Scaled(LandscapeListScale));
        var content = scroll.content!.GameObject;
        var templates = Ui.Box(screen, "Templates").GameObject;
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
        content.AddComponent(list);
        var achievements = new AchievementsScreen { list = list, scroll = scroll };
        screen.AddComponent(achievements);
        return achievements;
    }

    private static GameObject Header(GameObject parent, IReadOnlyList<LocalizationBase.LocElement> texts, string key)
    {
        var header = Ui.Box(parent, key);
        header.Place(UiAnchor.TopCenter, Vector2.Zero, new Vector2(AchievementViewUIBuilder.Width, 90), UiAnchor.TopCenter);
        var label = RoundWidgets.ShadowedLabel(header.GameObject, "Caption", "", 60, Color.White).Localized(texts, key);
        label.alignment = Platform.UI.Typography.TextAnchor.MiddleLeft;
        label.Rect().Fill(10, 0, 10, 0);
        header.GameObject.SetActive(false);
        return header.GameObject;
    }
}
