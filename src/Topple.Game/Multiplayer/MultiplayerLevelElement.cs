using System.Globalization;
using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Multiplayer;

/// <summary>
/// One card of the multiplayer level list: the level's picture and number out of the total, and either the play
/// badge or its lock with how it opens: coins, a number of rewarded videos, or an achievement's reward. The
/// centred card acts on a tap: an open level starts the opponent search, a locked one asks for its price, and one
/// an achievement opens leads to the achievements.
/// </summary>
public sealed class MultiplayerLevelElement : LevelCard, IScrollElement
{
    public GameObject? iconPlay;
    public Image? iconLock;
    public Sprite? lockAds;
    public Sprite? lockMoney;
    public Sprite? lockAchievement;
    public GameObject? descriptionAchievements;
    public GameObject? descriptionMoney;
    public Text? costForMoney;
    public GameObject? descriptionAds;
    public Text? costForAds;
    public Button? buttonPlay;
    public HorizontalScroll? parent;

    public bool IsOpen => index == 0 || SaveKeys.MultiplayerLevel[index].Get() == 1 || Level.typeLock == LevelDataMultiplayer.EnTypeLockLevel.OPEN;

    private LevelDataMultiplayer Level => LevelManager.Instance.multiplayerLevels[index];

    private int VideosLeft => SaveKeys.MultiplayerLevelAds[index].Get(Level.cost);

    public void SetElement(int _index, HorizontalScroll _parentScroll)
    {
        index = _index;
        parent = _parentScroll;
        UpdateView();
    }

    public void UpdateView()
    {
        var open = IsOpen;
        var level = Level;
        ShowFace(level, LevelManager.Instance.multiplayerLevels.Count, open, null);
        iconPlay?.SetActive(open);
        if (iconLock is not null)
        {
            iconLock.GameObject.SetActive(!open);
            iconLock.sprite = level.typeLock switch
            {
                LevelDataMultiplayer.EnTypeLockLevel.ADS => lockAds,
                LevelDataMultiplayer.EnTypeLockLevel.MONEY => lockMoney,
                LevelDataMultiplayer.EnTypeLockLevel.ACHIEVEMENTS => lockAchievement,
                _ => iconLock.sprite,
            };
        }

        descriptionAds?.SetActive(!open && level.typeLock == LevelDataMultiplayer.EnTypeLockLevel.ADS);
        if (costForAds is not null)
        {
            costForAds.text = VideosLeft.ToString(CultureInfo.InvariantCulture);
        }

        descriptionMoney?.SetActive(!open && level.typeLock == LevelDataMultiplayer.EnTypeLockLevel.MONEY);
        if (costForMoney is not null)
        {
            costForMoney.text = level.cost.ToString(CultureInfo.InvariantCulture);
        }

        descriptionAchievements?.SetActive(!open && level.typeLock == LevelDataMultiplayer.EnTypeLockLevel.ACHIEVEMENTS);
    }

    public void ButtonPlay()
    {
        if (parent is not null && index != parent.IndexCenterElement)
        {
            return;
        }

        if (IsOpen)
        {
            LevelManager.Instance.StartLoadMultiplayerGame(index);
            return;
        }

        switch (Level.typeLock)
        {
            case LevelDataMultiplayer.EnTypeLockLevel.ADS:
                AdMob.ShowRewardedVideo(CompleteShowAds);
                break;
            case LevelDataMultiplayer.EnTypeLockLevel.MONEY:
                var coins = MoneyManager.Instance;
                if (coins.Money >= Level.cost)
                {
                    coins.Money -= Level.cost;
                    OpenLevel();
                }
                else
                {
                    SoundManager.Play("Dont");
                }

                break;
            case LevelDataMultiplayer.EnTypeLockLevel.ACHIEVEMENTS:
                // The achievements' list is where such a level is won.
                UIManager.Instance.ShowScreen<AchievementsScreen>();
                break;
        }
    }

    /// <summary>A video watched to its end: one fewer to go, and the level opens after the last.</summary>
    public void CompleteShowAds()
    {
        var remaining = VideosLeft - 1;
        SaveKeys.MultiplayerLevelAds[index].Set(remaining);
        Engine.Log.Info($"A video watched for multiplayer level {index + 1}: {Math.Max(0, remaining)} to go.");
        if (remaining <= 0)
        {
            OpenLevel();
        }
        else
        {
            UpdateView();
        }
    }

    public void OpenLevel()
    {
        SaveKeys.MultiplayerLevel[index].Set(1);
        AchievementsManager.AddLevel(AchievementIds.Open30MultiplayerLevels, 1);
        Analytics.Instance?.AddLog(new AnalitycsEvent(string.Format(CultureInfo.InvariantCulture, "OpenMultiplayerLevel{0}", index + 1)));
        UpdateView();
    }

    protected override void Start() => buttonPlay?.onClick.AddListener(ButtonPlay);
}
