using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>
/// The builder of a screen, which says only what is the screen's own: how it presents itself, its look, built
/// hidden in its layer, and, once every screen is built, its ties to the screens it opens or serves.
/// </summary>
public abstract class ScreenBuilder<TScreen> : IScreenBuilder
    where TScreen : Component
{
    public Type Screen => typeof(TScreen);

    /// <summary>How the screen presents itself whenever it shows; null for a window, which keeps the screen's.</summary>
    public virtual ScreenPresentation? Presentation => null;

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Look(context).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        Connect(screens.Find<TScreen>()!.GetComponent<TScreen>()!, screens, context);
    }

    /// <summary>The screen's component on its object, hidden, in its layer.</summary>
    protected abstract TScreen Look(ScreenContext context);

    /// <summary>Ties the built screen to the screens and managers it serves; a screen only shown by its type has none.</summary>
    protected virtual void Connect(TScreen screen, ScreenRegistry screens, ScreenContext context)
    {
    }

    /// <summary>An empty box filling the layer, hidden until the screen shows: what most screens are built in.</summary>
    protected static GameObject HiddenBox(GameObject layer, string name)
    {
        var screen = Ui.Box(layer, name).Fill().GameObject;
        screen.SetActive(false);
        return screen;
    }
}
