using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Achievements;

/// <summary>
/// The template of one entry of the achievements list, a card the width of the list: the picture at its left, the
/// name with the value and target above the progress bar and the level points, the reward at its right, and the
/// cover a secret wears until it is reached. A landscape window's list has two columns of lower cards, the name
/// in up to two lines close above the points and the bar.
/// </summary>
public static class AchievementViewUIBuilder
{
    public const float Width = 960;
    public const float Height = 200;
    public const float LandscapeWidth = 900;
    public const float LandscapeHeight = 184;

    /// <summary>The most reward levels a record may show points for.</summary>
    public const int Points = 5;

    public static GameObject Build(GameObject parent, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts)
    {
        ArgumentNullException.ThrowIfNull(art);
        var card = Ui.Button(parent, "Achievement", Color.White, art.Panel(PanelNames.Card)).Responsive();
        card.Rect().Place(UiAnchor.TopCenter, Vector2.Zero, new Vector2(Width, Height), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, Vector2.Zero, new Vector2(LandscapeWidth, LandscapeHeight), UiAnchor.TopCenter);
        var icon = Ui.Icon(card.GameObject, "Picture", null, 130);
        icon.Rect().Place(UiAnchor.MiddleLeft, new Vector2(30, 0), new Vector2(130, 130), UiAnchor.MiddleLeft);

        var header = MenuWidgets.Plain(card.GameObject, "Header", "", 44, Palette.Ink);
        header.bestFit = true;
        header.minFontSize = 26;
        header.alignment = Platform.UI.Typography.TextAnchor.MiddleLeft;
        header.Rect().Place(UiAnchor.TopLeft, new Vector2(185, -14), new Vector2(520, 62), UiAnchor.TopLeft)
            .InLandscape(UiAnchor.TopLeft, new Vector2(180, -12), new Vector2(450, 72), UiAnchor.TopLeft);
        header.LegibleInLandscape();

        var track = Ui.Image(card.GameObject, "Bar track", Color.White, art.Panel(PanelNames.ProgressTrack));
        track.raycastTarget = false;
        track.Rect().Place(UiAnchor.BottomLeft, new Vector2(185, 28), new Vector2(520, 44), UiAnchor.BottomLeft)
            .InLandscape(UiAnchor.BottomLeft, new Vector2(180, 18), new Vector2(450, 34), UiAnchor.BottomLeft);
        var bar = Ui.Image(track.GameObject, "Bar", Color.White, art.Panel(PanelNames.ProgressFill));
        bar.raycastTarget = false;
        bar.Rect().Fill(5, 5, 5, 5);
        bar.fillMethod = FillMethod.Horizontal;

        var points = new List<Image>();
        for (var i = 0; i < Points; i++)
        {
            var point = Ui.Icon(card.GameObject, "Point " + i, art.Icon(IconNames.StarEmpty), 34);
            point.Rect().Place(UiAnchor.BottomLeft, new Vector2(185 + (i * 40), 80), new Vector2(34, 34), UiAnchor.BottomLeft)
                .InLandscape(UiAnchor.BottomLeft, new Vector2(180 + (i * 40), 58), new Vector2(32, 32), UiAnchor.BottomLeft);
            points.Add(point);
        }

        var background = Ui.Image(card.GameObject, "Reward", Color.White, art.Panel(PanelNames.ButtonSecondary));
        background.raycastTarget = false;
        // As wide as the bar's end leaves, so a level reward ("Lvl 29") keeps clear of the badge's rim at a readable size.
        background.Rect().Place(UiAnchor.MiddleRight, new Vector2(-20, 0), new Vector2(226, 120), UiAnchor.MiddleRight)
            .InLandscape(UiAnchor.MiddleRight, new Vector2(-20, 0), new Vector2(250, 120), UiAnchor.MiddleRight);
        var rewardIcon = Ui.Icon(background.GameObject, "Icon", null, 56);
        rewardIcon.Rect().Place(UiAnchor.MiddleLeft, new Vector2(12, 4), new Vector2(56, 56), UiAnchor.MiddleLeft);
        var rewardText = RoundWidgets.ShadowedLabel(background.GameObject, "Text", "", 44);
        rewardText.bestFit = true;
        rewardText.minFontSize = 26;
        rewardText.Rect().Fill(74, 8, 18, 4);
        rewardText.LegibleInLandscape();
        var check = Ui.Icon(card.GameObject, "Completed", art.Icon(IconNames.Check), 110);
        check.Rect().Place(UiAnchor.MiddleRight, new Vector2(-74, 0), new Vector2(110, 110), UiAnchor.MiddleRight);

        var cover = Ui.Image(card.GameObject, "Secret", Palette.Slate, art.Panel(PanelNames.Card));
        cover.raycastTarget = false;
        cover.Rect().Fill();
        Ui.Icon(cover.GameObject, "Lock", art.Icon(IconNames.Lock), 110).Rect().Place(UiAnchor.MiddleLeft, new Vector2(40, 0), new Vector2(110, 110), UiAnchor.MiddleLeft);
        RoundWidgets.ShadowedLabel(cover.GameObject, "Caption", "", 48).Localized(texts, "Secret achievement").Rect().Fill(180, 20, 40, 20);

        card.GameObject.AddComponent(new AchievementViewUI
        {
            header = header,
            icon = icon,
            completeCheck = check.GameObject,
            pointsLevels = points,
            backgroundReward = background,
            iconReward = rewardIcon,
            textReward = rewardText,
            bar = bar,
            barTrack = track.GameObject,
            secret = cover.GameObject,
            noActivePointLevel = art.Icon(IconNames.StarEmpty),
            activePointLevel = art.Icon(IconNames.Star),
            backgroundNormal = art.Panel(PanelNames.ButtonSecondary),
            backgroundActive = art.Panel(PanelNames.ButtonGreen),
            backgroundComplete = art.Panel(PanelNames.ButtonGrey),
        });
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
