using System.Numerics;
using Topple.App.Art;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;
using Topple.Game.Composition.Art;

namespace Topple.App.Showcase;

/// <summary>
/// The pieces both showcase interfaces are made of: the blue strip across the top with its coin counter and
/// settings button, buttons captioned in Russian over English, and labels with a soft drop shadow that keeps
/// white text readable on the bright field.
/// </summary>
internal static class ShowcaseWidgets
{
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Muted = Palette.Slate;

    /// <summary>The strip across the top of the screen; controls go into it.</summary>
    public static GameObject TopStrip(GameObject canvas, GameArt art, float height = 190)
    {
        var strip = Ui.Image(canvas, "Top strip", Color.White, art.Panel(PanelNames.TopBar));
        strip.raycastTarget = false;
        strip.Rect().Band(1, height);
        return strip.GameObject;
    }

    /// <summary>A dark pill with the coin overlapping its left end and the amount beside it.</summary>
    public static Text CoinCounter(GameObject parent, GameArt art, Vector2 anchor, Vector2 offset, int coins)
    {
        var pill = Ui.Image(parent, "Coins", Color.White, art.Panel(PanelNames.Pill));
        pill.raycastTarget = false;
        pill.Rect().Place(anchor, offset, new Vector2(300, 96));
        Ui.Icon(pill.GameObject, "Coin", art.Icon(IconNames.Coin), 118).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(-30, 2), new Vector2(118, 118), UiAnchor.MiddleLeft);
        var amount = ShadowedLabel(pill.GameObject, "Amount", Coins(coins), 56, Color.White);
        amount.alignment = TextAnchor.MiddleCenter;
        amount.Rect().Fill(86, 0, 14, 0);
        return amount;
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button RoundButton(GameObject parent, string name, GameArt art, string icon, Vector2 anchor, Vector2 offset, float size = 136)
    {
        var button = Ui.Button(parent, name, Color.White, art.Panel(PanelNames.ButtonRound));
        button.Rect().Place(anchor, offset, new Vector2(size, size));
        Ui.Icon(button.GameObject, "Icon", art.Icon(icon), size * 0.6f).Rect().Place(0, 4, size * 0.6f, size * 0.6f);
        return button;
    }

    /// <summary>
    /// A chunky button: the icon on the left, the Russian caption large and the English one small beneath it.
    /// Captions shrink to fit the room beside the icon, since Russian words run longer.
    /// </summary>
    public static Button CaptionedButton(GameObject parent, string name, GameArt art, string frame, string icon, string russian, string english, Vector2 size)
    {
        var button = Ui.Button(parent, name, Color.White, art.Panel(frame));
        button.Rect().sizeDelta = size;
        var iconSize = MathF.Min(size.Y * 0.56f, 100);
        var inset = size.Y * 0.16f;
        Ui.Icon(button.GameObject, "Icon", art.Icon(icon), iconSize).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(inset, 5), new Vector2(iconSize, iconSize), UiAnchor.MiddleLeft);
        var captions = Ui.Box(button.GameObject, "Captions").Fill(inset + iconSize + 6, 16, inset, 12).GameObject;
        var main = ShadowedLabel(captions, "Russian", russian, size.Y * 0.3f, Color.White);
        main.Rect().Band(1, size.Y * 0.46f);
        FitToWidth(main);
        var sub = ShadowedLabel(captions, "English", english, size.Y * 0.2f, Color.White.WithAlpha(0.88f));
        sub.Rect().Band(0, size.Y * 0.3f);
        FitToWidth(sub);
        return button;
    }

    /// <summary>White-on-colour text with a short shadow straight down, as the painted buttons' lip.</summary>
    public static Text ShadowedLabel(GameObject parent, string name, string text, float fontSize, Color color)
    {
        var label = Ui.Label(parent, name, text, fontSize, color);
        label.wrap = false;
        label.GameObject.AddComponent(new Shadow { effectColor = Ink.WithAlpha(0.45f), effectDistance = new Vector2(0, -4) });
        return label;
    }

    private static void FitToWidth(Text label)
    {
        label.bestFit = true;
        label.minFontSize = label.fontSize * 0.6f;
    }

    /// <summary>Ink text on a light panel, in the regular or bold face.</summary>
    public static Text PanelLabel(GameObject parent, string name, string text, float fontSize, Color color, bool bold = false)
    {
        var label = Ui.Label(parent, name, text, fontSize, color);
        label.font = bold ? UiFont.Bold : UiFont.Regular;
        return label;
    }

    /// <summary>An amount with a space between thousands, as both languages write it.</summary>
    public static string Coins(int coins) => coins.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', ' ');
}
