using System.Numerics;
using Topple.App.Art;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;
using Topple.Game.Composition.Art;

namespace Topple.App.Showcase;

/// <summary>
/// The showcase's interface as a round's start card: the top strip with the coins and settings, and a cream
/// panel low on the screen with the level's title, its stars, a line in each language, the reward and the
/// buttons to go home or play. The field stays in view above it.
/// </summary>
internal static class ShowcaseLevelCard
{
    public static void Build(Scene scene, GameArt art)
    {
        var canvas = Ui.Canvas(scene, "Showcase interface").GameObject;
        var strip = ShowcaseWidgets.TopStrip(canvas, art);
        ShowcaseWidgets.CoinCounter(strip, art, UiAnchor.MiddleLeft, new Vector2(70, 12), 1250);
        ShowcaseWidgets.RoundButton(strip, "Settings", art, IconNames.Settings, UiAnchor.MiddleRight, new Vector2(-40, 12), 124);
        var stage = ShowcaseWidgets.ShadowedLabel(strip, "Stage", "Этап 1 · Stage 1", 46, Color.White);
        stage.Rect().Place(UiAnchor.Center, new Vector2(50, 12), new Vector2(420, 90));

        var panel = Ui.Image(canvas, "Level card", Color.White, art.Panel(PanelNames.Panel));
        panel.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 70), new Vector2(980, 760));
        var card = panel.GameObject;

        var title = ShowcaseWidgets.PanelLabel(card, "Title", "Уровень 3 — Level 3", 74, ShowcaseWidgets.Ink, bold: true);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -50), new Vector2(900, 100));
        AddStars(card, art, earned: 2);

        var russian = ShowcaseWidgets.PanelLabel(card, "Goal (ru)", "Толкни первым и захвати поле!", 46, ShowcaseWidgets.Ink);
        russian.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -292), new Vector2(900, 64));
        var english = ShowcaseWidgets.PanelLabel(card, "Goal (en)", "Push first and take the field!", 40, ShowcaseWidgets.Muted);
        english.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -356), new Vector2(900, 56));

        AddReward(card, art, 50);

        var home = ShowcaseWidgets.CaptionedButton(card, "Home", art, PanelNames.ButtonSecondary, IconNames.Home, "Домой", "Home", new Vector2(370, 176));
        home.Rect().Place(UiAnchor.BottomLeft, new Vector2(50, 56), new Vector2(370, 176));
        var play = ShowcaseWidgets.CaptionedButton(card, "Play", art, PanelNames.ButtonGreen, IconNames.Play, "Играть", "Play", new Vector2(470, 176));
        play.Rect().Place(UiAnchor.BottomRight, new Vector2(-50, 56), new Vector2(470, 176));
    }

    /// <summary>Three stars under the title, the middle one raised, as level cards show them.</summary>
    private static void AddStars(GameObject card, GameArt art, int earned)
    {
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 120f : 100f;
            var icon = art.Icon(i < earned ? IconNames.Star : IconNames.StarEmpty);
            Ui.Icon(card, $"Star {i + 1}", icon, size).Rect()
                .Place(UiAnchor.TopCenter, new Vector2((i - 1) * 124, i == 1 ? -150 : -166), new Vector2(size, size), UiAnchor.TopCenter);
        }
    }

    /// <summary>A pale chip with the coin and the reward for winning.</summary>
    private static void AddReward(GameObject card, GameArt art, int coins)
    {
        var chip = Ui.Image(card, "Reward", Color.White, art.Panel(PanelNames.Pill));
        chip.raycastTarget = false;
        chip.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -420), new Vector2(280, 84), UiAnchor.TopCenter);
        Ui.Icon(chip.GameObject, "Coin", art.Icon(IconNames.Coin), 92).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(18, 2), new Vector2(92, 92), UiAnchor.MiddleLeft);
        var amount = ShowcaseWidgets.ShadowedLabel(chip.GameObject, "Amount", "+" + coins, 52, Palette.Sunshine);
        amount.Rect().Fill(110, 0, 20, 0);
    }
}
