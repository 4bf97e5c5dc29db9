using System.Runtime.InteropServices;

namespace Topple.Platform.Storage;

/// <summary>
/// The few C library calls the store makes where .NET offers no equivalent: flushing a folder's entries and
/// opening a file without blocking on a named pipe. Unix only.
/// </summary>
internal static partial class UnixCalls
{
    public const int ReadOnly = 0;

    /// <summary>Found on the platforms the game runs on; the other Unix systems are the BSD family.</summary>
    public static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    public const int NoSuchFile = 2;

    public const int PermissionDenied = 13;

    public static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    /// <summary>A file descriptor, or −1 with the error in <see cref="Marshal.GetLastPInvokeError"/>.</summary>
    public static int Open(string path, int flags) => OperatingSystem.IsLinux() ? Linux.Open(path, flags) : Unix.Open(path, flags);

    public static int Sync(int descriptor) => OperatingSystem.IsLinux() ? Linux.Sync(descriptor) : Unix.Sync(descriptor);

    public static int Close(int descriptor) => OperatingSystem.IsLinux() ? Linux.Close(descriptor) : Unix.Close(descriptor);

    // "libc" alone resolves to a linker script on many Linux systems, so Linux names the real library.
    private static partial class Linux
    {
        [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc.so.6", EntryPoint = "fsync")]
        public static partial int Sync(int descriptor);

        [LibraryImport("libc.so.6", EntryPoint = "close")]
        public static partial int Close(int descriptor);
    }

    private static partial class Unix
    {
        [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync")]
        public static partial int Sync(int descriptor);

        [LibraryImport("libc", EntryPoint = "close")]
        public static partial int Close(int descriptor);
    }
}
