using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.Game.UI.Windows;

/// <summary>
/// The builder of a modal window, which says only what is the window's own: its look, built hidden in the window
/// layer, and its ties to the screens it opens or serves. A window keeps the presentation of the screen under it.
/// </summary>
public abstract class WindowBuilder<TWindow> : ScreenBuilder<TWindow>
    where TWindow : Window
{
    public sealed override ScreenPresentation? Presentation => null;

    protected sealed override TWindow Look(ScreenContext context) => Look(context.WindowLayer, context.Pictures, context.Content);

    /// <summary>The window's component on its object, hidden, in the layer of windows.</summary>
    protected abstract TWindow Look(GameObject windows, IGamePictures art, GameContent content);
}
