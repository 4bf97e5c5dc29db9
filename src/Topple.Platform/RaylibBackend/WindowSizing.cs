using System.Numerics;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Sizes the new window for the screen it opened on. The game never asks raylib for a high-density framebuffer
/// (that flag breaks sizes on resize); it scales the window by the screen's density instead and keeps drawing
/// in plain window pixels, so the pointer and the pictures always agree.
/// </summary>
internal static class WindowSizing
{
    /// <summary>Room left on the screen for the title bar and a task bar.</summary>
    private const int ScreenMargin = 96;

    public static void Apply(WindowOptions options)
    {
        var density = options.FitToScreen ? Math.Max(1f, Raylib.GetWindowScaleDPI().Y) : 1f;
        Raylib.SetWindowMinSize((int)(options.MinWidth * density), (int)(options.MinHeight * density));
        if (!options.FitToScreen)
        {
            return;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var screen = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return;
        }

        var size = new Vector2(options.Width, options.Height) * density;
        var fit = MathF.Min(1f, MathF.Min((screen.X - ScreenMargin) / size.X, (screen.Y - ScreenMargin) / size.Y));
        size = Vector2.Max(size * fit, new Vector2(options.MinWidth, options.MinHeight));
        if (size == new Vector2(options.Width, options.Height))
        {
            return;
        }

        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)(origin.X + ((screen.X - size.X) / 2f)), (int)(origin.Y + ((screen.Y - size.Y) / 2f)));
    }
}
