using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>
/// A window's frame: a hidden full-size box in the window layer holding a cream panel with a title. A landscape
/// window may take another shape for its panel; one taller than a landscape window's room is drawn smaller to fit.
/// </summary>
public static class WindowFrame
{
    /// <summary>The height a panel may take in a landscape window: the canvas' height less a margin above and below.</summary>
    public const float LandscapeRoom = 840;

    public static (GameObject Window, GameObject Panel, Text Title) Build(GameObject windows, string name, IGamePictures art, string titleKey, Vector2 size, Vector2? landscapeSize = null)
    {
        var aside = landscapeSize ?? size;
        var fit = MathF.Min(1, LandscapeRoom / aside.Y);
        var window = Ui.Box(windows, name).Fill().GameObject;
        var panel = Ui.Image(window, "Panel", Color.White, art.Panel(PanelNames.Panel));
        panel.Rect().Place(0, 0, size.X, size.Y).InLandscape(r => r.Place(0, 0, aside.X, aside.Y).Scaled(fit));
        var title = MenuWidgets.Localized(panel.GameObject, "Title", titleKey, 76, Palette.Ink);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -40), new Vector2(size.X - 100, 120), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -40), new Vector2(aside.X - 100, 120));
        window.SetActive(false);
        return (window, panel.GameObject, title);
    }

    /// <summary>
    /// A wide button of a window's column, placed from the top of the panel; in a landscape window at the given x
    /// and top instead, when the window lays its buttons out in columns there.
    /// </summary>
    public static Button Row(GameObject panel, string name, IGamePictures art, string frame, string icon, string textKey, float top, Vector2? landscape = null)
    {
        var size = new Vector2(720, 150);
        var button = MenuWidgets.Wide(panel, name, art, frame, icon, textKey, size);
        button.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -top), size, UiAnchor.TopCenter);
        if (landscape is { } at)
        {
            button.Rect().InLandscape(UiAnchor.TopCenter, new Vector2(at.X, -at.Y), size);
        }

        return button;
    }
}
