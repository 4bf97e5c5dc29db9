using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Typography;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The match result: the title, the card with the player's share and coins, one line per place (colour,
/// nickname, share) beneath it, and the home button.
/// </summary>
public sealed class MultiplayerResultScreenBuilder : ScreenBuilder<MultiplayerResultScreen>
{
    /// <summary>The player and up to four opponents.</summary>
    private const int Lines = 5;

    private static readonly Vector2 LineSize = new(860, 90);

    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.NONE, UIManager.EnTypeBackground.FINISH, EnTypeViewMoney.ONLY_SHOW, false);

    protected override MultiplayerResultScreen Look(ScreenContext context)
    {
        var art = context.Pictures;
        var texts = context.Content.Texts;
        var (screen, share) = RoundWidgets.ResultScreen(context.ScreenLayer, "Multiplayer result", art, texts, "Results", Palette.Grape);
        var result = screen.AddComponent<MultiplayerResultScreen>();
        result.rules = context.Content.Tuning.Multiplayer;
        result.resultPlayer = share;
        var card = share.GameObject.Parent!;
        var coins = Ui.Icon(card, "Coin", art.Icon(IconNames.Coin), 64);
        coins.Rect().Place(UiAnchor.BottomCenter, new Vector2(-70, 34), new Vector2(64, 64), UiAnchor.BottomCenter);
        result.coinsView = Ui.Label(card, "Coins", "", 56, Palette.Gold, TextAnchor.MiddleLeft);
        result.coinsView.wrap = false;
        result.coinsView.Rect().Place(UiAnchor.BottomCenter, new Vector2(60, 28), new Vector2(200, 76), UiAnchor.BottomCenter);
        // In a landscape window the lines and the home button stand in a column beside the share card, below
        // the coins, the button right under the last line whatever the number of participants.
        var column = Ui.Box(screen, "Lines and home").Fill()
            .InLandscape(UiAnchor.TopCenter, new Vector2(RoundWidgets.LandscapeColumnX, -185), new Vector2(LineSize.X, 700));
        var stack = column.GameObject.AddComponent<VerticalLayout>();
        (stack.spacing, stack.fitHeight) = (14, false);
        column.GameObject.ArrangeByOrientation(o => stack.Enabled = o == UiOrientation.Landscape);
        for (var i = 0; i < Lines; i++)
        {
            result.lines.Add(Line(column.GameObject, art, i));
        }

        result.buttonHome = RoundWidgets.CaptionedButton(column.GameObject, "Home", art, texts, PanelNames.ButtonGreen, IconNames.Home, "Home", new Vector2(560, 170));
        // High enough above the bottom edge that a reply stands beneath it, clear of the fifth line above it.
        result.buttonHome.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 170), new Vector2(560, 170))
            .InLandscape(UiAnchor.TopCenter, Vector2.Zero, new Vector2(560, 170));
        screen.AddComponent<DefaultButton>().buttons = [result.buttonHome];
        return result;
    }

    private static ResultLineView Line(GameObject column, IGamePictures art, int place)
    {
        var card = Ui.Image(column, $"Place {place + 1}", Color.White.WithAlpha(0.94f), art.Panel(PanelNames.Card));
        card.raycastTarget = false;
        card.Rect().Place(UiAnchor.Center, new Vector2(0, -150 - (place * (LineSize.Y + 8))), LineSize)
            .InLandscape(UiAnchor.TopCenter, Vector2.Zero, LineSize);
        var line = card.GameObject.AddComponent<ResultLineView>();
        var number = Ui.Label(card.GameObject, "Place", (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Palette.Slate);
        number.Rect().Place(UiAnchor.MiddleLeft, new Vector2(14, 0), new Vector2(50, 70), UiAnchor.MiddleLeft);
        line.icon = Ui.Icon(card.GameObject, "Colour", null, 70);
        line.icon.Rect().Place(UiAnchor.MiddleLeft, new Vector2(70, 0), new Vector2(70, 70), UiAnchor.MiddleLeft);
        line.nameView = Ui.Label(card.GameObject, "Name", "", 40, Palette.Ink, TextAnchor.MiddleLeft);
        line.nameView.wrap = false;
        line.nameView.bestFit = true;
        line.nameView.minFontSize = 22;
        line.nameView.ellipsis = true;
        line.nameView.LegibleInLandscape();
        line.nameView.Rect().Place(UiAnchor.MiddleLeft, new Vector2(160, 0), new Vector2(500, 70), UiAnchor.MiddleLeft);
        line.result = Ui.Label(card.GameObject, "Share", "", 46, Palette.Ink, TextAnchor.MiddleRight);
        line.result.wrap = false;
        line.result.Rect().Place(UiAnchor.MiddleRight, new Vector2(-24, 0), new Vector2(160, 70), UiAnchor.MiddleRight);
        return line;
    }
}
