using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>A window's frame: a hidden full-size box in the window layer holding a cream panel with a title.</summary>
public static class WindowFrame
{
    public static (GameObject Window, GameObject Panel, Text Title) Build(GameObject windows, string name, IGamePictures art, string titleKey, Vector2 size)
    {
        var window = Ui.Box(windows, name).Fill().GameObject;
        var panel = Ui.Image(window, "Panel", Color.White, art.Panel(PanelNames.Panel));
        panel.Rect().Place(0, 0, size.X, size.Y);
        var title = MenuWidgets.Localized(panel.GameObject, "Title", titleKey, 76, Palette.Ink);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -40), new Vector2(size.X - 100, 120), UiAnchor.TopCenter);
        window.SetActive(false);
        return (window, panel.GameObject, title);
    }

    /// <summary>A wide button of a window's column, placed from the top of the panel.</summary>
    public static Button Row(GameObject panel, string name, IGamePictures art, string frame, string icon, string textKey, float top)
    {
        var button = MenuWidgets.Wide(panel, name, art, frame, icon, textKey, new Vector2(720, 150));
        button.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -top), new Vector2(720, 150), UiAnchor.TopCenter);
        return button;
    }
}
