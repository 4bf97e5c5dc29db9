/*
 * Runs the analytics client against real files in the host's data folder and reads the JSON lines
 * back. Start performs the dependency check and then turns collection on, which is when events
 * reach the file; tests about the check or the waiting events make those calls themselves. The
 * host's clock is moved by hand to test sessions, and files are swapped for folders to make
 * writing fail.
 */
using System.Text.Json;
using Topple.Platform.Analytics;
using Topple.Platform.Desktop;

namespace Topple.Platform.Tests.Analytics;

/// <summary>The analytics client on a headless host, its file work run at once on the test's thread.</summary>
public sealed class AnalyticsClientTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public AnalyticsClientTests()
    {
        // The work is finished before the returned task is handed over, so a test can read the
        // file right after LogEvent without waiting.
        Client.RunInBackground = work =>
        {
            work();
            return Task.CompletedTask;
        };
    }

    /// <summary>
    /// Asked for anew on each use; the tests rely on getting the engine's one client, with the
    /// settings made earlier still in place.
    /// </summary>
    private AnalyticsClient Client => AnalyticsClient.Of(host.Engine);

    private string Folder => ApplicationInfo.Of(host.Engine).DataFolder;

    [Fact]
    public async Task Events_with_and_without_parameters_are_json_lines_with_their_values_and_the_user_properties()
    {
        await Start();
        Client.SetUserProperty(AnalyticsClient.UserPropertySignUpMethod, "LinuxPlayer");

        Client.LogEvent("OpenBox");
        Client.LogEvent("Round", new Parameter("mode", "solo"), new Parameter("level", 42L), new Parameter("share", 0.5), new Parameter("odd", double.NaN));

        var lines = Lines(Client.FilePath);
        // An event without parameters still carries a "parameters" object, an empty one.
        Assert.Equal(("OpenBox", 0), (lines[0].GetProperty("event").GetString(), lines[0].GetProperty("parameters").EnumerateObject().Count()));
        var round = lines[1].GetProperty("parameters");
        // JSON has no number for NaN, so that value is written as the string "NaN", while the
        // others keep their own types.
        Assert.Equal(("solo", 42L, 0.5, "NaN"), (round.GetProperty("mode").GetString(), round.GetProperty("level").GetInt64(), round.GetProperty("share").GetDouble(), round.GetProperty("odd").GetString()));
        Assert.Equal("LinuxPlayer", lines[1].GetProperty("userProperties").GetProperty(AnalyticsClient.UserPropertySignUpMethod).GetString());
    }

    [Fact]
    public async Task Events_before_collection_wait_for_it_and_a_quiet_spell_longer_than_the_time_out_begins_a_new_session()
    {
        Assert.Equal(DependencyStatus.Available, await Client.CheckAndFixDependenciesAsync());
        Client.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
        Client.LogEvent("Early");
        // The check may leave an empty file behind, so only content counts as a written event.
        Assert.False(File.Exists(Client.FilePath) && File.ReadAllText(Client.FilePath).Length > 0);

        Client.SetAnalyticsCollectionEnabled(true);
        // The gap since the last event decides the session. 29 minutes is within the 30 minute
        // limit, so "Soon" stays in session 1; "Later" comes 31 minutes after "Soon" and opens
        // session 2.
        host.Clock.Advance(TimeSpan.FromMinutes(29));
        Client.LogEvent("Soon");
        host.Clock.Advance(TimeSpan.FromMinutes(31));
        Client.LogEvent("Later");

        Assert.Equal([("Early", 1), ("Soon", 1), ("Later", 2)], Lines(Client.FilePath).Select(l => (l.GetProperty("event").GetString()!, l.GetProperty("session").GetInt32())));
    }

    [Fact]
    public async Task The_file_is_set_aside_before_it_grows_past_its_limit_and_no_line_is_cut()
    {
        Client.MaxFileBytes = 600;
        await Start();

        for (var i = 0; i < 30; i++)
        {
            Client.LogEvent("Event" + i);
        }

        var previous = Path.Combine(Folder, "analytics.previous.jsonl");
        Assert.True(new FileInfo(Client.FilePath).Length <= 600);
        Assert.True(new FileInfo(previous).Length <= 600);
        // The previous file holds the older lines, so it is read first to keep the events in
        // order. A line cut in two would fail to parse here.
        var kept = Lines(previous).Concat(Lines(Client.FilePath)).Select(l => l.GetProperty("event").GetString()!).ToList();
        Assert.Equal("Event29", kept[^1]);
        // Older events may be lost as files are replaced, but what remains must be an unbroken run
        // up to the newest: with 7 kept, Event23 to Event29.
        Assert.Equal(Enumerable.Range(30 - kept.Count, kept.Count).Select(i => "Event" + i), kept);
    }

    [Theory]
    [InlineData("the data folder is a file")]
    [InlineData("the events file is a folder")]
    public async Task A_folder_the_events_cannot_be_written_to_fails_the_check(string fault)
    {
        // The parent must exist before a plain file can be written in the data folder's place.
        Directory.CreateDirectory(Path.GetDirectoryName(Folder)!);
        if (fault == "the data folder is a file")
        {
            File.WriteAllText(Folder, "not a folder");
        }
        else
        {
            Directory.CreateDirectory(Client.FilePath);
        }

        try
        {
            Assert.Equal(DependencyStatus.UnavailablePermission, await Client.CheckAndFixDependenciesAsync());
        }
        finally
        {
            // The host removes a data folder of its own; a file in its place is the test's to remove.
            if (File.Exists(Folder))
            {
                File.Delete(Folder);
            }
        }
    }

    [Fact]
    public async Task Writes_that_start_failing_are_reported_once_and_resume_when_the_file_can_be_written_again()
    {
        await Start();
        Client.LogEvent("Kept");
        // A folder under the file's name makes each following write fail, and removing it later
        // lets writing resume.
        File.Delete(Client.FilePath);
        Directory.CreateDirectory(Client.FilePath);

        Client.LogEvent("Lost 1");
        Client.LogEvent("Lost 2");
        host.Step();
        // Two events were lost, but one error naming the path is expected, not one per event.
        Assert.Single(host.Log.Errors, e => e.Contains(Client.FilePath, StringComparison.Ordinal));

        Directory.Delete(Client.FilePath);
        Client.LogEvent("Back");
        // The lost events are not written afterwards, and "Kept" went with the deleted file, so
        // "Back" stands alone.
        Assert.Equal(["Back"], Lines(Client.FilePath).Select(l => l.GetProperty("event").GetString()));
    }

    public void Dispose() => host.Dispose();

    private async Task Start()
    {
        Assert.Equal(DependencyStatus.Available, await Client.CheckAndFixDependenciesAsync());
        Client.SetAnalyticsCollectionEnabled(true);
    }

    /// <summary>
    /// Parses each line as a document of its own, so a broken line throws and an empty file gives
    /// an empty list.
    /// </summary>
    private static List<JsonElement> Lines(string file) =>
        [.. File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement)];
}
