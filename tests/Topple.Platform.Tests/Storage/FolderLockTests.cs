/*
 * Opens several stores on one folder, in this process and in a child process, and checks that only
 * the holder of the lock file saves. Statuses tell the outcomes apart: Saving for the holder,
 * HeldByAnotherGame for a latecomer, LockUnreadable when the lock cannot be opened. Further tests
 * put a pipe or a link where the lock belongs and expect it to be renamed and replaced. A store
 * keeps the lock until it is closed or its process ends, so the order of opening and closing
 * decides each result.
 */
using System.Diagnostics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Platform.Tests.Storage;

/// <summary>Two games on one data folder: the second reads the saves and never writes them.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void A_second_game_on_the_folder_shows_the_saved_progress_and_never_overwrites_the_first_ones()
    {
        var first = FilePreferences.Open(folder.Path, new MemoryLog());
        first.SetInt("SingleplayerLevelWin4", 1);
        first.Flush();
        // Stands for a write the first game has not finished; the second game must not clear it
        // away as a leftover.
        var writeInProgress = folder.File(FilePreferences.FileName + ".0123abcd.tmp");
        File.WriteAllText(writeInProgress, "{\"format\":2,");

        var log = new MemoryLog();
        var second = FilePreferences.Open(folder.Path, log);
        second.SetInt("SingleplayerLevelWin9", 1);
        // Both ways of saving are tried, since neither may write from the second game.
        second.Flush();
        second.FlushNow();
        // The first game saves after the second one tried to, so the final file must hold 40 and
        // no trace of level 9.
        first.SetInt("Money", 40);
        first.Flush();
        first.Close();
        second.Close();

        Assert.Equal(SaveStatus.HeldByAnotherGame, second.Status);
        // Being refused the lock does not stop the second game from reading what was saved before
        // it opened.
        Assert.Equal(1, second.GetInt("SingleplayerLevelWin4", 0));
        Assert.Contains(log.Errors, e => e.Contains("Another game is running", StringComparison.Ordinal) && e.Contains(folder.Path, StringComparison.Ordinal));
        Assert.True(File.Exists(writeInProgress), "the first game's write in progress must be left alone");
        // Both stores are closed by now, so the lock is free and this one may save.
        var third = FilePreferences.Open(folder.Path, new MemoryLog());
        Assert.Equal(SaveStatus.Saving, third.Status);
        Assert.Equal(40, third.GetInt("Money", 0));
        Assert.False(third.HasKey("SingleplayerLevelWin9"));
        // The backup is checked as well, because a stray write could have ended up there and come
        // back on a later restore.
        Assert.DoesNotContain(PreferencesFile.Load(folder.File(FilePreferences.BackupFileName)).Values, v => v.Key == "SingleplayerLevelWin9");
        third.Close();
    }

    [Fact]
    public void A_game_that_was_killed_leaves_the_folder_free_and_the_game_beside_it_wrote_nothing()
    {
        var writer = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", Path.Combine(AppContext.BaseDirectory, "Topple.PreferencesWriter.dll"), folder.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(writer)!;
        // Error output is drained in the background, because a child whose pipe fills up would
        // stop and wait.
        _ = process.StandardError.ReadToEndAsync();
        // The writer prints a line once a frame is saved, so by now it has opened the folder and
        // holds the lock.
        Assert.NotNull(process.StandardOutput.ReadLine());

        var beside = FilePreferences.Open(folder.Path, new MemoryLog());
        // A negative frame that the writer does not produce: had it reached the file, the check
        // for zero or more below would fail.
        beside.SetInt("frame", -100);
        beside.FlushNow();
        // A killed process runs no closing code, so the lock has to come free through the
        // operating system.
        process.Kill();
        // Kill only asks for the end; the lock may still be held until the process has really
        // gone.
        process.WaitForExit();
        beside.Close();

        Assert.Equal(SaveStatus.HeldByAnotherGame, beside.Status);
        var after = FilePreferences.Open(folder.Path, new MemoryLog());
        Assert.Equal(SaveStatus.Saving, after.Status);
        Assert.True(after.GetInt("frame", -1) >= 0);
        after.SetInt("Money", 1);
        after.Flush();
        // A clean store after the flush shows that the save went through, beyond what the status
        // claims.
        Assert.False(after.IsDirty);
        after.Close();
    }

    [Fact]
    public void A_named_pipe_in_the_place_of_the_lock_is_set_aside_without_waiting()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = folder.File(FolderLock.FileName);
        // Opening a pipe normally blocks until something opens its other end, which is the hang
        // that OpenWithoutWaiting turns into a failed test.
        using (var mkfifo = Process.Start("mkfifo", [path]))
        {
            mkfifo.WaitForExit();
        }

        var preferences = Stores.OpenWithoutWaiting(folder.Path, new MemoryLog());

        Assert.Equal(SaveStatus.Saving, preferences.Status);
        Assert.Single(Directory.GetFiles(folder.Path, FolderLock.FileName + ".damaged-*"));
        // A further store is refused, which proves that the replacement lock is really held and
        // not just present.
        Assert.Equal(SaveStatus.HeldByAnotherGame, FilePreferences.Open(folder.Path, new MemoryLog()).Status);
        preferences.Close();
    }

    /// <summary>A link in the lock's place would lock whatever it points to, or nothing at all.</summary>
    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a link loop")]
    [InlineData("a link to a device")]
    public void A_lock_that_is_not_a_plain_file_is_set_aside_and_a_fresh_lock_taken(string intruder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = folder.File(FolderLock.FileName);
        var target = folder.File("elsewhere");
        // The target has to exist, so that the plain link case leads to a file that could be
        // opened and locked.
        File.WriteAllText(target, "");
        switch (intruder)
        {
            case "a link loop":
                // The two links point at each other, so following them never arrives at a file.
                File.CreateSymbolicLink(path, folder.File("loop"));
                File.CreateSymbolicLink(folder.File("loop"), path);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            default:
                File.CreateSymbolicLink(path, target);
                break;
        }

        var log = new MemoryLog();
        var preferences = Stores.OpenWithoutWaiting(folder.Path, log);

        Assert.Equal(SaveStatus.Saving, preferences.Status);
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, FolderLock.FileName + ".damaged-*"));
        // LinkTarget is null for an entry that is no link, so a new file now stands in the lock's
        // place.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("link", StringComparison.Ordinal));
        Assert.Equal(SaveStatus.HeldByAnotherGame, FilePreferences.Open(folder.Path, new MemoryLog()).Status);
        preferences.Close();
    }

    /// <summary>
    /// A lock this game may not open could be held by another game right now: saving anyway would overwrite its
    /// progress. Run as another user when the tests run as the superuser, whom no file refuses.
    /// </summary>
    [Fact]
    public async Task A_lock_that_exists_but_cannot_be_opened_means_this_game_saves_nothing_and_says_so()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = folder.File(FolderLock.FileName);
        File.WriteAllText(path, "");
        // With no permission bits the file refuses its owner too, though not the superuser.
        File.SetUnixFileMode(path, UnixFileMode.None);
        // Everyone may write to the folder itself (mode 777), so a missing save is due to the lock
        // and not to the folder's permissions.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_111_111);
        var writer = new ProcessStartInfo(Environment.IsPrivilegedProcess ? "setpriv" : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["HOME"] = folder.Path },
        };
        if (Environment.IsPrivilegedProcess)
        {
            // These come first in the list: setpriv takes its own options, then the program to
            // run, and the arguments shared by both cases follow.
            foreach (var argument in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" })
            {
                writer.ArgumentList.Add(argument);
            }
        }

        foreach (var argument in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Topple.PreferencesWriter.dll"), folder.Path, "--once" })
        {
            writer.ArgumentList.Add(argument);
        }

        using var process = Process.Start(writer)!;
        // Reading of errors starts before the wait on standard output, so the child cannot stall
        // on a full error pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var status = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(nameof(SaveStatus.LockUnreadable), status.Trim());
        // The child's errors serve as the failure message; awaiting the finished task again below
        // gives the same text.
        Assert.False(File.Exists(folder.File(FilePreferences.FileName)), await errors);
        Assert.Contains(path, await errors, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
