using Topple.Game.Foundation;
using Topple.Platform.Events;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// The row of daily rewards: each calendar day the current day's reward can be collected once; the next day moves
/// on one if it was, and a day missed starts the row again. Days are the local calendar's days of the year.
/// </summary>
public abstract class EverydaysRewards : Component
{
    public List<RewardGiftScreen> daysRewards = [];

    /// <summary>The current day of the row, from 0.</summary>
    public int openDays;

    /// <summary>The current day's reward is still to collect.</summary>
    public bool canPickUp;

    /// <summary>Raised with the day collected.</summary>
    public IntEvent RewardReceived { get; } = new();

    public GameEvent RewardNotAvailable { get; } = new();

    private int Today => Engine.Clock.Now.DayOfYear;

    public void Load()
    {
        var today = Engine.Clock.Now;
        var streak = DailyStreak.Load(
            today,
            SaveKeys.EverydayRewardLastDay.Get(today.DayOfYear),
            SaveKeys.EverydayRewardOpenDays.Get(),
            SaveKeys.EverydayRewardPickUp.Get() == 1,
            daysRewards.Count);
        (openDays, canPickUp) = (streak.OpenDays, streak.CanPickUp);
        UpdateView();
        Save();
    }

    public void Save()
    {
        SaveKeys.EverydayRewardLastDay.Set(Today);
        SaveKeys.EverydayRewardOpenDays.Set(openDays);
        SaveKeys.EverydayRewardPickUp.Set(canPickUp ? 1 : 0);
    }

    public void ButtonPickUp(int day)
    {
        if (day == openDays)
        {
            ButtonPickUp();
        }
        else
        {
            RewardNotAvailable.Invoke();
        }
    }

    public void ButtonPickUp()
    {
        if (!canPickUp || openDays < 0 || openDays >= daysRewards.Count)
        {
            RewardNotAvailable.Invoke();
            return;
        }

        canPickUp = false;
        RewardReceived.Invoke(openDays);
        GetReward();
        UpdateView();
        Save();
    }

    public abstract void UpdateView();

    public virtual void GetReward() => daysRewards[openDays].GetReward();

    protected override void OnEnable() => Load();
}
