/*
 * Checks which addresses and pictures the desktop helpers hand to other programs. A
 * RecordingLauncher takes the place of the real process launcher, so a test can read the program
 * and arguments while nothing is started. xUnit makes a new instance of the class for each test,
 * so host and launcher start fresh and Dispose ends the host afterwards.
 */
using Topple.Platform.Desktop;

namespace Topple.Platform.Tests.Desktop;

public class AddressOpenerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingLauncher launcher = new();

    [Fact]
    public void Only_the_games_own_addresses_open_each_handed_over_whole_as_one_argument()
    {
        var opener = AddressOpener.Of(host.Engine);
        opener.Launcher = launcher;
        // Quotes, spaces and a semicolon would split or end a command in a shell; the last
        // argument must still equal this text exactly.
        const string page = "https://topple.example/privacy?lang=en&a=\"b\" ; rm -rf ~";
        opener.Allow(page);

        Assert.False(opener.Open("https://elsewhere.example/"));
        // The allowed address without its query is refused too: a match on host and path is not
        // enough.
        Assert.False(opener.Open("https://topple.example/privacy"));
        Assert.True(opener.Open(page));

        // Three addresses were tried and one start is recorded, so the refused ones never reached
        // the launcher.
        var (program, arguments) = Assert.Single(launcher.Started);
        Assert.Equal(AddressOpener.Handler().Program, program);
        Assert.Equal(page, arguments[^1]);
        Assert.Contains(host.Log.Errors, l => l.Contains("elsewhere.example", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_desktop_nothing_opens_and_nothing_is_copied()
    {
        var opener = AddressOpener.Of(host.Engine);
        opener.Allow("https://topple.example/");

        Assert.False(opener.Open("https://topple.example/"));
        Assert.False(ImageClipboard.Of(host.Engine).CopyPng("/nonexistent/screenshot.png"));
    }

    [Fact]
    public void A_picture_goes_to_the_clipboard_tool_by_its_path_alone()
    {
        var file = Path.Combine(Path.GetTempPath(), $"topple clip {Guid.NewGuid():N}.png");
        File.WriteAllBytes(file, [1, 2, 3]);
        try
        {
            var clipboard = ImageClipboard.Of(host.Engine);
            clipboard.Launcher = launcher;

            // CommandFor gives null where it has no command for the system, and CopyPng must then
            // return false.
            Assert.Equal(ImageClipboard.CommandFor(file) is not null, clipboard.CopyPng(file));
            if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            {
                Assert.Equal(("xclip", file), (launcher.Started[0].Program, launcher.Started[0].Arguments[^1]));
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, IReadOnlyList<string> Arguments)> Started { get; } = [];

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            // Copies the arguments, so a caller that reuses its list cannot change the record.
            Started.Add((program, arguments.ToArray()));
            return true;
        }
    }

    public void Dispose() => host.Dispose();
}
