using System.Runtime.InteropServices;

namespace Topple.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to disk so a rename inside it survives a power cut. Unix only: Windows offers no such
/// call for folders and journals the rename itself. Where the call is missing or refused the rename still stands;
/// only its durability against a power cut is weaker, so failures are ignored.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        try
        {
            var descriptor = OperatingSystem.IsLinux() ? Linux.Open(folder, ReadOnly) : Unix.Open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return;
            }

            if (OperatingSystem.IsLinux())
            {
                _ = Linux.Sync(descriptor);
                _ = Linux.Close(descriptor);
            }
            else
            {
                _ = Unix.Sync(descriptor);
                _ = Unix.Close(descriptor);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // "libc" alone resolves to a linker script on many Linux systems, so Linux names the real library.
    private static partial class Linux
    {
        [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc.so.6", EntryPoint = "fsync")]
        public static partial int Sync(int descriptor);

        [LibraryImport("libc.so.6", EntryPoint = "close")]
        public static partial int Close(int descriptor);
    }

    private static partial class Unix
    {
        [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync")]
        public static partial int Sync(int descriptor);

        [LibraryImport("libc", EntryPoint = "close")]
        public static partial int Close(int descriptor);
    }
}
