using System.Buffers;
using Topple.Platform.Diagnostics;

namespace Topple.Platform.Storage;

/// <summary>
/// The player's preferences, kept in one file in the data folder. Writes land in memory at once; a flush replaces the
/// file atomically (a new file written and flushed to disk beside it, renamed over it, the folder flushed) and keeps
/// the previous file as the last good copy. A damaged file is set aside, never deleted, and the last good copy is
/// loaded. A disk that refuses writes costs one error line: the values stay in memory and saving is retried. The
/// store holds a lock on its folder for the session; a second game on the same folder reads the saves but never
/// writes them, so it cannot overwrite the first one's progress.
/// </summary>
public sealed class FilePreferences : MemoryPreferences, IDisposable
{
    public const string FileName = "preferences.json";
    public const string BackupFileName = "preferences.backup.json";
    private const string TempSuffix = ".tmp";

    private readonly TimeProvider time;
    private readonly WriteRetry retry;
    private readonly ArrayBufferWriter<byte> payloadBuffer = new(16 * 1024);
    private readonly ArrayBufferWriter<byte> fileBuffer = new(16 * 1024);
    private FolderLock? folderLock;

    // The file now on disk is one this store loaded or wrote, so it may become the last good copy. An unknown or
    // damaged file is never made the backup: it would push out the good one.
    private bool fileOnDiskIsKnown;

    // Why nothing is written this session: another game holds the folder, or a newer version owns the file and
    // writing in the old format would lose its data.
    private SaveStatus? readOnly;

    private bool restoredLastGoodCopy;

