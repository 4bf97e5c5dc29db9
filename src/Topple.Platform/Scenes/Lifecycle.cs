/*
 * Takes components from waking to destruction and makes their per-frame calls. Activate wakes a
 * component, enters it in the frame lists its type calls for and queues its Start; Deactivate
 * takes it out of those lists, and Destroy goes through Deactivate first. RunStarts empties the
 * queue, and the update walks pass over a component until then, so RunStarts must come before
 * RunUpdates for a new component to update in the same frame. Flags on the component record how
 * far it has come.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Topple.Platform.Scenes;

/// <summary>
/// Runs the components' lifecycle calls and keeps the lists of components that want a call each frame.
/// Lists tolerate changes while they are walked: a removed entry leaves a hole that is closed after the walk.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    /// <summary>
    /// The answer depends on the type alone, so all engines share it and reflection is not repeated
    /// for each component.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly FrameList updaters = new();
    private readonly FrameList lateUpdaters = new();
    private readonly FrameList worldTouchHandlers = new();
    private readonly FrameList keyHandlers = new();
    private List<Component> pendingStart = [];
    private Action<Component>? runUpdate;
    private Action<Component>? runLateUpdate;

    public IEnumerable<Component> LiveWorldTouchHandlers => worldTouchHandlers.Live;

    public IEnumerable<Component> LiveKeyHandlers => keyHandlers.Live;

    public void Activate(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || !c.GameObject.IsLive)
        {
            return;
        }

        if (!c.HasAwoken)
        {
            // Set before the call, so an Awake that leads back here does not run twice.
            c.HasAwoken = true;
            engine.Guard(c, "Awake", c.Awake);
        }

        // Tested afresh because Awake may have disabled or destroyed the component, or switched
        // its object off.
        if (c.Enabled && !c.IsLiveEnabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.IsLiveEnabled = true;
            var (update, late) = Overrides.GetOrAdd(c.GetType(), FindOverrides);
            if (update)
            {
                updaters.Add(c);
            }

            if (late)
            {
                lateUpdaters.Add(c);
            }

            if (c is IWorldTouchHandler)
            {
                worldTouchHandlers.Add(c);
            }

            if (c is IKeyHandler)
            {
                keyHandlers.Add(c);
            }

            engine.Guard(c, "OnEnable", c.OnEnable);
            if (!c.HasStarted)
            {
                // Queued even if OnEnable has just turned the component off; RunStarts checks
                // again.
                pendingStart.Add(c);
            }
        }
    }

    public void Deactivate(Component c)
    {
        if (c.IsLiveEnabled)
        {
            c.IsLiveEnabled = false;
            updaters.Remove(c);
            lateUpdaters.Remove(c);
            worldTouchHandlers.Remove(c);
            keyHandlers.Remove(c);
            engine.Guard(c, "OnDisable", c.OnDisable);
        }

        // Clearing only Enabled leaves the component's routines running; they stop when its object
        // goes inactive or it is destroyed.
        if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed)
        {
            engine.Routines.StopAll(c);
        }
    }

    public void Destroy(Component c)
    {
        Deactivate(c);
        engine.Routines.StopAll(c);
        // A component that never woke gets no OnDestroy.
        if (c.HasAwoken)
        {
            engine.Guard(c, "OnDestroy", c.OnDestroy);
        }
    }

    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            // Swapping the list lets a Start activate others: if A's Start activates B, B lands in
            // the new list and starts in the next pass of this same call.
            var batch = pendingStart;
            pendingStart = [];
            foreach (var c in batch)
            {
                // A component disabled since it was queued is dropped, and Activate queues it
                // again later. One queued twice starts once.
                if (c.IsLiveEnabled && !c.HasStarted)
                {
                    c.HasStarted = true;
                    engine.Guard(c, "Start", c.Start);
                }
            }
        }
    }

    public void RunUpdates() => updaters.ForEach(runUpdate ??= c => RunGuarded(c, late: false));

    public void RunLateUpdates() => lateUpdaters.ForEach(runLateUpdate ??= c => RunGuarded(c, late: true));

    public int UpdaterCount => updaters.Count;

    /// <summary>Per-frame calls without a delegate per component, so a full scene allocates nothing each frame.</summary>
    private void RunGuarded(Component c, bool late)
    {
        if (!c.HasStarted)
        {
            return;
        }

        if (engine.RethrowErrors)
        {
            CallFrame(c, late);
            return;
        }

        try
        {
            CallFrame(c, late);
        }
        catch (Exception ex)
        {
            engine.Errors.Report($"{c.GetType().Name} on '{c.Name}' failed in {(late ? "LateUpdate" : "Update")}", ex);
        }
    }

    private static void CallFrame(Component c, bool late)
    {
        if (late)
        {
            c.LateUpdate();
        }
        else
        {
            c.Update();
        }
    }

    private static (bool, bool) FindOverrides(Type type)
    {
        // Reflection finds the most derived method, so an override inherited from a middle class
        // counts too.
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

        return (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
    }
}
