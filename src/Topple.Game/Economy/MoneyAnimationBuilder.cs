using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// The layer the earned coins fly across, over every screen: coin icons that burst from the share card and land on
/// the counter's coin, and the "+N" that pops up where they start.
/// </summary>
public static class MoneyAnimationBuilder
{
    public static MoneyAnimation Build(GameObject canvas, IGamePictures art, RectTransform counter)
    {
        // The coins scatter over a disc round the layer's centre, so the layer is centred on the share card.
        var card = RoundWidgets.ShareCardCentre;
        var aside = RoundWidgets.LandscapeShareCardCentre;
        var layer = Ui.Box(canvas, "Coin flight").Fill(bottom: MathF.Max(0, 2 * card.Y), top: MathF.Max(0, -2 * card.Y))
            .InLandscape(r => r.Fill(MathF.Max(0, 2 * aside.X), MathF.Max(0, 2 * aside.Y), MathF.Max(0, -2 * aside.X), MathF.Max(0, -2 * aside.Y))).GameObject;
        var templates = new GameObject("Coin flight templates");
        var coin = Ui.Icon(templates, "Coin", art.Icon(IconNames.Coin), 96);
        // Gold in a dark outline, so the amount reads over the white card and the orange backdrop alike.
        var count = Ui.Label(templates, "Count", "", 130, Palette.Sunshine);
        count.wrap = false;
        count.GameObject.AddComponent(new Shadow { effectColor = Palette.Ink, effectDistance = new Vector2(5, -5), outline = true });
        count.Rect().sizeDelta = new Vector2(500, 170);
        count.GameObject.LocalScale = Vector3.Zero;

        var animation = layer.AddComponent<MoneyAnimation>();
        animation.iconTemplate = coin.GameObject;
        animation.countMoneyTemplate = count.GameObject;
        animation.defaultStartTransform = Ui.Box(layer, "Start").Place(card.X, 0, 10, 10).InLandscape(0, 0, 10, 10);
        animation.finishTransform = counter;
        return animation;
    }
}
