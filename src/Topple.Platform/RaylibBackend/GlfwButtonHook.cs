using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Topple.Platform.Input;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Hears every press and release of the main mouse button, however quickly they follow each other. raylib keeps
/// only the button's latest state from its window callback, and its GLFW is built in without exported symbols,
/// so the callback cannot be replaced through GLFW's interface. Instead the window's callback table is found in
/// GLFW's window record (on Linux raylib's window handle is that record), recognised by which of its slots raylib
/// fills and which it leaves empty, and raylib's button callback is wrapped: the change is logged, then raylib's
/// own callback runs as before. When the table is not found exactly as expected nothing is changed, and the
/// button is polled once a frame as before.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    /// <summary>GLFW 3.4's per-window callbacks, in its order: pos, size, close, refresh, focus, iconify, maximize, framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key, char, char with modifiers, drop.</summary>
    private const int SlotCount = 17;
    private const int MouseButtonSlot = 9;
    private const int ContentScaleSlot = 8;

    /// <summary>The window record is a few kilobytes; the table lies well inside the first four.</summary>
    private const int SearchWords = 512;

    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly int[] FilledByRaylib = [0, 1, 4, 5, 6, 9, 10, 11, 12, 13, 14, 16];
    private static readonly int[] LeftEmptyByRaylib = [2, 3, 7, 15];

    private static PointerButtonLog? log;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>Routes the open window's button changes into the log; false (and nothing changed) when it cannot.</summary>
    public static bool TryInstall(PointerButtonLog target)
    {
        if (!OperatingSystem.IsLinux() || log is not null || RaylibCode() is not var (low, high))
        {
            return false;
        }

        var window = (nint*)Raylib.GetWindowHandle();
        if (window is null)
        {
            return false;
        }

        for (var offset = 0; offset + SlotCount <= SearchWords; offset++)
        {
            var slots = window + offset;
            if (IsCallbackTable(slots, low, high))
            {
                log = target;
                raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)slots[MouseButtonSlot];
                slots[MouseButtonSlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
                return true;
            }
        }

        return false;
    }

    private static bool IsCallbackTable(nint* slots, nint low, nint high)
    {
        foreach (var i in FilledByRaylib)
        {
            if (slots[i] < low || slots[i] >= high)
            {
                return false;
            }
        }

        foreach (var i in LeftEmptyByRaylib)
        {
            if (slots[i] != 0)
            {
                return false;
            }
        }

        // Filled only for windows that follow the screen's density.
        return slots[ContentScaleSlot] == 0 || (slots[ContentScaleSlot] >= low && slots[ContentScaleSlot] < high);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            log?.Record(action == Press);
        }

        raylibCallback(window, button, action, mods);
    }

    /// <summary>The address range of raylib's executable code in this process, from the process's memory map.</summary>
    private static (nint Low, nint High)? RaylibCode()
    {
        try
        {
            nint low = nint.MaxValue, high = 0;
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || fields[1].Length < 3 || fields[1][2] != 'x' || !fields[5].Contains("libraylib", StringComparison.Ordinal))
                {
                    continue;
                }

                var range = fields[0].Split('-');
                low = Math.Min(low, nint.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                high = Math.Max(high, nint.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            }

            return high > low ? (low, high) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return null;
        }
    }
}
