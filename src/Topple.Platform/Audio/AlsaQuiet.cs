using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Topple.Platform.Audio;

/// <summary>
/// Keeps the ALSA library from printing its own lines (dozens of "ALSA lib …" on a machine without a sound card)
/// while the audio device is looked for; the game says in one line of its own what came of it. The library's error
/// handler is process-wide, and the library is held loaded here, so the sound back end's own load of it later
/// finds the handler in place.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static nint library;

    /// <summary>Installs the silent handler once; does nothing off Linux or where ALSA is not installed.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || library != 0 || !NativeLibrary.TryLoad("libasound.so.2", out var handle))
        {
            return;
        }

        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler))
        {
            NativeLibrary.Free(handle);
            return;
        }

        library = handle;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; the fixed arguments come first and the rest is the caller's to clean up, so a
    // handler that reads none of them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
