using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>The main menu, the first screen of every start and of every return from a level. The screen manager knows the screen by this type.</summary>
public sealed class MainScreen : Component
{
}
