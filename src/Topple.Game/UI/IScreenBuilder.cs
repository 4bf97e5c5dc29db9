using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// Builds one screen or window of the game scene. Each screen has a builder of its own, listed once in
/// <see cref="GameScreens"/>; the screen manager knows the screen by the type of its screen component.
/// </summary>
public interface IScreenBuilder
{
    /// <summary>The type of the screen's component, by which the game names the screen.</summary>
    Type Screen { get; }

    /// <summary>How the screen presents itself whenever it shows; null for a window, which keeps the screen's.</summary>
    ScreenPresentation? Presentation => null;

    /// <summary>Builds the screen, hidden, in its layer of the interface.</summary>
    GameObject Build(ScreenContext context);

    /// <summary>Once every screen is built: ties this screen to the others it opens or serves.</summary>
    void Connect(ScreenContext context, ScreenRegistry screens)
    {
    }
}
