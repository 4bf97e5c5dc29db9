using System.Numerics;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>The window that shows off a skin the videos have unlocked, handed to the shop's skin cards.</summary>
public sealed class SkinRewardedViewWindowBuilder : IScreenBuilder
{
    public Type Screen => typeof(SkinRewardedViewWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var art = context.Pictures;
        var (window, panel, _) = WindowFrame.Build(context.WindowLayer, "New skin", art, "A new skin", new Vector2(820, 820));
        var skin = Ui.Icon(panel, "Skin", null, 320);
        skin.Rect().Place(0, 20, 320, 320);
        var pickUp = MenuWidgets.Wide(panel, "Pick up", art, PanelNames.ButtonGreen, IconNames.Check, "Collect", new Vector2(460, 150));
        pickUp.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 50), new Vector2(460, 150), UiAnchor.BottomCenter);
        window.AddComponent(new SkinRewardedViewWindow { buttonPickUp = pickUp, iconSkin = skin });
        window.AddComponent<DefaultButton>().buttons = [pickUp];
        return window;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        var card = screens.Find<SkinsShopScreen>()?.GetComponent<SkinsShopScreen>()?.scroll?.elementTemplate?.GetComponent<SkinElement>();
        if (card is not null)
        {
            card.rewardedViewWindow = screens.Find<SkinRewardedViewWindow>()?.GetComponent<SkinRewardedViewWindow>();
        }
    }
}
