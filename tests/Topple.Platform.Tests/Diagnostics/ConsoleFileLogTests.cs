/*
 * Checks that a log file is moved aside at each start and that lines logged before the file was
 * chosen still reach it. Session plays one run of the game: it logs, names the two files, logs
 * again and disposes the log before the next run begins.
 */
using Topple.Platform.Diagnostics;
using Topple.Platform.Tests.Storage;

namespace Topple.Platform.Tests.Diagnostics;

public sealed class ConsoleFileLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Each_start_keeps_the_log_of_the_session_before_and_the_file_gets_the_lines_written_before_it_was_chosen()
    {
        Session("crashed: the spinner has no axis");
        Session("a quiet session");
        Session("the session after");

        // After three sessions the current file holds the third and the previous file the second;
        // the first session's crash line has been pushed out.
        Assert.Equal(["before the file", "the session after"], File.ReadAllLines(folder.File("topple.log")));
        Assert.Equal(["before the file", "a quiet session"], File.ReadAllLines(folder.File("topple.previous.log")));
    }

    public void Dispose() => folder.Dispose();

    private void Session(string line)
    {
        using var log = new ConsoleFileLog();
        log.Info("before the file");
        log.KeepIn(folder.File("topple.log"), folder.File("topple.previous.log"));
        log.Error(line);
    }
}
