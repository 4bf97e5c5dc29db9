using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The HUD while the player chooses: the row of start-domino icons low on the screen and, on the first level, a
/// hint card in the sky above the field. The screen itself catches no touches, so taps go through to the field.
/// </summary>
public sealed class SingleplayerGameplayScreenBuilder : ScreenBuilder<SingleplayerGameplayScreen>
{
    /// <summary>Over the field: home and the settings; the first levels show the skip button where the coins would be.</summary>
    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NONE, EnTypeViewMoney.HIDE, true);

    protected override SingleplayerGameplayScreen Look(ScreenContext context) =>
        Build(context.ScreenLayer, context.Pictures, context.Content.Texts, context.TopBar.buttonSkip!);

    /// <summary>More than any level asks for.</summary>
    private const int Icons = 6;

    private static SingleplayerGameplayScreen Build(GameObject layer, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, Button skip)
    {
        var screen = HiddenBox(layer, "Singleplayer HUD");
        // A landscape window frames the field across the whole height, so there the icons keep to the bottom left
        // corner, beside the platform rather than over its nearest pieces.
        var row = Ui.Box(screen, "Start dominoes").Place(UiAnchor.BottomCenter, new Vector2(0, 150), new Vector2(0, 150))
            .InLandscape(UiAnchor.BottomLeft, new Vector2(240, 50), new Vector2(0, 150), UiAnchor.BottomCenter).GameObject;
        var hud = screen.AddComponent<SingleplayerGameplayScreen>();
        for (var i = 0; i < Icons; i++)
        {
            var icon = Ui.Image(row, $"Domino {i + 1}", Color.White, art.Icon(IconNames.Domino));
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            icon.Rect().sizeDelta = new Vector2(104, 150);
            hud.dominoIcons.Add(icon);
        }

        var hint = Ui.Image(screen, "Tap hint", Color.White, art.Panel(PanelNames.Card));
        hint.raycastTarget = false;
        // In the sky above the platform's far edge, where it hides no domino of the first level's row, and just
        // below the level's name, which is shown at the same moment; a landscape window has no sky above the field,
        // so there the hint stands in two lines at the left, under the home button and beside the platform.
        hint.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -445), new Vector2(860, 120))
            .InLandscape(UiAnchor.TopLeft, new Vector2(30, -220), new Vector2(560, 190));
        var text = Ui.Label(hint.GameObject, "Text", "", 50, Palette.Ink).Localized(texts, "Tap a domino");
        text.Rect().Fill(40, 10, 40, 10);
        hud.tutorialTap = hint.GameObject;
        hud.buttonSkip = skip;
        return hud;
    }
}
