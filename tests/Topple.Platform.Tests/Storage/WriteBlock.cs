namespace Topple.Platform.Tests.Storage;

/// <summary>
/// Makes a data folder refuse writes until disposed: read-only where folder permissions bind, and for an
/// administrator, whom they do not bind, by standing a plain file where the folder was.
/// </summary>
internal sealed class WriteBlock : IDisposable
{
    private readonly string folder;
    private readonly UnixFileMode? previousMode;

    public WriteBlock(string folder)
    {
        this.folder = folder;
        if (!OperatingSystem.IsWindows())
        {
            previousMode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (!CanWrite(folder))
            {
                return;
            }

            File.SetUnixFileMode(folder, previousMode.Value);
            previousMode = null;
        }

        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "in the way");
    }

    public void Dispose()
    {
        if (previousMode is { } mode && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, mode);
            return;
        }

        File.Delete(folder);
        Directory.CreateDirectory(folder);
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
