using System.Runtime.InteropServices;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Tells the C allocator to keep the memory the software rasteriser frees. Its vertex stage allocates buffers the
/// size of each draw's vertices and frees them again; by default the C library hands such blocks straight back to
/// the system and trims the heap behind them, so every frame pays page faults to get the same memory again, and
/// more the more pieces there are. Kept instead, the same blocks serve every frame.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>
    /// Blocks below this come from the heap rather than from a mapping of their own: above every vertex buffer of a
    /// merged mesh, below the few large pictures and buffers of start-up, which still go straight back.
    /// </summary>
    private const int MappedFrom = 4 * 1024 * 1024;

    /// <summary>Free memory the heap keeps at its top before giving any back.</summary>
    private const int KeptFree = 64 * 1024 * 1024;

    /// <summary>Whether the C library took both settings; false where it has no such call (not GNU's C library).</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            return false;
        }

        var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)address;
        return mallopt(MmapThreshold, MappedFrom) == 1 && mallopt(TrimThreshold, KeptFree) == 1;
    }
}
