/*
 * Builds a framed pop-up with one picture and one button, then ties it to the skins carousel. Look
 * assembles the objects and returns their component; Connect takes that component and looks up the
 * shop screen to reach its card template.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>The window that shows off a skin the videos have unlocked, handed to the shop's skin cards.</summary>
public sealed class SkinRewardedViewWindowBuilder : WindowBuilder<SkinRewardedViewWindow>
{
    protected override SkinRewardedViewWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "New skin", art, "A new skin", new Vector2(820, 820));
        // No picture yet: SkinRewardedViewWindow.Show sets the sprite at each unlock.
        var skin = Ui.Icon(panel, "Skin", null, 320);
        skin.Rect().Place(0, 20, 320, 320);
        var pickUp = MenuWidgets.Wide(panel, "Pick up", art, PanelNames.ButtonGreen, IconNames.Check, "Collect", new Vector2(460, 150));
        pickUp.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 50), new Vector2(460, 150), UiAnchor.BottomCenter);
        var shown = new SkinRewardedViewWindow { buttonPickUp = pickUp, iconSkin = skin };
        window.AddComponent(shown);
        window.AddComponent<DefaultButton>().buttons = [pickUp];
        return shown;
    }

    protected override void Connect(SkinRewardedViewWindow window, ScreenRegistry screens, ScreenContext context)
    {
        // Any missing link in this chain yields null and the card's field stays unset;
        // CompleteShowAds then still opens the skin, but no window appears.
        var card = screens.Find<SkinsShopScreen>()?.GetComponent<SkinsShopScreen>()?.scroll?.elementTemplate?.GetComponent<SkinElement>();
        if (card is not null)
        {
            card.rewardedViewWindow = window;
        }
    }
}
