using Topple.Game.Achievements;
using Topple.Game.Composition.Art;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The result of a won single-player round: the player's share, the first win's coins flying to the counter, and
/// restart, next level and menu. A press leads away once per showing, however many clicks arrive in a frame.
/// </summary>
public sealed class SingleplayerWinScreen : Component
{

    public Text? playerPercent;
    public Button? buttonRestart;
    public Button? buttonNext;
    public Button? buttonMenu;

    /// <summary>Coins per percent of the field, paid the first time a level is won; authored in content/tuning.json.</summary>
    public int multiplayMoney;

    /// <summary>The level index after which the store rating is offered; authored in content/tuning.json.</summary>
    public int rateLevelIndex;

    /// <summary>Above this L* a skin's colour is too pale to read on the cream card and is darkened for the share.</summary>
    private const float PalestShare = 72f;
    private const float PaleShareDarkening = 0.4f;

    private readonly OncePerShowing leaving = new();

    public void ButtonRestart()
    {
        if (leaving.Leave())
        {
            AdMob.Instance?.ShowInterstitialBanner();
            LevelManager.Instance.RestartLevel();
            SoundManager.Play("Tap");
            Rate();
        }
    }

    public void ButtonNext()
    {
        if (leaving.Leave())
        {
            AdMob.Instance?.ShowInterstitialBanner();
            LevelManager.Instance.NextLevel();
            SoundManager.Play("Tap");
        }
    }

    public void ButtonMenu()
    {
        if (leaving.Leave())
        {
            AdMob.Instance?.ShowInterstitialBanner();
            LevelManager.Instance.DeleteLevel(true);
            UIManager.Instance.ButtonBack();
            Rate();
        }
    }

    /// <summary>Offers the store rating after the eleventh level, until the player has rated the game.</summary>
    public void Rate()
    {
        if (AchievementsManager.GetLevel(AchievementIds.RateUs) != 1 && LevelManager.Instance.IndexCurrentLevel == rateLevelIndex)
        {
            RateManager.Instance.ShowRateWindow();
        }
    }

    protected override void OnEnable()
    {
        leaving.Reset();
        var level = LevelManager.Instance;
        var percent = level.GetPlayerPercent();
        if (playerPercent is not null)
        {
            playerPercent.text = RoundScore.Caption(percent);
            playerPercent.color = level.PlayerSkin is { } skin ? Readable(skin.material.Color) : playerPercent.color;
        }

        var paid = SaveKeys.RewardForLevel[level.IndexCurrentLevel];
        if (paid.Get() != 0)
        {
            return;
        }

        MoneyManager.Instance.AddMoneyWithAnimation(percent * multiplayMoney);
        paid.Set(1);
    }

    private static Color Readable(Color skin) => ColourContrast.Lightness(skin) > PalestShare ? Palette.Darker(skin, PaleShareDarkening) : skin;

    protected override void Start()
    {
        buttonRestart?.onClick.AddListener(ButtonRestart);
        buttonNext?.onClick.AddListener(ButtonNext);
        buttonMenu?.onClick.AddListener(ButtonMenu);
    }
}
