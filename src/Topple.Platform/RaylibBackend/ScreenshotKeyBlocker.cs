using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// raylib saves a screenshot into the working folder whenever F12 goes down, with no switch to turn that off.
/// It checks for the key-down edge right after polling input at the end of the frame, so holding its F12 state at
/// "down" just before then means the edge never comes. The game listens to no F12, so nothing else is lost.
/// </summary>
internal static class ScreenshotKeyBlocker
{
    /// <summary>raylib's automation event for a key going down.</summary>
    private const uint KeyDownEvent = 2;

    public static unsafe void Block()
    {
        var hold = new AutomationEvent { Type = KeyDownEvent };
        hold.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(hold);
    }
}