    private FilePreferences(string folder, ILog log, TimeProvider time)
        : base(log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        this.time = time;
        retry = new WriteRetry(time);
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    public override bool RestoredLastGoodCopy => restoredLastGoodCopy;

    public override SaveStatus Status => readOnly ?? (retry.IsFailing ? SaveStatus.Failing : SaveStatus.Saving);

    /// <summary>
    /// Opens the preferences in the folder, creating it if needed, and claims the folder for this game until
    /// disposed. A folder that cannot be created gives preferences in memory only, with an error line saying so.
    /// </summary>
    public static IPreferences Open(string folder, ILog log, TimeProvider? time = null)
    {
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(folder);
            Directory.CreateDirectory(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The data folder '{folder}' cannot be created ({ex.Message}); progress is kept in memory only and is lost when the game closes.");
            return new MemoryPreferences(log, SaveStatus.MemoryOnly);
        }

        var preferences = new FilePreferences(fullPath, log, time ?? TimeProvider.System);
        preferences.TakeFolder();
        preferences.LoadFromDisk();
        return preferences;
    }

    /// <summary>Writes the changes unless a failed write is still waiting for its retry.</summary>
    public override void Flush()
    {
        if (IsDirty && !retry.IsWaiting)
        {
            Write();
        }
    }

    public override void FlushNow()
    {
        if (IsDirty)
        {
            Write();
        }
    }

    /// <summary>Lets go of the data folder; the game is closing.</summary>
    public void Dispose() => folderLock?.Dispose();

    private void TakeFolder()
    {
        folderLock = FolderLock.Take(Folder, (path, what) => Log.Error($"The lock file {path} is not a plain file: {what}; {SetAside(path)}."));
        switch (folderLock.State)
        {
            case FolderLockState.HeldElsewhere:
                readOnly = SaveStatus.HeldByAnotherGame;
                Log.Error($"Another game is running on the data folder {Folder}: this one shows the progress saved there but saves nothing, so the other game's progress is kept. Close both and start one game to save again.");
                break;
            case FolderLockState.Unopenable:
                readOnly = SaveStatus.LockUnreadable;
                Log.Error($"The lock file {Path.Combine(Folder, FolderLock.FileName)} cannot be opened ({folderLock.Problem}), so this game cannot tell whether another one runs on {Folder}: it shows the progress saved there but saves nothing. Let the game open the file, or remove it while no game runs, to save again.");
                break;
            case FolderLockState.Unavailable:
                retry.Failed();
                Log.Error(CannotSave(folderLock.Problem));
                break;
        }
    }

    private string CannotSave(string reason) =>
        $"The preferences cannot be saved to {Folder} ({reason}); progress is kept in memory and saving is retried, but it is lost if the game closes before a save works.";

    private void LoadFromDisk()
    {
        if (readOnly is SaveStatus.HeldByAnotherGame or SaveStatus.LockUnreadable)
        {
            LoadLeavingFilesAlone();
            return;
        }

        RemoveLeftoverTempFiles();
        var main = PreferencesFile.Load(FilePath);
        if (main.State == PreferencesFileState.Good)
        {
            Load(main);
            fileOnDiskIsKnown = true;
            Log.Info($"Preferences loaded from {FilePath}.");
            ClearBackupPlace();
            return;
        }

        if (main.State == PreferencesFileState.Newer)
        {
            RefuseWriting(FilePath, main.Problem);
            return;
        }

        var backup = PreferencesFile.Load(BackupPath);
        if (main.State == PreferencesFileState.Missing && backup.State == PreferencesFileState.Missing)
        {
            Log.Info($"No saved preferences in {Folder} yet; the game starts fresh.");
            return;
        }

        var mainReport = main.State == PreferencesFileState.Missing
            ? $"The saved preferences {FilePath} are missing"
            : $"The saved preferences {FilePath} cannot be used: {main.Problem}; {SetAside(FilePath)}";
        switch (backup.State)
        {
            case PreferencesFileState.Good:
                Load(backup);
                restoredLastGoodCopy = main.State == PreferencesFileState.Damaged;
                Log.Error($"{mainReport}. The last good copy {BackupPath} was loaded instead.");
                break;
            case PreferencesFileState.Newer:
                Log.Error($"{mainReport}.");
                RefuseWriting(BackupPath, backup.Problem);
                break;
            case PreferencesFileState.Missing:
                Log.Error($"{mainReport}, and there is no last good copy; starting with fresh preferences.");
                break;
            default:
                Log.Error($"{mainReport}. The last good copy {BackupPath} cannot be used either: {backup.Problem}; {SetAside(BackupPath)}. Starting with fresh preferences.");
                break;
        }
    }

    /// <summary>Takes the values of a good file; each value it had to leave out costs a log line.</summary>
    private void Load(PreferencesFileReading reading)
    {
        Load(reading.Values);
        foreach (var line in reading.Dropped)
        {
            Log.Error(line);
        }
    }

    // The backup is made by renaming the main file over it, which a folder standing there would refuse.
    private void ClearBackupPlace()
    {
        try
        {
            using var backup = RegularFile.OpenRead(BackupPath);
        }
        catch (UnusableFileException ex)
        {
            Log.Error($"The place of the last good copy {BackupPath} is taken: {ex.Message}; {SetAside(BackupPath)}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A missing or unreadable backup is replaced by the next save.
        }
    }

    // The other game owns the files: what is damaged, it sets aside itself, and its writes in progress stay.
    private void LoadLeavingFilesAlone()
    {
        foreach (var path in new[] { FilePath, BackupPath })
        {
            if (PreferencesFile.Load(path) is { State: PreferencesFileState.Good } reading)
            {
                Load(reading);
                return;
            }
        }
    }

    private void RefuseWriting(string path, string problem)
    {
        readOnly = SaveStatus.NewerVersion;
        Log.Error($"The saved preferences {path} cannot be read: {problem}. They are left untouched and nothing is saved this session.");
    }

    private void Write()
    {
        // The changes stay unsaved, and the store says so.
        if (readOnly is not null)
        {
            return;
        }

        var temp = Path.Combine(Folder, $"{FileName}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            PreferencesFile.Write(Values, payloadBuffer, fileBuffer);
            Directory.CreateDirectory(Folder);
            WriteToDisk(temp, fileBuffer.WrittenSpan);
            MoveIntoPlace(temp);
            DirectorySync.Flush(Folder);
            IsDirty = false;
            if (retry.Succeeded())
            {
                Log.Info($"Preferences are saved again to {FilePath}.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (retry.Failed())
            {
                Log.Error(CannotSave(ex.Message));
            }
        }
    }

    private static void WriteToDisk(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private void MoveIntoPlace(string temp)
    {
        if (RegularFile.IsOccupied(FilePath))
        {
            if (fileOnDiskIsKnown && !Directory.Exists(FilePath))
            {
                // Links the old file as the backup, then renames the new one over it: the file is never missing.
                File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
                return;
            }

            var report = SetAside(FilePath);
            if (RegularFile.IsOccupied(FilePath))
            {
                throw new IOException($"the unreadable {FilePath} must be set aside first, but {report}");
            }
        }

        File.Move(temp, FilePath);
        fileOnDiskIsKnown = true;
    }

    private string SetAside(string path) => DamagedFile.SetAside(path, time);

    // A temp file is a write that never finished: the game was killed or the power went in the middle of it.
    private void RemoveLeftoverTempFiles()
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(Folder, $"{FileName}.*{TempSuffix}"))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Leftovers that cannot be listed cost only disk space; they never stand in for the real file.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stray temp file is harmless: it is never read, and the next start removes it.
        }
    }
}
