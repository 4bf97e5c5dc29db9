/*
 * These tests check how a preferences store behaves while its folder refuses writes, which a
 * WriteBlock brings about until it is disposed. The constructor opens a store on a manual clock
 * and completes one save, so a failure comes after a good start. Retry waits run on that clock,
 * and a test decides with Advance when the next attempt is due. Flushes come either directly or
 * from the frames of a HeadlessHost.
 */
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Platform.Tests.Storage;

public sealed class FilePreferencesWriteFailureTests : IDisposable
{
    private readonly TempFolder parent = new();
    private readonly MemoryLog log = new();
    private readonly ManualTime time = new();
    private readonly string folder;
    private readonly IPreferences preferences;

    public FilePreferencesWriteFailureTests()
    {
        folder = parent.File("data");
        preferences = FilePreferences.Open(folder, log, time);
        preferences.SetInt("Money", 1);
        preferences.Flush();
    }

    [Fact]
    public void A_folder_that_refuses_writes_costs_one_error_line_and_the_game_keeps_running()
    {
        using var host = new HeadlessHost(preferences: preferences);
        using (new WriteBlock(folder))
        {
            preferences.SetInt("Money", 2);
            host.Step(300);
            Assert.Equal(2, preferences.GetInt("Money", 0));
            Assert.True(preferences.IsDirty);
            // Five minutes make a retry due while the folder is still blocked; that repeated
            // failure must not add a second error line.
            time.Advance(TimeSpan.FromMinutes(5));
            host.Step(300);
            Assert.Equal(SaveStatus.Failing, preferences.Status);
        }

        Assert.Single(log.Errors, e => e.Contains("cannot be saved", StringComparison.Ordinal));
        // The folder is writable again, but saving resumes after the wait has run out, so the
        // clock must move before the next frame.
        time.Advance(TimeSpan.FromMinutes(1));
        host.Step();

        Assert.False(preferences.IsDirty);
        Assert.Equal(SaveStatus.Saving, preferences.Status);
        Assert.Contains(log.Infos, i => i.Contains("saved again", StringComparison.Ordinal));
        Assert.Equal(2, Reopen().GetInt("Money", 0));
    }

    [Fact]
    public void A_folder_that_refuses_writes_from_the_start_is_reported_once_and_never_promised_as_the_saves_place()
    {
        var readOnly = parent.File("read-only");
        Directory.CreateDirectory(readOnly);
        var startLog = new MemoryLog();
        using (new WriteBlock(readOnly))
        {
            var store = FilePreferences.Open(readOnly, startLog, time);
            using var host = new HeadlessHost(preferences: store);
            store.SetInt("Money", 2);
            host.Step(120);
            time.Advance(TimeSpan.FromMinutes(2));
            host.Step(120);
            Assert.NotEqual(SaveStatus.Saving, store.Status);
            // Closing inside the block makes the final write attempt fail too, and it must not add
            // to the single error expected below.
            store.Close();
        }

        Assert.Contains(readOnly, Assert.Single(startLog.Errors), StringComparison.Ordinal);
        Assert.DoesNotContain(startLog.Infos, i => i.Contains("will be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void Retries_wait_longer_after_each_failure()
    {
        // The first failure comes at 0 s and sets a wait of one second; the second, at 1 s, sets
        // two, so the next attempt is due at 3 s. The flush at 2.5 s must therefore do nothing
        // although the folder is writable, and the one at 3 s saves.
        var block = new WriteBlock(folder);
        preferences.SetInt("Money", 2);
        preferences.Flush();
        time.Advance(TimeSpan.FromSeconds(1));
        preferences.Flush();
        block.Dispose();

        // The second failure doubled the wait to two seconds.
        time.Advance(TimeSpan.FromSeconds(1.5));
        preferences.Flush();
        Assert.True(preferences.IsDirty);
        time.Advance(TimeSpan.FromSeconds(0.5));
        preferences.Flush();
        Assert.False(preferences.IsDirty);
    }

    [Fact]
    public void Pausing_or_closing_writes_without_waiting_for_the_retry()
    {
        using var host = new HeadlessHost(preferences: preferences);
        var block = new WriteBlock(folder);
        preferences.SetInt("Money", 2);
        host.Step();
        block.Dispose();
        host.Step();
        // The clock has not moved since the failure, so the frame after the block is lifted still
        // waits for the retry.
        Assert.True(preferences.IsDirty);

        // Quitting leaves no later chance to retry, so the write must happen now.
        host.Engine.Quit();

        Assert.False(preferences.IsDirty);
        Assert.Equal(2, Reopen().GetInt("Money", 0));
    }

    public void Dispose()
    {
        preferences.Close();
        parent.Dispose();
    }

    private IPreferences Reopen()
    {
        // The lock must be released before another store can own the folder. Dispose closes this
        // store again later, so Close has to bear being called twice.
        preferences.Close();
        return FilePreferences.Open(folder, new MemoryLog());
    }
}
