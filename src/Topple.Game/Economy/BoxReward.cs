using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// A reward box, opened once each time it is shown: the player's first openings are free and give a face skin;
/// later ones ask for a video and give a face skin by the authored odds, or else coins. When every face skin is
/// owned the box pays coins instead. The number of boxes ever opened is saved.
/// </summary>
public sealed class BoxReward : Component
{
    public int countFreeReward = 1;
    public int countOpenings;

    /// <summary>Percent chance of a face skin at paid openings: entry k when k + 1 boxes were opened before, the last for all later.</summary>
    public List<int> probabilityFaceSkin = [];

    public int minMoneyReward = 300;

    /// <summary>One more than the largest coin prize.</summary>
    public int maxMoneyReward = 700;

    public List<GameObject> freeView = [];
    public List<GameObject> adsView = [];
    public List<GameObject> receivedView = [];

    /// <summary>This showing of the box has been opened.</summary>
    public bool isReceived;

    /// <summary>The tap hint, shown while openings are free.</summary>
    public GameObject? tutorialTap;

    /// <summary>Raised when the box gives a face skin.</summary>
    public GameEvent NewSkinEvent { get; } = new();

    /// <summary>Raised once per opening, whatever it gave.</summary>
    public GameEvent BoxOpened { get; } = new();

    public bool CanGetFreeReward => countOpenings < countFreeReward;

    public void ButtonOpenBox()
    {
        if (isReceived)
        {
            SoundManager.Play("Dont");
            return;
        }

        if (CanGetFreeReward)
        {
            GetReward();
        }
        else
        {
            AdMob.ShowRewardedVideo(GetReward);
        }
    }

    /// <summary>Opens this showing of the box; a second call (a late video) gives nothing more.</summary>
    public void GetReward()
    {
        if (isReceived)
        {
            return;
        }

        isReceived = true;
        if (CanGetFreeReward)
        {
            GetRandomFaceSkin();
        }
        else
        {
            GetRandomReward();
        }

        countOpenings++;
        SaveKeys.BoxCountOpening.Set(countOpenings);
        AchievementsManager.AddLevel(AchievementIds.Open20Boxes, 1);
        BoxOpened.Invoke();
        SoundManager.Play("OpenChest");
        UpdateBox();
        Analytics.Instance?.AddLog(new AnalitycsEvent("OpenBox"));
    }

    public void GetRandomReward()
    {
        var draw = Engine.Random.Range(0, 100);
        if (draw < BoxOdds.FaceSkinChance(countOpenings, probabilityFaceSkin))
        {
            GetRandomFaceSkin();
        }
        else
        {
            GetMoney();
        }
    }

    public void GetRandomFaceSkin()
    {
        if (WinSkin(BoxOdds.FirstFaceSkin, LevelManager.Instance.allSkins.Count - 1) is { } icon)
        {
            AchievementsManager.AddLevel(AchievementIds.CollectAllFacesPrints, 1);
            NewSkinEvent.Invoke();
            ShowReward(icon);
        }
    }

    /// <summary>For authored prizes: a pattern skin not yet owned, or coins when all are.</summary>
    public void GetRandomPatternSkin()
    {
        if (WinSkin(11, 16) is { } icon)
        {
            ShowReward(icon);
        }
    }

    public void GetMoney() =>
        MoneyManager.Instance.AddMoneyWithAnimation(Engine.Random.Range(minMoneyReward, maxMoneyReward), GameObject.Rect().ScreenPosition);

    public static void ShowReward(Sprite? icon) => ViewRewardBox.Instance.Show(icon);

    public void UpdateBox()
    {
        var free = CanGetFreeReward;
        freeView.ForEach(o => o.SetActive(free && !isReceived));
        adsView.ForEach(o => o.SetActive(!free && !isReceived));
        receivedView.ForEach(o => o.SetActive(isReceived));
        tutorialTap?.SetActive(free);
    }

    protected override void OnEnable()
    {
        isReceived = false;
        countOpenings = Math.Max(0, SaveKeys.BoxCountOpening.Get());
        UpdateBox();
    }

    protected override void Start() => GameObject.GetComponent<Button>()?.onClick.AddListener(ButtonOpenBox);

    /// <summary>Gives one skin of the range not yet owned, drawn evenly, and names its icon; pays coins instead when there is none.</summary>
    private Sprite? WinSkin(int first, int last)
    {
        var skins = LevelManager.Instance.allSkins;
        var candidates = BoxOdds.Candidates(first, last, i => i < skins.Count && SaveKeys.Skin[i].Get() != 1 && skins[i].typeLock != EnTypeLockSkin.OPEN);
        if (candidates.Count == 0)
        {
            GetMoney();
            return null;
        }

        var won = candidates[Engine.Random.Range(0, candidates.Count)];
        SaveKeys.Skin[won].Set(1);
        return skins[won].icon;
    }
}
