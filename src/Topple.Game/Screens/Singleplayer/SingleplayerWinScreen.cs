using Topple.Platform.Scenes;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>The screen of a won single-player round. The screen manager knows it by this type.</summary>
public sealed class SingleplayerWinScreen : Component
{
}
