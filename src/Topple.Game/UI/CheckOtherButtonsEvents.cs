using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.UI;

/// <summary>
/// Keeps the menu's markers up to date: one on the skins entry while a skin won from a box waits to be seen, one on
/// the achievements entry while rewards wait to be taken, one on the gifts entry while a gift can be had, and the
/// summary on the main screen's menu button while the main screen shows and any of them does. They are checked
/// on every screen change, when a box gives a skin and when an achievement opens; nothing is polled.
/// </summary>
public sealed class CheckOtherButtonsEvents : Component
{
    public GameObject? mainMenuIndicator;
    public GameObject? skinsIndicator;
    public bool isShowSkinsIndicator;
    public List<BoxReward> boxes = [];
    public GameObject? achievementsIndicator;
    public bool isShowAchievementsIndicator;
    public GameObject? giftsIndicator;
    public CheckAvailableGifts? availableGifts;
    public bool isShowGiftsIndicator;

    /// <summary>The number of achievement rewards waiting to be taken; none until the achievements say otherwise.</summary>
    public Func<int>? countItemsPickUp;

    public void UpdateSkinIndicator()
    {
        isShowSkinsIndicator = SaveKeys.ShowSkinsIndicator.Get() != 0;
        skinsIndicator?.SetActive(isShowSkinsIndicator);
    }

    public void UpdateAchievementsIndicator()
    {
        isShowAchievementsIndicator = (countItemsPickUp?.Invoke() ?? 0) > 0;
        achievementsIndicator?.SetActive(isShowAchievementsIndicator);
    }

    public void UpdateGiftIndicator()
    {
        isShowGiftsIndicator = availableGifts is not null
            && (availableGifts.CheckRoulette() || availableGifts.CheckChest() || availableGifts.CheckEverydayRewards());
        giftsIndicator?.SetActive(isShowGiftsIndicator);
    }

    public void UpdateMainMenuIndicator(bool state) =>
        mainMenuIndicator?.SetActive(state && (isShowSkinsIndicator || isShowAchievementsIndicator || isShowGiftsIndicator));

    /// <summary>An achievement has opened: the achievements subscribe this to their opening events.</summary>
    public void AchievementOpened()
    {
        SaveKeys.ShowAchievementsIndicator.Set(1);
        UpdateAchievementsIndicator();
        var ui = UIManager.Instance;
        UpdateMainMenuIndicator(ui.CurrentScreen is not null && ui.CurrentScreen == ui.mainScreen);
    }

    protected override void Start()
    {
        UpdateSkinIndicator();
        UpdateAchievementsIndicator();
        UpdateGiftIndicator();
        UIManager.Instance.SelectedMainScreen.AddListener(isMain =>
        {
            UpdateSkinIndicator();
            UpdateAchievementsIndicator();
            UpdateGiftIndicator();
            UpdateMainMenuIndicator(isMain);
        });
        foreach (var box in boxes)
        {
            box.NewSkinEvent.AddListener(() => SaveKeys.ShowSkinsIndicator.Set(1));
            box.NewSkinEvent.AddListener(UpdateSkinIndicator);
        }

        UpdateMainMenuIndicator(true);
    }
}
