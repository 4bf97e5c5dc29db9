using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.Game.UI.Windows;

/// <summary>
/// The builder of a modal window, which says only what is the window's own: its look, built hidden in the window
/// layer, and, once every screen is built, its ties to the screens it opens or serves. A window keeps the
/// presentation of the screen under it, so it declares none.
/// </summary>
public abstract class WindowBuilder<TWindow> : IScreenBuilder
    where TWindow : Window
{
    public Type Screen => typeof(TWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Look(context.WindowLayer, context.Pictures, context.Content).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        Connect(screens.Find<TWindow>()!.GetComponent<TWindow>()!, screens, context);
    }

    /// <summary>The window's component on its object, hidden, in the layer of windows.</summary>
    protected abstract TWindow Look(GameObject windows, IGamePictures art, GameContent content);

    /// <summary>Ties the built window to the screens and managers it serves; a window nothing opens by name has none.</summary>
    protected virtual void Connect(TWindow window, ScreenRegistry screens, ScreenContext context)
    {
    }
}
