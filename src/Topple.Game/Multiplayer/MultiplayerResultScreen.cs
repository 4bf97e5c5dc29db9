using Topple.Platform.Scenes;

namespace Topple.Game.Multiplayer;

/// <summary>The ranking of a finished multiplayer match. The screen manager knows the screen by this type.</summary>
public sealed class MultiplayerResultScreen : Component
{
}
