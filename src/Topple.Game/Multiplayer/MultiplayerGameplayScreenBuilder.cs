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
/// with a skip mark behind each) and the turn's countdown on a clock low on the screen, at the bottom left in a
/// landscape window. It catches no touches, so taps reach the field.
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

    /// <summary>Over the field: home, and nothing that would distract from the turns.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NONE, EnTypeViewMoney.HIDE, false);

    protected override MultiplayerGameplayScreen Look(ScreenContext context)
    {
        var art = context.Pictures;
        var screen = HiddenBox(context.ScreenLayer, "Multiplayer HUD");
        var hud = screen.AddComponent<MultiplayerGameplayScreen>();
        // In a landscape window the cards stand in one row across the top, between the home button and the corner.
        var row = Ui.Box(screen, "Order of play").Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(0, CardSize.Y), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -24), new Vector2(0, CardSize.Y)).GameObject;
        row.AddComponent<CentredRow>();
        for (var i = 0; i < Indicators; i++)
        {
            hud.indicators.Add(Indicator(row, art, i));
        }

        var clock = Ui.Image(screen, "Clock", Color.White, art.Panel(PanelNames.Pill));
        clock.raycastTarget = false;
        // Low on the screen in portrait; a landscape window frames the field across its height, so there the clock
        // stands in the bottom left corner, beside the platform, where it hides no piece.
        clock.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 170), new Vector2(260, 140))
            .InLandscape(UiAnchor.BottomLeft, new Vector2(60, 60), new Vector2(260, 140));
        Ui.Icon(clock.GameObject, "Icon", art.Icon(IconNames.Clock), 84).Rect().Place(UiAnchor.MiddleLeft, new Vector2(24, 0), new Vector2(84, 84), UiAnchor.MiddleLeft);
        hud.timerView = Ui.Label(clock.GameObject, "Seconds", "15", 84, Palette.Ink);
        hud.timerView.wrap = false;
        hud.timerView.Rect().Fill(110, 0, 20, 0);
        return hud;
    }

    /// <summary>Laid out for the widest match; a smaller one leaves the cards beyond it hidden, the row centred on the first three.</summary>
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
        card.Rect().Place(UiAnchor.TopCenter, new Vector2(x, y), CardSize, UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2((place - 2) * Spacing, 0), CardSize);
        card.GameObject.AddComponent<KeptClearOfNotification>();
        var indicator = card.GameObject.AddComponent<MultiplayerMoveIndicator>();
        indicator.icon = Ui.Icon(card.GameObject, "Colour", null, 88);
        indicator.icon.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -14), new Vector2(88, 88), UiAnchor.TopCenter);
        indicator.nameView = Ui.Label(card.GameObject, "Name", "", 38, Palette.Ink);
        indicator.nameView.font = UiFont.Regular;
        indicator.nameView.wrap = false;
        indicator.nameView.bestFit = true;
        indicator.nameView.minFontSize = 20;
        indicator.nameView.truncate = true;
        indicator.nameView.ellipsis = true;
        indicator.nameView.LegibleInLandscape();
        indicator.nameView.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -104), new Vector2(CardSize.X - 24, 52), UiAnchor.TopCenter);
        const float boneWidth = 34;
        for (var i = 0; i < Bones; i++)
        {
            var at = new Vector2(((i - ((Bones - 1) / 2f)) * (boneWidth + 8)), 22);
            var bone = Ui.Icon(card.GameObject, $"Domino {i + 1}", art.Icon(IconNames.Domino), boneWidth, Palette.Ink);
            bone.raycastTarget = false;
            bone.Rect().Place(UiAnchor.BottomCenter, at, new Vector2(boneWidth, 50), UiAnchor.BottomCenter);
            indicator.bonesIcons.Add(bone.GameObject);
            var mark = Ui.Icon(card.GameObject, $"Skipped {i + 1}", art.Icon(IconNames.Close), boneWidth, Palette.Cherry);
            mark.raycastTarget = false;
            mark.Rect().Place(UiAnchor.BottomCenter, at + new Vector2(0, 8), new Vector2(boneWidth, boneWidth), UiAnchor.BottomCenter);
            mark.GameObject.SetActive(false);
            indicator.skippingIcons.Add(mark.GameObject);
        }

        return indicator;
    }
}
