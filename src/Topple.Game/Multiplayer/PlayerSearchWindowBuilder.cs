/*
 * Builds the opponent search window: Look makes the frame, has Slot place two pictures, and hands
 * them with the placeholder and the tuned waits to a PlayerSearchWindow, which starts its search
 * when enabled.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI.Windows;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Multiplayer;

/// <summary>The opponent search: the title over two slots, each a placeholder until its opponent's colour shows.</summary>
public sealed class PlayerSearchWindowBuilder : WindowBuilder<PlayerSearchWindow>
{
    protected override PlayerSearchWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Player search", art, "Searching for opponents", new Vector2(900, 620));
        // Filled before AddComponent, so OnEnable finds the pictures and placeholder whenever it
        // runs; without the tuned rules the window would wait by MultiplayerRules.Default.
        var search = new PlayerSearchWindow
        {
            defaultSkin = art.Icon(IconNames.User),
            rules = content.Tuning.Multiplayer,
            leftSkin = Slot(panel, art, "Left opponent", -190),
            rightSkin = Slot(panel, art, "Right opponent", 190),
        };
        window.AddComponent(search);
        return search;
    }

    /// <summary>
    /// Returns the inner picture rather than the card, so a reveal swaps only the colour. Centres
    /// at -190 and 190 with cards 300 wide leave a gap of 80.
    /// </summary>
    private static Image Slot(GameObject panel, IGamePictures art, string name, float x)
    {
        var card = Ui.Image(panel, name, Color.White, art.Panel(PanelNames.Card));
        card.raycastTarget = false;
        card.Rect().Place(UiAnchor.Center, new Vector2(x, -50), new Vector2(300, 300));
        var skin = Ui.Icon(card.GameObject, "Colour", null, 200);
        skin.raycastTarget = false;
        skin.Rect().Place(0, 0, 200, 200);
        return skin;
    }
}
