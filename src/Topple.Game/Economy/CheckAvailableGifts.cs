using Topple.Game.Foundation;
using Topple.Game.UI;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// Tells from the saved keys alone, without the gifts being shown, whether the free chest can be opened, a free
/// spin waits or a daily reward can be collected. On every start but the very first, a waiting gift opens the
/// invitation to the gifts screen; the menu's gifts marker asks the same.
/// </summary>
public sealed class CheckAvailableGifts : Component
{
    /// <summary>The invitation window.</summary>
    public GameObject? giftsAvailableWindow;

    /// <summary>The chest whose saved lock is checked; it need not be shown.</summary>
    public Chest? freeChest;

    /// <summary>The wheel's cooldown and the margin a clock set back may add, which bound its saved lock.</summary>
    public CooldownRules rouletteRules = new(1800f);

    public bool CheckChest() =>
        freeChest is not null
        && PersistedCooldown.Remaining(SaveKeys.ChestTimer[freeChest.nameChest], SaveKeys.ChestLastTime[freeChest.nameChest], Engine.Clock, new CooldownRules(freeChest.cooldown, freeChest.longestSetBack)) <= 0;

    public bool CheckRoulette() =>
        PersistedCooldown.Remaining(SaveKeys.RouletteTimer.Slot, SaveKeys.RouletteLastTime.Slot, Engine.Clock, rouletteRules) <= 0;

    /// <summary>A daily reward waits on any day the row was not yet opened, and while today's is uncollected.</summary>
    public bool CheckEverydayRewards()
    {
        var today = Engine.Clock.Now.DayOfYear;
        return SaveKeys.EverydayRewardLastDay.Get(today) != today || SaveKeys.EverydayRewardPickUp.Get() == 1;
    }

    public bool AnyGift() => CheckChest() || CheckRoulette() || CheckEverydayRewards();

    public void Check()
    {
        if (SaveKeys.FirstTime.Get() == 1)
        {
            SaveKeys.FirstTime.Set(0);
            return;
        }

        SaveKeys.FirstTime.Set(0);
        if (AnyGift())
        {
            UIManager.Instance.ShowWindow(giftsAvailableWindow, true);
        }
    }

    protected override void Start() => Check();
}
