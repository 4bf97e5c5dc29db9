using System.Globalization;
using System.Numerics;
using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The result of a lost single-player round: the player's share, retry and menu, the next level when it is
/// already open, and otherwise on the early levels a skip for a rewarded video. A press leads away once per
/// showing, however many clicks arrive in a frame.
/// </summary>
public sealed class SingleplayerLoseScreen : Component
{
    public Text? playerPercent;

    /// <summary>The share of the rival who won, under the player's, so a near miss reads as one.</summary>
    public Text? winnerPercent;
    public Button? buttonRestart;
    public Button? buttonSkip;
    public Button? buttonNext;
    public Button? buttonMenu;

    /// <summary>Restart and menu, which rise into the slot of the skip and the next button when neither shows.</summary>
    public RectTransform? lowerButtons;

    /// <summary>How far they rise, in layout units: from the restart's place to the slot's.</summary>
    public float closeUpWithoutSlot;

    private readonly OncePerShowing leaving = new();

    public void ButtonRestart()
    {
        if (leaving.Leave())
        {
            SoundManager.Play("Tap");
            LevelManager.Instance.RestartLevel();
        }
    }

    /// <summary>Asks for a rewarded video; the level opens only when it was watched to the end.</summary>
    public void ButtonSkip()
    {
        SoundManager.Play("Tap");
        AdMob.ShowRewardedVideo(OpenLevel);
    }

    /// <summary>The skip's reward: the next level opens and starts.</summary>
    public void OpenLevel()
    {
        if (leaving.Leave())
        {
            var level = LevelManager.Instance;
            SaveKeys.SingleplayerLevel[level.IndexCurrentLevel + 1].Set(1);
            level.NextLevel();
        }
    }

    public void ButtonNext()
    {
        if (leaving.Leave())
        {
            AdMob.Instance?.ShowInterstitialBanner();
            SoundManager.Play("Tap");
            LevelManager.Instance.NextLevel();
        }
    }

    public void ButtonMenu()
    {
        if (leaving.Leave())
        {
            AdMob.Instance?.ShowInterstitialBanner();
            LevelManager.Instance.DeleteLevel(true);
            UIManager.Instance.ButtonBack();
        }
    }

    protected override void OnEnable()
    {
        leaving.Reset();
        var level = LevelManager.Instance;
        if (playerPercent is not null)
        {
            playerPercent.text = RoundScore.Caption(level.GetPlayerPercent());
        }

        if (winnerPercent is not null)
        {
            winnerPercent.text = string.Format(CultureInfo.InvariantCulture, LocalizationBase.GetTranslate(GameTexts.WinnersShare.Key) ?? "{0}", RoundScore.Caption(level.GetBestRivalPercent()));
        }

        var open = SaveKeys.SingleplayerLevel[level.IndexCurrentLevel + 1].Get() == 1;
        buttonNext?.GameObject.SetActive(open);
        buttonSkip?.GameObject.SetActive(!open && level.IndexCurrentLevel < level.levelDisableSkip);
        if (lowerButtons is not null)
        {
            var slotEmpty = buttonNext is not { GameObject.ActiveSelf: true } && buttonSkip is not { GameObject.ActiveSelf: true };
            lowerButtons.anchoredPosition = new Vector2(0, slotEmpty ? closeUpWithoutSlot : 0);
        }
    }

    protected override void Start()
    {
        buttonRestart?.onClick.AddListener(ButtonRestart);
        buttonSkip?.onClick.AddListener(ButtonSkip);
        buttonNext?.onClick.AddListener(ButtonNext);
        buttonMenu?.onClick.AddListener(ButtonMenu);
    }
}
