using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.UI;

/// <summary>
/// The bar over every screen: the back button on the left with its hint badge, and on the right the settings
/// button with the coin counter or the skip button beside it. It floats over the field with no strip of its own.
/// </summary>
public static class UpBarManagerBuilder
{
    private const float ButtonSize = 136;
    private const float BarHeight = 210;
    private const float BackButtonLeft = 36;
    private const float BackButtonDrop = 6;

    /// <summary>The back button's centre from the canvas's top-left corner; an open window's back button covers it.</summary>
    public static Vector2 BackButtonCentre => new(BackButtonLeft + (ButtonSize / 2), -(BarHeight / 2) - BackButtonDrop);

    public static UpBarManager Build(GameObject canvas, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts)
    {
        var strip = Ui.Box(canvas, "Top bar").Band(1, BarHeight).GameObject;
        var back = RoundWidgets.RoundButton(strip, "Back", art, IconNames.Home, ButtonSize);
        back.Rect().Place(UiAnchor.MiddleLeft, new Vector2(BackButtonLeft, -BackButtonDrop), new Vector2(ButtonSize, ButtonSize));
        // The same badge as the list's menu marker on this button, in its place, so the two show as one.
        var hint = MenuMarker.Add(back.GameObject, art, "Hint");

        var settings = RoundWidgets.RoundButton(strip, "Settings", art, IconNames.Settings, ButtonSize);
        settings.Rect().Place(UiAnchor.MiddleRight, new Vector2(-36, -6), new Vector2(ButtonSize, ButtonSize));

        var coins = Ui.Image(strip, "Coins", Color.White, art.Panel(PanelNames.Pill));
        coins.raycastTarget = false;
        coins.Rect().Place(UiAnchor.MiddleRight, new Vector2(-206, -6), new Vector2(330, 104));
        var coin = Ui.Icon(coins.GameObject, "Coin", art.Icon(IconNames.Coin), 124);
        coin.Rect().Place(UiAnchor.MiddleLeft, new Vector2(-34, 2), new Vector2(124, 124), UiAnchor.MiddleLeft);
        var amount = RoundWidgets.ShadowedLabel(coins.GameObject, "Amount", "0", 58);
        amount.alignment = TextAnchor.MiddleCenter;

        // An edited save may hold any balance: a long one shrinks to fit rather than run out of the plate.
        amount.bestFit = true;
        amount.minFontSize = 22;
        amount.Rect().Fill(92, 0, 16, 0);

        // Wider than the coins: "Пропустить" is a long word.
        var skip = RoundWidgets.CaptionedButton(strip, "Skip", art, texts, PanelNames.ButtonGreen, IconNames.Advert, "Skip", new Vector2(420, 124));
        skip.Rect().Place(UiAnchor.MiddleRight, new Vector2(-200, -6), new Vector2(420, 124));
        skip.GameObject.SetActive(false);

        var bar = strip.AddComponent<UpBarManager>();
        bar.buttonBack = back;
        bar.viewButtonBack = back.GameObject.Children[0].GetComponent<Topple.Platform.UI.Controls.Image>();
        bar.iconArrow = art.Icon(IconNames.ArrowLeft);
        bar.iconHome = art.Icon(IconNames.Home);
        bar.iconList = art.Icon(IconNames.List);
        bar.iconMoney = coins.GameObject;
        bar.textMoney = amount;
        bar.buttonSkip = skip;
        bar.buttonSettingsWindow = settings;
        bar.tutorialTap = hint;
        return bar;
    }

    /// <summary>The coin on the counter, where flying coins land.</summary>
    public static RectTransform CoinOf(UpBarManager bar) => bar.iconMoney!.Children[0].Rect();
}
