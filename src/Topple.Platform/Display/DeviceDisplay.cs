using Topple.Platform.Scenes;

namespace Topple.Platform.Display;

/// <summary>
/// What a phone reports about its screen, answered from the window: a desktop window is never rotated, so its
/// rotation code is always 0 and its configured orientation follows the window's shape.
/// </summary>
public sealed class DeviceDisplay
{
    public const int ORIENTATION_UNDEFINED = 0;
    public const int ORIENTATION_PORTRAIT = 1;
    public const int ORIENTATION_LANDSCAPE = 2;

    public const int ROTATION_0 = 0;
    public const int ROTATION_90 = 1;
    public const int ROTATION_180 = 2;
    public const int ROTATION_270 = 3;

    private Engine? engine;

    public static DeviceDisplay Of(Engine engine)
    {
        var display = engine.Global<DeviceDisplay>();
        display.engine = engine;
        return display;
    }

    /// <summary>The default display's rotation from its natural orientation.</summary>
    public int Rotation => ROTATION_0;

    /// <summary>The configuration's orientation: landscape for a window wider than high, portrait otherwise.</summary>
    public int Orientation => engine is null ? ORIENTATION_UNDEFINED
        : engine.ScreenSize.X > engine.ScreenSize.Y ? ORIENTATION_LANDSCAPE : ORIENTATION_PORTRAIT;
}
