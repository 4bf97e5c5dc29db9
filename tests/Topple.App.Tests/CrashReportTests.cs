/*
 * Drives CrashReport with an exception that has really been thrown and checks what reaches the
 * in-memory log. CountingPreferences stands in for the player's progress: it either counts each
 * flush or throws, so one test sees the save made after a crash and the other sees that save fail.
 */
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.App.Tests;

public class CrashReportTests
{
    [Fact]
    public void A_frame_loop_that_fails_is_logged_with_its_trace_and_the_progress_is_saved()
    {
        var log = new MemoryLog();
        var preferences = new CountingPreferences(log, failToSave: false);
        preferences.SetInt("SingleplayerLevelWin4", 1);

        using (var crashes = CrashReport.Watch(log))
        {
            Assert.Equal(CrashReport.ExitCode, crashes.LoopFailed(Thrown(), preferences));
        }

        // The exception's message does not contain the method name, so finding it proves that the
        // stack trace was logged.
        Assert.Contains(nameof(Thrown), Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(1, preferences.Saves);
    }

    [Fact]
    public void A_save_that_fails_after_the_crash_is_logged_too()
    {
        var log = new MemoryLog();
        using var crashes = CrashReport.Watch(log);

        crashes.LoopFailed(Thrown(), new CountingPreferences(log, failToSave: true));

        // The crash is logged first and the failed save second, which is why the last entry is the
        // one examined.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains("could not be saved", log.Errors.Last(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Throws and catches because an exception that is only constructed has no stack trace.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the spinner has no axis");
        }
        catch (InvalidOperationException ex)
        {
            return ex;
        }
    }

    private sealed class CountingPreferences(ILog log, bool failToSave) : MemoryPreferences(log)
    {
        public int Saves { get; private set; }

        public override void FlushNow()
        {
            if (failToSave)
            {
                throw new IOException("the disk is gone");
            }

            Saves++;
            base.FlushNow();
        }
    }
}
