using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Platform.Events;

namespace Topple.Game.Economy;

/// <summary>
/// A button that pays for each watched video, a few videos per cooldown: the cooldown starts with the last
/// allowed video and, when it ends, the allowance is full again. A video not watched to the end pays nothing and
/// uses nothing.
/// </summary>
public abstract class RewardForAds() : TimedGift(300f)
{
    public RewardGiftScreen reward = new();
    public int countAvailableAds = 3;
    public int currentCountAvailableAds;

    /// <summary>Raised once per watched video, before its reward is paid.</summary>
    public GameEvent RewardReceived { get; } = new();

    public GameEvent RewardNotAvailable { get; } = new();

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
            Lock();
            StartTimer.Invoke();
        }

        GetReward();
    }

    public override void Save()
    {
        base.Save();
        SaveKeys.CountAvailableAds.Set(currentCountAvailableAds);
    }

    public override void Load()
    {
        currentCountAvailableAds = Math.Clamp(SaveKeys.CountAvailableAds.Get(countAvailableAds), 0, countAvailableAds);
        base.Load();
    }

    public virtual void GetReward() => reward.GetReward();

    protected override PersistedCooldown CreateStore() => new(SaveKeys.RewardForAds.Slot, SaveKeys.RewardForAdsLastTime.Slot);

    protected override void Awake()
    {
        base.Awake();
        FinishTimer.AddListener(() => currentCountAvailableAds = countAvailableAds);
    }
}
