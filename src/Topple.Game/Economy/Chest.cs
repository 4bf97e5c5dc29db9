using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// A chest on the gifts screen: it pays its prize, then locks for its cooldown, showing the time left, and opens
/// again when the time is up. One may ask for a video first. The lock survives leaving the screen, pausing and
/// restarting (stored under the chest's name); while the game is paused it does not count, since the load on
/// resume takes the time passed off.
/// </summary>
public abstract class Chest : Component
{
    /// <summary>Names the chest's saved keys and its title's text key ("Chest" + name).</summary>
    public string nameChest = "";

    public bool isAdsForReward;
    public RewardGiftScreen contentChest = new();
    public float cooldown = 1800f;

    /// <summary>How much longer than its cooldown a clock set back may lock the chest.</summary>
    public float longestSetBack = CooldownRules.OneHour;

    public Sprite? normalView;
    public Sprite? cooldownView;

    /// <summary>The video badge of an openable chest that asks for a video.</summary>
    public GameObject? iconAds;

    /// <summary>True while the caption must show the time left, frame by frame.</summary>
    public bool NeedUpdateTimer;

    private PersistedCooldown? store;

    public GameEvent StartTimer { get; } = new();

    public GameEvent FinishTimer { get; } = new();

    /// <summary>Raised on every opening, before the prize is paid.</summary>
    public GameEvent OpenedChest { get; } = new();

    public GameEvent ChestNotAvailable { get; } = new();

    /// <summary>Seconds of lock left; 0 when the chest can be opened.</summary>
    public float timer => Store.Timer;

    private PersistedCooldown Store => store ??= new PersistedCooldown(SaveKeys.ChestTimer[nameChest], SaveKeys.ChestLastTime[nameChest]);

    private CooldownRules Rules => new(cooldown, longestSetBack);

    public void ButtonOpenChest()
    {
        if (timer != 0)
        {
            ChestNotAvailable.Invoke();
            return;
        }

        if (isAdsForReward)
        {
            AdMob.ShowRewardedVideo(OpenChest);
        }
        else
        {
            OpenChest();
        }
    }

    /// <summary>Opens the chest once: a video that ends after the chest was opened some other way pays nothing more.</summary>
    public void OpenChest()
    {
        if (timer != 0)
        {
            return;
        }

        StartTimer.Invoke();
        OpenedChest.Invoke();
        Store.Timer = cooldown;
        GetReward();
    }

    public string GetCurrentTimer() => RemainingTimeText.Of(timer);

    public void Save() => Store.Save(Engine.Clock);

    /// <summary>Takes the stored lock back and sets the view for it: exactly one of the two timer events is raised.</summary>
    public void Load()
    {
        if (Store.Load(Engine.Clock, Rules))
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

    public virtual void GetReward() => contentChest.GetReward();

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
