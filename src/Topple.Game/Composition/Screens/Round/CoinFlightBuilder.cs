using Topple.Game.Composition.Art;
using Topple.Game.Economy;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Composition.Screens.Round;

/// <summary>
/// The layer the earned coins fly across, over every screen: coin icons that burst from the share card and land on
/// the counter's coin, and the "+N" that pops up where they start.
/// </summary>
public static class CoinFlightBuilder
{
    public static MoneyAnimation Build(GameObject canvas, IGamePictures art, RectTransform counter)
    {
        var layer = Ui.Box(canvas, "Coin flight").Fill().GameObject;
        var templates = new GameObject("Coin flight templates");
        var coin = Ui.Icon(templates, "Coin", art.Icon(IconNames.Coin), 96);
        var count = RoundWidgets.ShadowedLabel(templates, "Count", "", 120);
        count.Rect().sizeDelta = new System.Numerics.Vector2(500, 160);
        count.GameObject.LocalScale = System.Numerics.Vector3.Zero;

        var animation = layer.AddComponent<MoneyAnimation>();
        animation.iconTemplate = coin.GameObject;
        animation.countMoneyTemplate = count.GameObject;
        animation.defaultStartTransform = Ui.Box(layer, "Start").Place(RoundWidgets.ShareCardCentre.X, RoundWidgets.ShareCardCentre.Y, 10, 10);
        animation.finishTransform = counter;
        return animation;
    }
}
