/*
 * Checks the game's Analytics wrapper over the platform's analytics client: starting up, failing
 * to start, keeping a single instance, and turning text parameters into typed values. The
 * constructor replaces the client's background runner with one that only collects work in held,
 * and RunHeld carries it out. A test therefore chooses when the file work happens, and steps the
 * host afterwards so that the wrapper can take up the result.
 */
using System.Globalization;
using Topple.Game.Services;
using Topple.Platform.Analytics;
using Topple.Platform.Desktop;

namespace Topple.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<Action> held = [];

    public AnalyticsTests()
    {
        // The client's file work waits until the test lets it run, so the frames are seen to go on without it.
        AnalyticsClient.Of(host.Engine).RunInBackground = work =>
        {
            // The task handed back is already complete although the work has not run; nothing
            // reaches the disk before RunHeld.
            held.Add(work);
            return Task.CompletedTask;
        };
    }

    /// <summary>
    /// The same Double is written "0.5" in en-US and "0,5" in ru-RU. Text that does not parse, such
    /// as "many" for a Long, is kept as a string and not dropped.
    /// </summary>
    public static TheoryData<ParameterValueType, string, string, object> Conversions => new()
    {
        { ParameterValueType.Long, "42", "en-US", 42L },
        { ParameterValueType.Double, "0.5", "en-US", 0.5 },
        { ParameterValueType.Double, "0,5", "ru-RU", 0.5 },
        { ParameterValueType.String, "7", "en-US", "7" },
        { ParameterValueType.Long, "many", "en-US", "many" },
    };

    [Fact]
    public void A_data_folder_that_cannot_be_written_leaves_the_client_unstarted_with_one_log_line_and_frames_running()
    {
        ApplicationInfo.Of(host.Engine).DataFolder = Path.Combine(host.DataFolder, "occupied");
        Directory.CreateDirectory(host.DataFolder);
        // A plain file now occupies the path of the data folder, so the folder cannot be created
        // there. Its parent has to exist first for this write to succeed.
        File.WriteAllText(ApplicationInfo.Of(host.Engine).DataFolder, "a file where the folder should be");
        var analytics = Wrapper(debug: false);
        var started = 0;
        analytics.OnAnalyticsInit += () => started++;

        var frame = host.Engine.Time.FrameCount;
        host.Step(5);
        // Five frames went by with one piece of work waiting: start-up neither blocks a frame nor
        // is asked for again.
        Assert.Equal((1, false, 5L), (held.Count, analytics.clientInitialized, host.Engine.Time.FrameCount - frame));
        RunHeld();
        host.Step(2);
        // An event logged after the failure must be swallowed quietly; the single log line
        // expected below would otherwise have company.
        analytics.AddLog(new AnalitycsEvent("OpenBox"));
        RunHeld();

        Assert.Equal((false, 0, DependencyStatus.UnavailablePermission), (analytics.clientInitialized, started, analytics.dependencyStatus));
        Assert.Equal(["Could not resolve all analytics dependencies: UnavailablePermission"], host.Log.Lines.Select(l => l.Message));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_started_client_gets_the_events_logged_before_and_after_and_the_wrapper_speaks_only_when_asked(bool debug)
    {
        var analytics = Wrapper(debug);
        var started = 0;
        analytics.OnAnalyticsInit += () => started++;
        host.Step();
        // Logged before the client's work has run, so the event has to be kept until the client
        // starts and must then come first in the file.
        analytics.AddLog(new AnalitycsEvent("CompleteSoloLevel1"));
        RunHeld();
        host.Step(2);
        // The null among the parameters must not keep the event from being written.
        analytics.AddLog(new AnalitycsEvent("OpenBox", [new Parameter("from", "gifts"), null]));
        RunHeld();

        Assert.Equal((true, 1), (analytics.clientInitialized, started));
        var lines = File.ReadAllLines(AnalyticsClient.Of(host.Engine).FilePath);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"event\":\"CompleteSoloLevel1\"", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"from\":\"gifts\"", lines[1], StringComparison.Ordinal);
        Assert.Equal(
            debug ? ["Logging a CompleteSoloLevel1 event.", "Enabling data collection.", "Set user properties.", "Logging a OpenBox event."] : [],
            host.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_second_wrapper_kept_across_scenes_removes_itself_and_the_first_stays()
    {
        var first = Wrapper(debug: false);
        host.Load(scene => scene.CreateObject("Analytics again").AddComponent<Analytics>());
        host.Step();

        Assert.Same(first, Analytics.Instance);
        // Counts the holders in the persistent scene, since Instance alone would not reveal a
        // second object left behind.
        Assert.Single(host.Engine.PersistentScene.AllObjects(), o => o.GetComponent<Analytics>() is not null);
    }

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_parameter_written_as_text_becomes_its_type_read_in_the_device_format(ParameterValueType type, string text, string culture, object expected)
    {
        // The format comes from the host's clock, not from the machine that runs the tests.
        host.Clock.Culture = CultureInfo.GetCultureInfo(culture);

        var made = new AnalitycsEvent("Event", [new AnalitycsParameter("p", text) { valueType = type }]).GetParameters().Single();

        Assert.Equal(("p", expected), (made.Name, made.Value));
    }

    public void Dispose() => host.Dispose();

    private Analytics Wrapper(bool debug)
    {
        Analytics? made = null;
        host.Load(scene => made = (Analytics)scene.CreateObject("Analytics").AddComponent(new Analytics { debug = debug }));
        return made!;
    }

    private void RunHeld()
    {
        // The list is copied and cleared first, because running work may queue more. That lands in
        // held for the next call and does not change the list being walked.
        var work = held.ToList();
        held.Clear();
        work.ForEach(w => w());
    }
}
