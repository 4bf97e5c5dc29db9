using System.Diagnostics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;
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

    /// <summary>
    /// What stands in the log's place is kept as the previous log and a plain file is written in the folder: a pipe
    /// would make the open wait for a reader, and a link would send the log to wherever it points.
    /// </summary>
    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to a file outside the folder")]
    [InlineData("a link to nothing")]
    public async Task Whatever_stands_in_the_place_of_the_log_is_kept_aside_and_a_plain_file_written_instead(string intruder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var outside = new TempFolder();
        var target = outside.File("elsewhere.txt");
        File.WriteAllText(target, "someone else's file");
        var path = folder.File("topple.second.log");
        switch (intruder)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    await mkfifo.WaitForExitAsync();
                }

                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, outside.File("gone.txt"));
                break;
            default:
                File.CreateSymbolicLink(path, target);
                break;
        }

        // Not disposed on a failure: a log stuck opening its file would hold its lock, and the test run with it.
        var log = new ConsoleFileLog();
        var keeping = Task.Run(() => log.KeepIn(path));
        Assert.True(keeping == await Task.WhenAny(keeping, Task.Delay(TimeSpan.FromSeconds(10))), $"the log waited on {intruder}");
        log.Info("the second game's line");
        log.Dispose();

        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(["the second game's line"], File.ReadAllLines(path));
        Assert.True(RegularFile.IsOccupied(folder.File("topple.second.previous.log")), "what stood there is kept as the previous log");
        Assert.Equal("someone else's file", File.ReadAllText(target));
        Assert.False(File.Exists(outside.File("gone.txt")));
    }

    public void Dispose() => folder.Dispose();

    private void Session(string line)
    {
        using var log = new ConsoleFileLog();
        log.Info("before the file");
        log.KeepIn(folder.File("topple.log"));
        log.Error(line);
    }
}
