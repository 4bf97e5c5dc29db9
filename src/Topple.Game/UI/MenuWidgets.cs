using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.UI;

/// <summary>The pieces the menus are made of: labels in both languages, shadowed captions, round and wide buttons.</summary>
public static class MenuWidgets
{
    /// <summary>A label showing the text table's text for the key, in the spoken language.</summary>
    public static Text Localized(GameObject parent, string name, string textKey, float fontSize, Color color, bool shadow = false)
    {
        var label = shadow ? Shadowed(parent, name, "", fontSize, color) : Ui.Label(parent, name, "", fontSize, color);
        label.wrap = false;
        label.bestFit = true;
        label.minFontSize = fontSize * 0.55f;
        label.text = label.GameObject.AddComponent<Localizations>().FromTable(textKey).engText;
        return label;
    }

    /// <summary>White-on-colour text with a short shadow straight down, like the painted buttons' lip.</summary>
    public static Text Shadowed(GameObject parent, string name, string text, float fontSize, Color color)
    {
        var label = Ui.Label(parent, name, text, fontSize, color);
        label.wrap = false;
        label.GameObject.AddComponent(new Shadow { effectColor = Palette.Ink.WithAlpha(0.45f), effectDistance = new Vector2(0, -4) });
        return label;
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button Round(GameObject parent, string name, IGamePictures art, string icon, float size = 136)
    {
        var button = Ui.Button(parent, name, Color.White, art.Panel(PanelNames.ButtonRound));
        button.Rect().sizeDelta = new Vector2(size, size);
        Ui.Icon(button.GameObject, "Icon", art.Icon(icon), size * 0.6f).Rect().Place(0, 4, size * 0.6f, size * 0.6f);
        return button;
    }

    /// <summary>A wide painted button with an icon at its left and the text table's caption for the key.</summary>
    public static Button Wide(GameObject parent, string name, IGamePictures art, string frame, string icon, string textKey, Vector2 size)
    {
        var button = Ui.Button(parent, name, Color.White, art.Panel(frame));
        button.Rect().sizeDelta = size;
        var iconSize = MathF.Min(size.Y * 0.6f, 96);
        Ui.Icon(button.GameObject, "Icon", art.Icon(icon), iconSize).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(size.Y * 0.2f, 4), new Vector2(iconSize, iconSize), UiAnchor.MiddleLeft);
        var caption = Localized(button.GameObject, "Caption", textKey, size.Y * 0.36f, Color.White, shadow: true);
        caption.Rect().Fill((size.Y * 0.2f) + iconSize + 10, 8, 24, 4);
        return button;
    }

    /// <summary>Ink text on a light panel.</summary>
    public static Text Plain(GameObject parent, string name, string text, float fontSize, Color color, bool bold = true)
    {
        var label = Ui.Label(parent, name, text, fontSize, color);
        label.font = bold ? UiFont.Bold : UiFont.Regular;
        label.wrap = false;
        return label;
    }
}
