using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Platform.Events;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// A button that pays for each watched video, a few videos per cooldown: the cooldown starts with the last
/// allowed video and, when it ends, the allowance is full again. A video not watched to the end pays nothing and
/// uses nothing.
/// </summary>
public abstract class RewardForAds : Component
{
    public RewardGiftScreen reward = new();
    public float cooldown = 300f;

    /// <summary>How much longer than its cooldown a clock set back may lock the button.</summary>
    public float longestSetBack = CooldownRules.OneHour;

    public int countAvailableAds = 3;
    public int currentCountAvailableAds;
    public bool NeedUpdateTimer;

    private PersistedCooldown? store;

    public GameEvent StartTimer { get; } = new();

    public GameEvent FinishTimer { get; } = new();

    /// <summary>Raised once per watched video, before its reward is paid.</summary>
    public GameEvent RewardReceived { get; } = new();

    public GameEvent RewardNotAvailable { get; } = new();

    public float timer => Store.Timer;

    private PersistedCooldown Store => store ??= new PersistedCooldown(SaveKeys.RewardForAds.Slot, SaveKeys.RewardForAdsLastTime.Slot);

    private CooldownRules Rules => new(cooldown, longestSetBack);

    public void ButtonShowAds()
    {
        if (timer != 0 || currentCountAvailableAds <= 0)
        {
            RewardNotAvailable.Invoke();
            return;
        }

        AdMob.ShowRewardedVideo(VideoCompleted);
    }

    public void VideoCompleted()
    {
        if (timer != 0 || currentCountAvailableAds <= 0)
        {
            return;
        }

        RewardReceived.Invoke();
        currentCountAvailableAds--;
        if (currentCountAvailableAds == 0)
        {
            Store.Timer = cooldown;
            StartTimer.Invoke();
        }

        GetReward();
    }

    public string GetCurrentTimer() => RemainingTimeText.Of(timer);

    public void Save()
    {
        Store.Save(Engine.Clock);
        SaveKeys.CountAvailableAds.Set(currentCountAvailableAds);
    }

    public void Load()
    {
        currentCountAvailableAds = Math.Clamp(SaveKeys.CountAvailableAds.Get(countAvailableAds), 0, countAvailableAds);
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

    public virtual void GetReward() => reward.GetReward();

    protected override void Awake()
    {
        StartTimer.AddListener(ShowTimer);
        StartTimer.AddListener(() => NeedUpdateTimer = true);
        FinishTimer.AddListener(HideTimer);
        FinishTimer.AddListener(() => NeedUpdateTimer = false);
        FinishTimer.AddListener(() => currentCountAvailableAds = countAvailableAds);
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
