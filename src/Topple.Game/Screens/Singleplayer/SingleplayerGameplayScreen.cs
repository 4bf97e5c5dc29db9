using Topple.Platform.Scenes;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>The single-player HUD, shown while the player chooses start dominoes. The screen manager knows it by this type.</summary>
public sealed class SingleplayerGameplayScreen : Component
{
}
