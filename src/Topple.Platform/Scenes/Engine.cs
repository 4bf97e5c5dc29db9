using System.Diagnostics;
using System.Numerics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Input;
using Topple.Platform.Routines;
using Topple.Platform.Storage;
using Topple.Platform.Timing;

namespace Topple.Platform.Scenes;

/// <summary>
/// The runtime of one game: the scenes, the frame loop and the services every component reaches. One frame runs
/// input (each component shown since its last event started first, so a control that just appeared already
/// listens) → work scheduled from other threads → fixed physics steps → updates → routines → late updates and
/// systems → draw → end-of-frame routines → destruction of removed objects → the preferences flush and any
/// finished scene load. The engine belongs to the thread that runs its frames: other threads hand it work with
/// <see cref="Schedule"/>, and an <c>await</c> begun inside a frame resumes on a later one. Disposing it disposes
/// the physics world and every other system it owns.
/// </summary>
public sealed partial class Engine : IDisposable
{
    /// <summary>
    /// Physics never runs more steps than this in one frame. A frame that is owed more (a stall, a field too big to
    /// simulate in real time) lets the rest of its time go: game time runs slower for that frame instead of the
    /// next frame owing even more, which would snowball.
    /// </summary>
    public const int MaxFixedStepsPerFrame = 3;

    /// <summary>
    /// Once the frame's steps have taken this long on the wall clock, no further catch-up step is started. Off (null)
    /// unless the window sets it: a wall-clock cut depends on the machine's load, so headless rounds and tests run
    /// every step they are owed up to the cap and stay repeatable.
    /// </summary>
    public TimeSpan? FixedStepBudget { get; set; }

    private readonly List<IEngineSystem> systems = [];
    private IFixedStepSystem[] fixedStepSystems = [];
    private ILateSystem[] lateSystems = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly Dictionary<Type, object> globals = [];
    private readonly FrameQueue scheduled = new();
    private readonly FrameSynchronizationContext frameContext;
    private readonly Action<Action> runScheduled;
    private float fixedAccumulator;
    private SceneLoadOperation? loading;
    private readonly WorldPointer worldPointer;

