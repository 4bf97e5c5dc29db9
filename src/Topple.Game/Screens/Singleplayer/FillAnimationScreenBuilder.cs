using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The fall screen: a card per participant down from the top, each with its colour, its name, a bar filling in
/// that colour and its share in percent. It catches no touches.
/// </summary>
public sealed class FillAnimationScreenBuilder : ScreenBuilder<FillAnimationScreen>
{
    /// <summary>Nothing but the field and the shares while the dominoes fall.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.NONE, UIManager.EnTypeBackground.NONE, EnTypeViewMoney.HIDE, false);

    protected override FillAnimationScreen Look(ScreenContext context) => Build(context.ScreenLayer, context.Pictures);

    /// <summary>The player and up to four bots or opponents.</summary>
    private const int Lines = 5;

    // Compact, so four or five lines still leave most of the field in view.
    private static readonly Vector2 LineSize = new(960, 92);

    // In a landscape window the lines stand in a column at the top left, beside the field, with a shorter bar.
    private static readonly Vector2 LandscapeLineSize = new(680, 92);
    private const float LandscapeBarWidth = 150;

    private static FillAnimationScreen Build(GameObject layer, IGamePictures art)
    {
        var screen = HiddenBox(layer, "Fall");
        var fall = screen.AddComponent<FillAnimationScreen>();
        for (var i = 0; i < Lines; i++)
        {
            fall.views.Add(Line(screen, art, i));
        }

        return fall;
    }

    private static FallView Line(GameObject screen, IGamePictures art, int index)
    {
        var card = Ui.Image(screen, $"Line {index + 1}", Color.White.WithAlpha(0.94f), art.Panel(PanelNames.Card));
        card.raycastTarget = false;
        var top = -36 - (index * (LineSize.Y + 10));
        card.Rect().Place(UiAnchor.TopCenter, new Vector2(0, top), LineSize, UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopLeft, new Vector2(36, top), LandscapeLineSize);
        card.GameObject.AddComponent<KeptClearOfNotification>();
        var view = card.GameObject.AddComponent<FallView>();

        view.icon = Ui.Icon(card.GameObject, "Colour", null, 76);
        view.icon.Rect().Place(UiAnchor.MiddleLeft, new Vector2(16, 2), new Vector2(76, 76), UiAnchor.MiddleLeft);

        view.nick = Ui.Label(card.GameObject, "Name", "", 38, Palette.Ink, TextAnchor.MiddleLeft);
        view.nick.bestFit = true;
        view.nick.minFontSize = 22;
        view.nick.LegibleInLandscape();
        view.nick.wrap = false;
        view.nick.Rect().Place(UiAnchor.MiddleLeft, new Vector2(106, 0), new Vector2(250, 70), UiAnchor.MiddleLeft);

        var track = Ui.Image(card.GameObject, "Bar", Color.White, art.Panel(PanelNames.ProgressTrack));
        track.raycastTarget = false;
        track.Rect().Place(UiAnchor.MiddleLeft, new Vector2(366, 0), new Vector2(430, 52), UiAnchor.MiddleLeft)
            .InLandscape(UiAnchor.MiddleLeft, new Vector2(366, 0), new Vector2(LandscapeBarWidth, 52));
        view.line = Ui.Image(track.GameObject, "Fill", Color.White, art.Panel(PanelNames.BarFill));
        view.line.raycastTarget = false;
        view.line.fillMethod = FillMethod.Horizontal;
        view.line.fillAmount = 0f;
        view.line.Rect().Fill(2, 2, 2, 2);

        view.textPercent = Ui.Label(card.GameObject, "Percent", "0%", 44, Palette.Ink, TextAnchor.MiddleRight);
        view.textPercent.wrap = false;
        view.textPercent.Rect().Place(UiAnchor.MiddleRight, new Vector2(-22, 0), new Vector2(140, 70), UiAnchor.MiddleRight);
        return view;
    }
}
