using Topple.Platform.Scenes;

namespace Topple.Game.Multiplayer;

/// <summary>The HUD of a multiplayer match, shown while the participants take their turns. The screen manager knows the screen by this type.</summary>
public sealed class MultiplayerGameplayScreen : Component
{
}
