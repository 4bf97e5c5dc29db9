using Topple.Game.Foundation;
using Topple.Platform.Analytics;
using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>
/// The game's way to its analytics: it starts the client once per run, after the client's dependency check
/// (whether the data folder can be written) has answered in the background, and hands it the game's events.
/// Callers log only while <see cref="Instance"/> exists. One wrapper lives on across scene loads; a second one
/// made by loading the scene again removes itself.
/// </summary>
public sealed class Analytics : Component
{
    /// <summary>Keep the wrapper across scene loads and allow only one.</summary>
    public bool dntDestroyOnLoad = true;

    /// <summary>Write the wrapper's own log lines.</summary>
    public bool debug;

    public bool clientInitialized;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The live wrapper of the running game, or null.</summary>
    public static Analytics? Instance => GameThread.Engine?.Global<Slot>().Instance is { } live && live.IsAlive() ? live : null;

    /// <summary>Raised once the client has started; a field-like event, so subscribing is safe from any thread.</summary>
    public event AnalyticsInitEvent? OnAnalyticsInit;

    private AnalyticsClient Client => AnalyticsClient.Of(Engine);

    public void InitializeClient()
    {
        DebugLog("Enabling data collection.");
        Client.SetAnalyticsCollectionEnabled(true);
        DebugLog("Set user properties.");
        Client.SetUserProperty(AnalyticsClient.UserPropertySignUpMethod, PlatformName());
        Client.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
        clientInitialized = true;
        OnAnalyticsInit?.Invoke();
    }

    /// <summary>Logs the event, also before the client has started: the client keeps it until then.</summary>
    public void AddLog(AnalitycsEvent aEvent)
    {
        ArgumentNullException.ThrowIfNull(aEvent);
        DebugLog("Logging a " + aEvent.eventName + " event.");
        if (aEvent.parameters.Count > 0)
        {
            Client.LogEvent(aEvent.eventName, aEvent.GetParameters());
        }
        else
        {
            Client.LogEvent(aEvent.eventName);
        }
    }

    public void DebugLog(string s)
    {
        if (debug)
        {
            Engine.Log.Info(s);
        }
    }

    protected override void Awake()
    {
        var slot = Engine.Global<Slot>();
        if (dntDestroyOnLoad)
        {
            Engine.KeepAcrossSceneLoads(GameObject);
            if (slot.Instance is { } first && first.IsAlive() && first != this)
            {
                GameObject.Destroy(GameObject);
                return;
            }
        }

        slot.Instance = this;
    }

    protected override void Start() => _ = CheckDependencies();

    /// <summary>The check runs in the background; the await brings its answer back to a later frame.</summary>
    private async Task CheckDependencies()
    {
        dependencyStatus = await Client.CheckAndFixDependenciesAsync();
        if (dependencyStatus == DependencyStatus.Available)
        {
            InitializeClient();
        }
        else
        {
            Engine.Log.Error($"Could not resolve all analytics dependencies: {dependencyStatus}");
        }
    }

    private static string PlatformName() =>
        OperatingSystem.IsLinux() ? "LinuxPlayer" : OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "OtherPlayer";

    private sealed class Slot
    {
        public Analytics? Instance { get; set; }
    }
}
