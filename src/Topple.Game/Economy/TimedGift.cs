using Topple.Platform.Events;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// A gift that locks for a cooldown after use: the chests, the wheel's free spin and the reward for adverts. The
/// lock is loaded when the gift is shown and when the game resumes, and saved when it is hidden, paused or closed;
/// between those it counts down by frame time, except while the game is paused, since the load on resume takes off
/// the time passed. Every load raises exactly one of <see cref="StartTimer"/> and <see cref="FinishTimer"/>.
/// </summary>
public abstract class TimedGift : Component
{
    /// <summary>Seconds the gift locks after use.</summary>
    public float cooldown;

    /// <summary>How much longer than its cooldown a clock set back may lock the gift.</summary>
    public float longestSetBack = CooldownRules.OneHour;

    /// <summary>True while the time left must be redrawn frame by frame.</summary>
    public bool NeedUpdateTimer;

    private PersistedCooldown? store;

    protected TimedGift(float defaultCooldown)
    {
        cooldown = defaultCooldown;
    }

    /// <summary>Raised when a lock starts or is found running on load.</summary>
    public GameEvent StartTimer { get; } = new();

    /// <summary>Raised when a lock is found over on load or runs out.</summary>
    public GameEvent FinishTimer { get; } = new();

    /// <summary>Seconds of lock left; 0 when the gift can be had.</summary>
    public float timer => Store.Timer;

    private PersistedCooldown Store => store ??= CreateStore();

    public string GetCurrentTimer() => RemainingTimeText.Of(timer);

    public virtual void Save() => Store.Save(Engine.Clock);

    /// <summary>Takes the stored lock back and sets the view for it.</summary>
    public virtual void Load()
    {
        if (Store.Load(Engine.Clock, new CooldownRules(cooldown, longestSetBack)))
        {
            StartTimer.Invoke();
        }
        else
        {
            FinishTimer.Invoke();
        }
    }

    public abstract void ShowTimer();

    public abstract void HideTimer();

    /// <summary>The saved keys of this gift's lock.</summary>
    protected abstract PersistedCooldown CreateStore();

    /// <summary>Locks the gift for its whole cooldown, saved at once, so even a game that is killed keeps the lock.</summary>
    protected void Lock()
    {
        Store.Timer = cooldown;
        Save();
    }

    protected override void Awake()
    {
        StartTimer.AddListener(ShowTimer);
        StartTimer.AddListener(() => NeedUpdateTimer = true);
        FinishTimer.AddListener(HideTimer);
        FinishTimer.AddListener(() => NeedUpdateTimer = false);
    }

    protected override void OnEnable() => Load();

    protected override void OnDisable() => Save();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
        else
        {
            Load();
        }
    }

    protected override void OnApplicationQuit() => Save();

    protected override void Update()
    {
        if (!Engine.IsPaused && Store.Tick(Engine.Time.UnscaledDeltaTime))
        {
            FinishTimer.Invoke();
        }
    }
}
