using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// A chest on the gifts screen: it pays its prize, then locks for its cooldown, showing the time left, and opens
/// again when the time is up. One may ask for a video first. Its lock is saved under the chest's name.
/// </summary>
public abstract class Chest() : TimedGift(1800f)
{
    /// <summary>Names the chest's saved keys and its title's text key ("Chest" + name).</summary>
    public string nameChest = "";

    public bool isAdsForReward;
    public RewardGiftScreen contentChest = new();
    public Sprite? normalView;
    public Sprite? cooldownView;

    /// <summary>The video badge of an openable chest that asks for a video.</summary>
    public GameObject? iconAds;

    /// <summary>Raised on every opening, before the prize is paid.</summary>
    public GameEvent OpenedChest { get; } = new();

    public GameEvent ChestNotAvailable { get; } = new();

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
        Lock();
        GetReward();
    }

    public virtual void GetReward() => contentChest.GetReward();

    protected override PersistedCooldown CreateStore() => new(SaveKeys.ChestTimer[nameChest], SaveKeys.ChestLastTime[nameChest]);
}
