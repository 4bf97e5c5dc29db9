using System.Collections.Concurrent;
using System.Reflection;

namespace Topple.Platform.Scenes;

/// <summary>
/// Runs the components' lifecycle calls and keeps the lists of components that want a call each frame.
/// Lists tolerate changes while they are walked: a removed entry leaves a hole that is closed after the walk.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly FrameList updaters = new();
    private readonly FrameList lateUpdaters = new();
    private readonly FrameList worldTouchHandlers = new();
    private List<Component> pendingStart = [];

    public IEnumerable<Component> LiveWorldTouchHandlers => worldTouchHandlers.Live;

    public void Activate(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || !c.GameObject.IsLive)
        {
            return;
        }

        if (!c.HasAwoken)
        {
            c.HasAwoken = true;
            engine.Guard(c, "Awake", c.Awake);
        }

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

            engine.Guard(c, "OnEnable", c.OnEnable);
            if (!c.HasStarted)
            {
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
            engine.Guard(c, "OnDisable", c.OnDisable);
        }

        if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed)
        {
            engine.Routines.StopAll(c);
        }
    }

    public void Destroy(Component c)
    {
        Deactivate(c);
        engine.Routines.StopAll(c);
        if (c.HasAwoken)
        {
            engine.Guard(c, "OnDestroy", c.OnDestroy);
        }
    }

    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart;
            pendingStart = [];
            foreach (var c in batch)
            {
                if (c.IsLiveEnabled && !c.HasStarted)
                {
                    c.HasStarted = true;
                    engine.Guard(c, "Start", c.Start);
                }
            }
        }
    }

    public void RunUpdates() => updaters.ForEach(c =>
    {
        if (c.HasStarted)
        {
            engine.Guard(c, "Update", c.Update);
        }
    });

    public void RunLateUpdates() => lateUpdaters.ForEach(c =>
    {
        if (c.HasStarted)
        {
            engine.Guard(c, "LateUpdate", c.LateUpdate);
        }
    });

    public int UpdaterCount => updaters.Count;

    private static (bool, bool) FindOverrides(Type type)
    {
        static bool Overrides(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

        return (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
    }
}
