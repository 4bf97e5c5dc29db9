using System.Collections;
using Topple.Platform.Routines;

namespace Topple.Platform.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls it through its life:
/// <see cref="Awake"/> when created on an active object (or when the object first becomes active),
/// <see cref="OnEnable"/> on each activation, <see cref="Start"/> before its first frame, <see cref="Update"/> and
/// <see cref="LateUpdate"/> each frame, <see cref="OnDisable"/> on each deactivation and <see cref="OnDestroy"/> once.
/// Field initialisers are the component's defaults; scene builders set only what they author differently.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

#pragma warning disable RS0030 // A template's component, in no scene yet, belongs to the engine building it.
    /// <summary>The engine running this component's scene; falls back to the current engine for templates.</summary>
    public Engine Engine => GameObject?.Scene?.Engine ?? Engine.Current
#pragma warning restore RS0030
        ?? throw new InvalidOperationException($"{GetType().Name} is not running in an engine.");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (GameObject is { IsLive: true, ActiveInHierarchy: true })
            {
                if (value)
                {
                    Engine.Lifecycle.Activate(this);
                }
                else
                {
                    Engine.Lifecycle.Deactivate(this);
                }
            }
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object is active, the component enabled, and the engine is running it.</summary>
    public bool IsActiveAndEnabled => IsLiveEnabled;

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>OnEnable has run and OnDisable not since.</summary>
    internal bool IsLiveEnabled { get; set; }

    internal List<Routine>? Routines { get; set; }

    public string Name => GameObject?.Name ?? GetType().Name;

    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Engine.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines()
    {
        if (GameObject?.Scene?.Engine is { } engine)
        {
            engine.Routines.StopAll(this);
        }
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// The object's removal was asked for; it goes at the end of the frame. What must stop at once (a body that
    /// would still collide) stops here.
    /// </summary>
    protected internal virtual void OnDestroyRequested()
    {
    }

    /// <summary>The object's body started touching another body.</summary>
    protected internal virtual void OnContactBegin(GameObject other)
    {
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called on a copy made by Instantiate, after every field was copied and remapped, before Awake.</summary>
    protected internal virtual void OnCopied()
    {
    }

    internal void Attach(GameObject owner)
    {
        if (GameObject is not null && GameObject != owner)
        {
            throw new InvalidOperationException($"{GetType().Name} already belongs to '{GameObject.Name}'.");
        }

        GameObject = owner;
    }

    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.HasAwoken = false;
        copy.HasStarted = false;
        copy.IsLiveEnabled = false;
        copy.IsDestroyed = false;
        copy.Routines = null;
        return copy;
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
