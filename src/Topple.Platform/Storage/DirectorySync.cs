namespace Topple.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to disk so a rename inside it survives a power cut. Unix only: Windows offers no such
/// call for folders and journals the rename itself. Where the call is missing or refused the rename still stands;
/// only its durability against a power cut is weaker, so failures are ignored.
/// </summary>
internal static class DirectorySync
{
    public static void Flush(string folder)
    {
        if (!UnixCalls.IsUnix)
        {
            return;
        }

        try
        {
            var descriptor = UnixCalls.Open(folder, UnixCalls.ReadOnly);
            if (descriptor < 0)
            {
                return;
            }

            _ = UnixCalls.Sync(descriptor);
            _ = UnixCalls.Close(descriptor);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }
}
