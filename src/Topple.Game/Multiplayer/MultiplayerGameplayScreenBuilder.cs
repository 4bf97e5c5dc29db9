using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;

using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The match HUD: a card per participant in a row across the top (colour, nickname, a domino per turn to come,
/// with a skip mark behind each) and the turn's countdown on a clock low on the screen. A landscape window frames
/// the field across its whole height, so there the cards are lower, wider ones in a column down the left side,
/// under the home button, and the clock stands in the bottom right corner: beside the platform, both hide no piece.
/// It catches no touches, so taps reach the field.
/// </summary>
public sealed class MultiplayerGameplayScreenBuilder : ScreenBuilder<MultiplayerGameplayScreen>
{
    /// <summary>The player and up to four opponents.</summary>
    private const int Indicators = 5;

    /// <summary>More than any level's start points.</summary>
    private const int Bones = 6;

    private static readonly Vector2 CardSize = new(280, 230);

    /// <summary>Wide enough that the enlarged card of the turn never covers its neighbours.</summary>
    private const float Spacing = 324;

    /// <summary>The colour at the left, the name and the dominoes beside it; five still fit the height under the home button.</summary>
    private static readonly Vector2 LandscapeCardSize = new(400, 120);

    /// <summary>Between two cards of the column: the enlarged card of the turn grows over half of it.</summary>
    private const float LandscapeGap = 14;

    private const float LandscapeNameLeft = 114;

    /// <summary>Over the field: home, and nothing that would distract from the turns.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NONE, EnTypeViewMoney.HIDE, false);

    protected override MultiplayerGameplayScreen Look(ScreenContext context)
    {
        var art = context.Pictures;
        var screen = HiddenBox(context.ScreenLayer, "Multiplayer HUD");
        var hud = screen.AddComponent<MultiplayerGameplayScreen>();
        var row = Ui.Box(screen, "Order of play").Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(0, CardSize.Y), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopLeft, new Vector2(36, -206), new Vector2(LandscapeCardSize.X, 0), UiAnchor.TopLeft).GameObject;
        for (var i = 0; i < Indicators; i++)
        {
            hud.indicators.Add(Indicator(row, art, i));
        }

        var clock = Ui.Image(screen, "Clock", Color.White, art.Panel(PanelNames.Pill));
        clock.raycastTarget = false;
        clock.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 170), new Vector2(260, 140))
            .InLandscape(UiAnchor.BottomRight, new Vector2(-60, 60), new Vector2(260, 140));
        Ui.Icon(clock.GameObject, "Icon", art.Icon(IconNames.Clock), 84).Rect().Place(UiAnchor.MiddleLeft, new Vector2(24, 0), new Vector2(84, 84), UiAnchor.MiddleLeft);
        hud.timerView = Ui.Label(clock.GameObject, "Seconds", "15", 84, Palette.Ink);
        hud.timerView.wrap = false;
        hud.timerView.Rect().Fill(110, 0, 20, 0);
        return hud;
    }

    /// <summary>Laid out for the widest match; a smaller one leaves the cards beyond it hidden, the row centred on the first three and the column shorter.</summary>
    private static MultiplayerMoveIndicator Indicator(GameObject row, IGamePictures art, int place)
    {
        var x = (place - 1) * Spacing;
        if (place >= 3)
        {
            // The fourth and fifth cards sit under the first row, so five still fit a phone's width.
            x = ((place - 3) * Spacing) - (Spacing / 2);
        }

        var y = place >= 3 ? -(CardSize.Y + 20) : 0;
        var card = Ui.Image(row, $"Place {place + 1}", Color.White.WithAlpha(0.94f), art.Panel(PanelNames.Card));
        card.raycastTarget = false;
        // Enlarged for its turn, a card of the column grows to the right, away from the window's edge.
        card.Rect().Place(UiAnchor.TopCenter, new Vector2(x, y), CardSize, UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopLeft, new Vector2(0, -(LandscapeCardSize.Y / 2) - (place * (LandscapeCardSize.Y + LandscapeGap))), LandscapeCardSize, UiAnchor.MiddleLeft);
        card.GameObject.AddComponent<KeptClearOfNotification>();
        var indicator = card.GameObject.AddComponent<MultiplayerMoveIndicator>();
        indicator.icon = Ui.Icon(card.GameObject, "Colour", null, 88);
        indicator.icon.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -14), new Vector2(88, 88), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.MiddleLeft, new Vector2(14, 0), new Vector2(88, 88), UiAnchor.MiddleLeft);
        indicator.nameView = Ui.Label(card.GameObject, "Name", "", 38, Palette.Ink);
        indicator.nameView.font = UiFont.Regular;
        indicator.nameView.wrap = false;
        indicator.nameView.bestFit = true;
        indicator.nameView.truncate = true;
        indicator.nameView.ellipsis = true;
        indicator.nameView.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -104), new Vector2(CardSize.X - 24, 52), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopLeft, new Vector2(LandscapeNameLeft, -12), new Vector2(LandscapeCardSize.X - LandscapeNameLeft - 12, 48), UiAnchor.TopLeft);

        // One line beside the colour in landscape, cut with an ellipsis rather than shrunk below a readable size.
        var name = indicator.nameView;
        name.GameObject.ArrangeByOrientation(o => (name.alignment, name.minFontSize) = o == UiOrientation.Landscape
            ? (TextAnchor.MiddleLeft, RoundWidgets.LandscapeSmallestText)
            : (TextAnchor.MiddleCenter, 20));
        const float boneWidth = 34;
        for (var i = 0; i < Bones; i++)
        {
            var at = new Vector2(((i - ((Bones - 1) / 2f)) * (boneWidth + 8)), 22);
            var bone = Ui.Icon(card.GameObject, $"Domino {i + 1}", art.Icon(IconNames.Domino), boneWidth, Palette.Ink);
            bone.raycastTarget = false;
            var landscapeAt = new Vector2(LandscapeNameLeft + (i * (boneWidth + 8)), 16);
            bone.Rect().Place(UiAnchor.BottomCenter, at, new Vector2(boneWidth, 50), UiAnchor.BottomCenter)
                .InLandscape(UiAnchor.BottomLeft, landscapeAt, new Vector2(boneWidth, 50), UiAnchor.BottomLeft);
            indicator.bonesIcons.Add(bone.GameObject);
            var mark = Ui.Icon(card.GameObject, $"Skipped {i + 1}", art.Icon(IconNames.Close), boneWidth, Palette.Cherry);
            mark.raycastTarget = false;
            mark.Rect().Place(UiAnchor.BottomCenter, at + new Vector2(0, 8), new Vector2(boneWidth, boneWidth), UiAnchor.BottomCenter)
                .InLandscape(UiAnchor.BottomLeft, landscapeAt + new Vector2(0, 8), new Vector2(boneWidth, boneWidth), UiAnchor.BottomLeft);
            mark.GameObject.SetActive(false);
            indicator.skippingIcons.Add(mark.GameObject);
        }

        return indicator;
    }
}
