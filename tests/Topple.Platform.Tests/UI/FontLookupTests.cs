/*
 * Runs FontFinder.RunLookup against small shell scripts, so it needs sh on the path. One script
 * floods the error stream before answering, the other answers and then hangs beyond its time
 * limit.
 */
using System.Diagnostics;
using Topple.Platform.UI.Drawing;

namespace Topple.Platform.Tests.UI;

public class FontLookupTests
{
    [Fact]
    public void A_lookup_that_talks_on_its_error_stream_gives_its_answer()
    {
        // More than a pipe holds on the error stream: a finder that never reads it would wait on the lookup forever.
        var path = FontFinder.RunLookup("sh", ["-c", "head -c 200000 /dev/zero | tr '\\0' x >&2; echo /fonts/Sans.ttf"], TimeSpan.FromSeconds(20));

        Assert.Equal("/fonts/Sans.ttf", path);
    }

    [Fact]
    public void A_stuck_lookup_is_given_up_and_killed()
    {
        var pidFile = Path.Combine(Path.GetTempPath(), $"topple-lookup-{Guid.NewGuid():N}.pid");
        try
        {
            // $$ is the shell's own process id and exec keeps it, so the file names the sleeping
            // process. The path printed before the timeout must not be returned as an answer.
            var path = FontFinder.RunLookup("sh", ["-c", $"echo $$ > {pidFile}; echo /fonts/Half.ttf; exec sleep 60"], TimeSpan.FromMilliseconds(500));

            Assert.Null(path);
            var pid = int.Parse(File.ReadAllText(pidFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(HasExited(pid), "the lookup is still running");
        }
        finally
        {
            File.Delete(pidFile);
        }
    }

    private static bool HasExited(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.WaitForExit(TimeSpan.FromSeconds(5));
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no process has the id, which here means it has
            // already gone.
            return true;
        }
    }
}
