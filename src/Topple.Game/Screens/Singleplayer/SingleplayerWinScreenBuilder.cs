using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>The win screen: the title, the share card the coins burst from, a big next button and restart and menu beneath it.</summary>
public sealed class SingleplayerWinScreenBuilder : ScreenBuilder<SingleplayerWinScreen>
{
    /// <summary>The result picture with the coins shown, for the first win's reward to fly into.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.NONE, UIManager.EnTypeBackground.FINISH, EnTypeViewMoney.ONLY_SHOW, false);

    protected override SingleplayerWinScreen Look(ScreenContext context)
    {
        var win = Build(context.ScreenLayer, context.Pictures, context.Content.Texts);
        var tuning = context.Content.Tuning.SingleplayerScreens;
        (win.multiplayMoney, win.rateLevelIndex) = (tuning.MultiplayMoney, tuning.RateLevelIndex);
        return win;
    }

    /// <summary>In a landscape window the buttons stand in a column beside the share card, below the coins.</summary>
    private const float Column = RoundWidgets.LandscapeColumnX;

    private static SingleplayerWinScreen Build(GameObject layer, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts)
    {
        var (screen, percent) = RoundWidgets.ResultScreen(layer, "Singleplayer win", art, texts, "Victory", Palette.Tangerine);
        var win = screen.AddComponent<SingleplayerWinScreen>();
        win.playerPercent = percent;

        // Wide enough that the longest caption ("Заново" beside its icon) keeps most of its size.
        var (wide, half) = (new Vector2(RoundWidgets.ResultButtonWidth, 190), new Vector2((RoundWidgets.ResultButtonWidth - 20) / 2, 150));
        var (left, right) = (-(half.X + 20) / 2, (half.X + 20) / 2);
        win.buttonNext = RoundWidgets.CaptionedButton(screen, "Next", art, texts, PanelNames.ButtonGreen, IconNames.ArrowRight, "Next", wide);
        win.buttonNext.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 430), wide).InLandscape(Column, -10, wide.X, wide.Y);
        win.buttonRestart = RoundWidgets.CaptionedButton(screen, "Restart", art, texts, PanelNames.ButtonSecondary, IconNames.Back, "Restart", half);
        win.buttonRestart.Rect().Place(UiAnchor.BottomCenter, new Vector2(left, 240), half).InLandscape(Column + left, -210, half.X, half.Y);
        win.buttonMenu = RoundWidgets.CaptionedButton(screen, "Menu", art, texts, PanelNames.ButtonPrimary, IconNames.Home, "Menu", half);
        win.buttonMenu.Rect().Place(UiAnchor.BottomCenter, new Vector2(right, 240), half).InLandscape(Column + right, -210, half.X, half.Y);
        var share = MenuWidgets.Wide(screen, "Share", art, PanelNames.ButtonSecondary, IconNames.Share, "Share", new Vector2(420, 120));
        share.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 690), new Vector2(420, 120)).InLandscape(Column, 170, 420, 120);
        share.GameObject.AddComponent<ShareUIClient>();
        var keys = screen.AddComponent<DefaultButton>();
        keys.buttons = [win.buttonNext];
        keys.escapeButtons = [win.buttonMenu];
        return win;
    }
}
