using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Topple.Platform.Desktop;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;

namespace Topple.Platform.Analytics;

/// <summary>
/// The game's analytics client, kept on the machine: every event is one JSON line of <see cref="FileName"/> in the
/// data folder, with its time, its session, its parameters and the user properties. The dependency check asks
/// whether that folder can be written; until collection is switched on, events wait in memory (a bounded number).
/// A session ends when no event has come for the session time-out; the next event begins a new one. Nothing is
/// sent anywhere, and no file work runs on the frame loop. When the game closes, the events still being written
/// are given a short while to reach the file.
/// </summary>
public sealed class AnalyticsClient : IEngineSystem, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The standard user property naming how the player came to the game.</summary>
    public const string UserPropertySignUpMethod = "sign_up_method";

    /// <summary>The file is set aside before it would grow past this.</summary>
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Events logged before collection is switched on beyond this many are dropped, oldest first.</summary>
    public const int MaxWaitingEvents = 256;

    /// <summary>How long closing the game waits for the last events to reach the file.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    private readonly Engine engine;
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private readonly Queue<string> waiting = new();
    private EventsFile? file;
    private bool collecting;
    private DateTime? lastEvent;
    private int session;
    private Task probe = Task.CompletedTask;

    private AnalyticsClient(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Runs the file work away from the frame loop; tests hand in a runner they release themselves.</summary>
    public Func<Action, Task> RunInBackground { get; set; } = work => Task.Run(work);

    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);

    public bool CollectionEnabled => collecting;

    /// <summary>Completes once every event handed to the file so far has been written or dropped.</summary>
    public Task Written => file?.Drained ?? Task.CompletedTask;

    public string FilePath => Path.Combine(ApplicationInfo.Of(engine).DataFolder, FileName);

    public static AnalyticsClient Of(Engine engine) => engine.GetSystem<AnalyticsClient>() ?? engine.AddSystem(new AnalyticsClient(engine));

    /// <summary>Checks in the background that the data folder and the events file in it can be written.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var path = FilePath;
        var result = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        probe = RunInBackground(() => result.SetResult(Probe(path)));
        return result.Task;
    }

    /// <summary>Waits a short while for the check and the writes still running, so the last events are kept.</summary>
    public void Dispose()
    {
        try
        {
            Task.WaitAll([probe, Written], CloseWait);
        }
        catch (AggregateException)
        {
            // A failed check or write has been reported where it failed; closing goes on.
        }
    }

    /// <summary>Switches collection on or off; switched on, the events that waited are written.</summary>
    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        collecting = enabled;
        if (!enabled)
        {
            return;
        }

        file ??= new EventsFile(FilePath, MaxFileBytes, RunInBackground, message => engine.Schedule(() => engine.Log.Error(message)));
        while (waiting.TryDequeue(out var line))
        {
            file.Append(line);
        }
    }

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, params Parameter[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var now = engine.Clock.Now;
        if (lastEvent is not { } last || now - last > SessionTimeout || now < last)
        {
            session++;
        }

        lastEvent = now;
        var line = Line(now, name, parameters);
        if (collecting && file is not null)
        {
            file.Append(line);
            return;
        }

        waiting.Enqueue(line);
        if (waiting.Count > MaxWaitingEvents)
        {
            waiting.Dequeue();
        }
    }

    private static DependencyStatus Probe(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (RegularFile.IsOccupied(path))
            {
                RegularFile.OpenRead(path).Dispose();
            }

            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
            }

            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
    }

    private string Line(DateTime now, string name, Parameter[] parameters)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteNumber("session", session);
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                switch (parameter.Value)
                {
                    case long integer:
                        json.WriteNumber(parameter.Name, integer);
                        break;
                    case double number when double.IsFinite(number):
                        json.WriteNumber(parameter.Name, number);
                        break;
                    default:
                        json.WriteString(parameter.Name, Convert.ToString(parameter.Value, CultureInfo.InvariantCulture));
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteStartObject("userProperties");
            foreach (var (key, value) in userProperties)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
