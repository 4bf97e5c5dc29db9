using System.Diagnostics;
using Topple.Platform.Diagnostics;

namespace Topple.Platform.Display;

/// <summary>
/// Holds off the screen saver on Linux desktops by running "xdg-screensaver reset", a fixed command with fixed
/// arguments and no shell. When the tool is missing it says so once and stays quiet.
/// </summary>
public sealed class XdgScreenSaverControl(ILog log) : IScreenSaverControl
{
    private bool unavailable;

    public void Poke()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            var info = new ProcessStartInfo("xdg-screensaver")
            {
                UseShellExecute = false,
                CreateNoWindow = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add("reset");
            using var process = Process.Start(info);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // A desktop without the tool is ordinary, not a fault: one plain line, without the system's wording.
            unavailable = true;
            log.Info("This desktop has no xdg-screensaver; its own screen saver setting applies.");
        }
    }
}
