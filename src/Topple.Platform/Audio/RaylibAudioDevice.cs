using Raylib_cs;

namespace Topple.Platform.Audio;

/// <summary>
/// The process's one sound card connection. raylib has crashed when its audio device was opened and closed more
/// than once in a process, so it is opened at most once and left to the operating system to close at exit.
/// </summary>
internal static class RaylibAudioDevice
{
    private static readonly Lock Gate = new();
    private static bool attempted;
    private static bool ready;
    private static string failure = "";

    /// <summary>Opens the device on the first call; later calls report the first call's outcome.</summary>
    public static bool TryOpen(out string reason)
    {
        lock (Gate)
        {
            if (!attempted)
            {
                attempted = true;
                Open();
            }

            reason = failure;
            return ready;
        }
    }

    private static void Open()
    {
        try
        {
            AlsaQuiet.Install();

            // raylib's own warning of a missing device would come before the game's clearer one; the window's
            // level (warnings) is restored right after.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            ready = Raylib.IsAudioDeviceReady();
            failure = ready ? "" : "raylib found no usable output device";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            ready = false;
            failure = $"the native raylib library could not be loaded ({ex.GetType().Name})";
        }
    }
}
