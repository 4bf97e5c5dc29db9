namespace Topple.Platform.RaylibBackend;

/// <summary>Tells, before raylib tries, whether a window can open at all, and what to do when it cannot.</summary>
public static class DisplayCheck
{
    public const string VirtualDisplayCommand = "xvfb-run -a -s \"-screen 0 1280x1024x24 +extension GLX +render\"";

    public static string NoDisplayMessage =>
        "Topple needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are unset). " +
        $"On a machine without a screen, run it inside a virtual display: {VirtualDisplayCommand} dotnet run --project src/Topple.App";

    public static string WindowFailedMessage =>
        "The game window could not be opened: the display refused an OpenGL 3.3 window. " +
        $"Check the graphics driver, or run inside a virtual display with software drawing: {VirtualDisplayCommand} dotnet run --project src/Topple.App";

    /// <summary>On Linux a window needs an X or Wayland display; other systems always have one.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
