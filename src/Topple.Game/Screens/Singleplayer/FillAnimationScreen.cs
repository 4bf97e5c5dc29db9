using Topple.Platform.Scenes;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>The fall screen, shown in both modes while the dominoes fall. The screen manager knows it by this type.</summary>
public sealed class FillAnimationScreen : Component
{
}
