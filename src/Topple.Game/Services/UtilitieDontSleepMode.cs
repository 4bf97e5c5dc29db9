using Topple.Platform.Display;
using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>Keeps the screen from dimming or locking while the game runs.</summary>
public sealed class UtilitieDontSleepMode : Component
{
    protected override void Start() => ScreenSleep.Of(Engine).SetSleepTimeout(ScreenSleep.NeverSleep);
}
