using Topple.Platform.Scenes;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>The screen of a lost single-player round. The screen manager knows it by this type.</summary>
public sealed class SingleplayerLoseScreen : Component
{
}
