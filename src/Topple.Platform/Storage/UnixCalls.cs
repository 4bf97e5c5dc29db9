using System.Runtime.InteropServices;

namespace Topple.Platform.Storage;

/// <summary>
/// The few C library calls the store makes where .NET offers no equivalent: flushing a folder's entries, opening a
/// file without blocking on a named pipe and telling a device from a plain file. Unix only.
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

    /// <summary>
    /// Whether the open descriptor is a plain file, or null where the system does not say. Linux answers through
    /// statx, whose record is laid out alike on every processor; elsewhere the layout of the answer varies.
    /// </summary>
    public static bool? IsPlainFile(int descriptor) => IsPlainFile(descriptor, string.Empty, EmptyPath);

    /// <summary>Whether the path itself, not what a link there points to, is a plain file; null where the system does not say.</summary>
    public static bool? IsPlainFileAt(string path) => IsPlainFile(WorkingFolder, path, DoNotFollowLinks);

    private const int WorkingFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const int EmptyPath = 0x1000;

    private static unsafe bool? IsPlainFile(int folder, string path, int flags)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        const uint TypeField = 0x1;
        const int ModeOffset = 0x1C;
        const int TypeBits = 0xF000;
        const int PlainFileType = 0x8000;
        var answer = stackalloc byte[256];
        if (Linux.Statx(folder, path, flags, TypeField, answer) != 0)
        {
            return null;
        }

        return (*(ushort*)(answer + ModeOffset) & TypeBits) == PlainFileType;
    }

    // "libc" alone resolves to a linker script on many Linux systems, so Linux names the real library.
    private static partial class Linux
    {
        [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc.so.6", EntryPoint = "fsync")]
        public static partial int Sync(int descriptor);

        [LibraryImport("libc.so.6", EntryPoint = "close")]
        public static partial int Close(int descriptor);

        [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
        public static unsafe partial int Statx(int directory, string path, int flags, uint mask, byte* answer);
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