    public Engine(EngineServices services)
    {
        Log = services.Log;
        Clock = services.Clock;
        Preferences = services.Preferences;
        Random = services.Random;
        ScreenSize = services.ScreenSize;
        Errors = new RepeatedErrors(Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        PersistentScene = new Scene("Persistent", this) { IsLive = true };
        ActiveScene = new Scene("Empty", this) { IsLive = true };
        frameContext = new FrameSynchronizationContext(this);
        runScheduled = RunScheduled;
        worldPointer = new WorldPointer(this);
    }

    /// <summary>
    /// The engine whose frame, scene build or test host is running on this thread; null outside them. Only the
    /// static lookups of the engine and the game's foundation read it: code that holds a component uses its engine.
    /// </summary>
    public static Engine? Current => AmbientEngine.Current;

    public ILog Log { get; }

    /// <summary>Where failing components, routines and tweens are reported, a few times in full and then counted.</summary>
    public RepeatedErrors Errors { get; }

    public IClock Clock { get; }

    public IPreferences Preferences { get; }

    public GameRandom Random { get; }

    public FrameTime Time { get; } = new();

    public InputQueue Input { get; } = new();

    public Vector2 ScreenSize { get; set; }

    /// <summary>How far, in window pixels, a held pointer must move before it drags: 1% of the window's height, at least 6.</summary>
    public float DragThreshold => MathF.Max(6f, ScreenSize.Y * 0.01f);

    /// <summary>The user interface's router; touches it does not take go to the field.</summary>
    public IPointerRouter? PointerRouter { get; set; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public bool IsPaused { get; private set; }

    /// <summary>When set (tests), a failing component call throws instead of being logged and skipped.</summary>
    public bool RethrowErrors { get; set; }

    public FrameTimings LastFrame { get; private set; }

    public SceneLoadOperation? Loading => loading;

    /// <summary>Raised when a loaded scene has come to life.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    public int RunningRoutineCount => Routines.Count;

    /// <summary>Work handed in with <see cref="Schedule"/> that has not run yet.</summary>
    public int ScheduledCount => scheduled.Count;

    public bool IsDisposed { get; private set; }

    public T AddSystem<T>(T system)
        where T : IEngineSystem
    {
        systems.Add(system);
        fixedStepSystems = [.. systems.OfType<IFixedStepSystem>()];
        lateSystems = [.. systems.OfType<ILateSystem>()];
        return system;
    }

    /// <summary>The engine's system of the type, or null; a plain walk, since physics asks for its world at every push.</summary>
    public T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A value shared by everything in this engine, made on first use; the game's process-wide state.</summary>
    public T Global<T>()
        where T : class, new()
    {
        if (!globals.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            globals[typeof(T)] = value;
        }

        return (T)value;
    }

    /// <summary>
    /// Hands work to the frame loop from any thread: it runs at the start of the next frame, after input and before
    /// physics and updates, on the frame loop's thread with this engine current, so the game's static lookups and
    /// saved values work in it. Work scheduled after the engine is disposed never runs.
    /// </summary>
    public void Schedule(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        scheduled.Enqueue(work);
    }

    /// <summary>Runs one frame that lasted the given real seconds; the window host passes its drawing.</summary>
    public void Step(float realSeconds, Action? draw = null)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
#pragma warning disable RS0030 // The frame loop and the pause and quit calls are where the engine becomes the thread's own.
        using var scope = EnterScope();
#pragma warning restore RS0030
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frameContext);
        try
        {
            RunFrame(realSeconds, draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    private void RunFrame(float realSeconds, Action? draw)
    {
        var t0 = Stopwatch.GetTimestamp();
        Time.BeginFrame(Math.Max(0, realSeconds));
        DispatchInput();
        scheduled.Drain(runScheduled);
        var t1 = Stopwatch.GetTimestamp();
        RunFixedSteps();
        var t2 = Stopwatch.GetTimestamp();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeAfterUpdate();
        var t3 = Stopwatch.GetTimestamp();
        Lifecycle.RunLateUpdates();
        foreach (var system in lateSystems)
        {
            system.LateTick();
        }

        var t4 = Stopwatch.GetTimestamp();
        draw?.Invoke();
        var t5 = Stopwatch.GetTimestamp();
        Routines.ResumeAtEndOfFrame();
        RemoveDestroyed();
        AdvanceLoading();
        if (Preferences.IsDirty)
        {
            Preferences.Flush();
        }

        var t6 = Stopwatch.GetTimestamp();
        LastFrame = new FrameTimings(Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), Ms(t3, t4), Ms(t4, t5), Ms(t5, t6), Ms(t0, t6));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        TellPaused(paused);
    }

    /// <summary>
    /// Apart from <see cref="SetPaused"/>, which the window calls every frame: the closure over the flag is made
    /// where the method begins, so in the same method it would be a new object each frame, pause or not.
    /// </summary>
    private void TellPaused(bool paused)
    {
#pragma warning disable RS0030 // The frame loop and the pause and quit calls are where the engine becomes the thread's own.
        using var scope = EnterScope();
#pragma warning restore RS0030
        ForEachLiveComponent(c => Guard(c, "OnApplicationPause", () => c.OnApplicationPause(paused)));
        if (paused)
        {
            Preferences.FlushNow();
        }
    }

    /// <summary>Tells every component the game is closing and makes the preferences durable.</summary>
    public void Quit()
    {
#pragma warning disable RS0030 // The frame loop and the pause and quit calls are where the engine becomes the thread's own.
        using var scope = EnterScope();
#pragma warning restore RS0030
        ForEachLiveComponent(c => Guard(c, "OnApplicationQuit", c.OnApplicationQuit));
        Preferences.FlushNow();
        Errors.ReportTotals();
    }

    /// <summary>Disposes the systems last added first, so a system made on top of another goes before it.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        for (var i = systems.Count - 1; i >= 0; i--)
        {
            (systems[i] as IDisposable)?.Dispose();
        }

        systems.Clear();
        foreach (var value in globals.Values)
        {
            (value as IDisposable)?.Dispose();
        }

        globals.Clear();
    }

    /// <summary>Makes this the engine of the thread's static lookups until the scope is left.</summary>
    internal EngineScope EnterScope() => AmbientEngine.Enter(this, weakly: false);

    internal void QueueDestroy(GameObject go)
    {
        go.IsDestroyPending = true;
        destroyQueue.Add(go);
        AnnounceDestroy(go);
    }

    internal void Guard(Component c, string what, Action call)
    {
        if (RethrowErrors)
        {
            call();
            return;
        }

        try
        {
            call();
        }
        catch (Exception ex)
        {
            Errors.Report($"{c.GetType().Name} on '{c.Name}' failed in {what}", ex);
        }
    }

    /// <summary>As <see cref="Guard(Component, string, Action)"/>, with the call's argument passed in rather than captured, so it allocates nothing.</summary>
    internal void Guard<T>(Component c, string what, Action<Component, T> call, T argument)
    {
        if (RethrowErrors)
        {
            call(c, argument);
            return;
        }

        try
        {
            call(c, argument);
        }
        catch (Exception ex)
        {
            Errors.Report($"{c.GetType().Name} on '{c.Name}' failed in {what}", ex);
        }
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private void RunScheduled(Action work)
    {
        if (RethrowErrors)
        {
            work();
            return;
        }

        try
        {
            work();
        }
        catch (Exception ex)
        {
            Errors.Report("Work scheduled onto the frame loop failed", ex);
        }
    }

    private void DispatchInput()
    {
        foreach (var e in Input.TakeAll())
        {
            // A screen or window shown since the last event binds its listeners in Start; it must hear this one.
            Lifecycle.RunStarts();
            var taken = PointerRouter?.Route(e) ?? false;
            if (taken && e.Kind == InputEventKind.PointerDown)
            {
                worldPointer.Forget();
            }
            else if (!taken && e.Kind == InputEventKind.KeyDown)
            {
                OfferKey(e.Key);
            }
            else if (!taken)
            {
                worldPointer.Hear(e);
            }
        }
    }

    private void OfferKey(Key key)
    {
        // Modal handlers (a full-screen advert) hear a key before everything beneath them.
        if (!OfferKey(key, modal: true))
        {
            OfferKey(key, modal: false);
        }
    }

    private bool OfferKey(Key key, bool modal)
    {
        foreach (var handler in Lifecycle.LiveKeyHandlers)
        {
            if (handler is IModalKeyHandler != modal)
            {
                continue;
            }

            var took = false;
            Guard(handler, "OnKey", () => took = ((IKeyHandler)handler).OnKey(key));
            if (took)
            {
                return true;
            }
        }

        return false;
    }

    private void RunFixedSteps()
    {
        var stepSystems = fixedStepSystems;
        fixedAccumulator += Time.DeltaTime;
        if (stepSystems.Length == 0)
        {
            // Nothing to keep up with: the frame keeps all its time.
            fixedAccumulator %= Time.FixedDeltaTime;
            return;
        }

        var steps = 0;
        var start = Stopwatch.GetTimestamp();
        while (fixedAccumulator >= Time.FixedDeltaTime)
        {
            if (steps == MaxFixedStepsPerFrame || (steps > 0 && FixedStepBudget is { } budget && Stopwatch.GetElapsedTime(start) > budget))
            {
                Time.Forgo(fixedAccumulator);
                fixedAccumulator = 0f;
                break;
            }

            foreach (var system in stepSystems)
            {
                system.FixedStep(Time.FixedDeltaTime);
            }

            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
    }

    private void AnnounceDestroy(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsLiveEnabled)
            {
                Guard(c, nameof(Component.OnDestroyRequested), c.OnDestroyRequested);
            }
        }

        foreach (var child in go.Children.ToArray())
        {
            AnnounceDestroy(child);
        }
    }

    private void RemoveDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in batch)
            {
                go.DestroyNow();
            }
        }
    }

    private void ForEachLiveComponent(Action<Component> action)
    {
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        {
            foreach (var go in scene.AllObjects().ToArray())
            {
                foreach (var c in go.Components.ToArray())
                {
                    if (c.IsLiveEnabled)
                    {
                        action(c);
                    }
                }
            }
        }
    }
}
