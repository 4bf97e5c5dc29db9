using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens;

/// <summary>
/// Builds one screen or window of the game scene. Each screen has a builder of its own, listed once in
/// <see cref="GameScreens"/>; the screen's component is its name for the screen manager.
/// </summary>
public interface IScreenBuilder
{
    /// <summary>Builds the screen, hidden, in its layer of the interface, and returns the component that names it.</summary>
    Component Build(ScreenContext context);
}
