using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The lose screen: the title, the share card, a big retry button, above it the next level or the skip for a
/// video in one place (the screen shows at most one), and the menu beneath.
/// </summary>
public sealed class SingleplayerLoseScreenBuilder : ScreenBuilder<SingleplayerLoseScreen>
{
    /// <summary>The result picture alone.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.NONE, UIManager.EnTypeBackground.FINISH, EnTypeViewMoney.HIDE, false);

    protected override SingleplayerLoseScreen Look(ScreenContext context) => Build(context.ScreenLayer, context.Pictures, context.Content.Texts);

    private static SingleplayerLoseScreen Build(GameObject layer, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts)
    {
        var (screen, percent) = RoundWidgets.ResultScreen(layer, "Singleplayer lose", art, texts, "Defeat", Palette.Slate);
        var lose = screen.AddComponent<SingleplayerLoseScreen>();
        lose.playerPercent = percent;
        lose.winnerPercent = Ui.Label(percent.GameObject.Parent!, "Winner", "", 44, Palette.Slate);
        lose.winnerPercent.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 30), new Vector2(580, 60), UiAnchor.BottomCenter);

        // In a landscape window the buttons stand in a column beside the share card, each as far below the
        // slot as in portrait, so restart and menu rise by the same step when the slot is empty.
        const float column = RoundWidgets.LandscapeColumnX;
        var wide = new Vector2(RoundWidgets.ResultButtonWidth, 160);
        lose.buttonSkip = RoundWidgets.CaptionedButton(screen, "Skip", art, texts, PanelNames.ButtonGreen, IconNames.Advert, "Skip level", wide);
        lose.buttonSkip.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 620), wide).InLandscape(column, 100, wide.X, wide.Y);
        lose.buttonNext = RoundWidgets.CaptionedButton(screen, "Next", art, texts, PanelNames.ButtonGreen, IconNames.ArrowRight, "Next", wide);
        lose.buttonNext.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 620), wide).InLandscape(column, 100, wide.X, wide.Y);
        var lower = Ui.Box(screen, "Restart and menu").Fill();
        lose.lowerButtons = lower;
        lose.closeUpWithoutSlot = 210;
        var restart = new Vector2(RoundWidgets.ResultButtonWidth, 190);
        lose.buttonRestart = RoundWidgets.CaptionedButton(lower.GameObject, "Restart", art, texts, PanelNames.ButtonPrimary, IconNames.Back, "Restart", restart);
        lose.buttonRestart.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 410), restart).InLandscape(column, -110, restart.X, restart.Y);
        lose.buttonMenu = RoundWidgets.CaptionedButton(lower.GameObject, "Menu", art, texts, PanelNames.ButtonSecondary, IconNames.Home, "Menu", new Vector2(420, 140));
        lose.buttonMenu.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 230), new Vector2(420, 140)).InLandscape(column, -295, 420, 140);
        var keys = screen.AddComponent<DefaultButton>();
        keys.buttons = [lose.buttonRestart];
        keys.escapeButtons = [lose.buttonMenu];
        return lose;
    }
}
