using Topple.Platform.Scenes;

namespace Topple.Game.Multiplayer;

/// <summary>The window that looks for opponents before a multiplayer match. The screen manager knows the screen by this type.</summary>
public sealed class PlayerSearchWindow : Component
{
}
