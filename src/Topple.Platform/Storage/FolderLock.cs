namespace Topple.Platform.Storage;

/// <summary>
/// The claim of one running game on its data folder: a lock file held open without sharing for the session. The
/// system drops the claim when the process ends, however it ends, so a crash never leaves the folder locked. The
/// file itself stays: deleting it would let two games lock two different files of the same name.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "preferences.lock";

    private readonly FileStream? file;

    private FolderLock(FileStream? file, FolderLockState state, string problem)
    {
        this.file = file;
        State = state;
        Problem = problem;
    }

    public FolderLockState State { get; }

    /// <summary>Why the folder could not be locked; empty when it was.</summary>
    public string Problem { get; }

    /// <summary>
    /// Claims the folder; never waits for another game to let go. Anything but a plain file in the lock's place (a
    /// link would lock what it points to, or nothing; a named pipe would make the open wait for a writer forever) is
    /// handed to <paramref name="setAside"/> first. A plain lock file that cannot be opened may be another game's
    /// claim all the same, so it counts as one that cannot be checked.
    /// </summary>
    public static FolderLock Take(string folder, Action<string, string> setAside)
    {
        var path = Path.Combine(folder, FileName);
        if (RegularFile.NotPlainFile(path) is { } what)
        {
            setAside(path, what);
            if (RegularFile.IsOccupied(path))
            {
                return new FolderLock(null, FolderLockState.Unavailable, $"{path}: {what}");
            }
        }

        var existed = File.Exists(path);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), FolderLockState.Held, string.Empty);
        }
        catch (IOException ex) when (IsHeldByAnotherProcess(ex))
        {
            return new FolderLock(null, FolderLockState.HeldElsewhere, ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(null, existed ? FolderLockState.Unopenable : FolderLockState.Unavailable, ex.Message);
        }
    }

    public void Dispose() => file?.Dispose();

    // The system's "would block" (Linux, then the BSD family) and Windows' sharing and lock violations.
    private static bool IsHeldByAnotherProcess(IOException ex) =>
        ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
