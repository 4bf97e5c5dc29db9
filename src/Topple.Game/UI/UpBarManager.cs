using System.Globalization;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Sound;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.UI;

/// <summary>
/// The bar across the top of every screen: the back button with the screen's icon, the coin counter that counts
/// smoothly to the balance, the skip slot and the settings button. It only follows what the screen manager and
/// the coins announce; while the roulette spins its buttons refuse taps.
/// </summary>
public sealed class UpBarManager : Component
{
    /// <summary>Frames over which the counter counts out any change of the balance.</summary>
    public const float CountingFrames = 50f;

    public Button? buttonBack;
    public Image? viewButtonBack;
    public Sprite? iconArrow;
    public Sprite? iconHome;
    public Sprite? iconList;

    /// <summary>The list window opened from the list icon.</summary>
    public GameObject? otherButtonsWindow;

    public GameObject? iconMoney;
    public Text? textMoney;

    /// <summary>The skip slot; the single-player HUD handles its click.</summary>
    public Button? buttonSkip;

    public Button? buttonSettingsWindow;
    public GameObject? settingsWindow;
    public float currentShowMoney;
    public int targetShowMoney;

    /// <summary>The counter's step per frame.</summary>
    public float speedChangeMoney;

    /// <summary>The wheel whose spin blocks the bar's buttons.</summary>
    public Roulette? rouletteForBlock;

    /// <summary>Set while the roulette spins: the bar's buttons then only refuse.</summary>
    public bool isBlockAllButtons;

    /// <summary>The hint on the back button while it shows the list icon.</summary>
    public GameObject? tutorialTap;

    public void SetViewButtonBack(EnTypeViewBack typeView)
    {
        buttonBack?.GameObject.SetActive(typeView != EnTypeViewBack.NONE);
        switch (typeView)
        {
            case EnTypeViewBack.LIST:
                SetIcon(iconList);
                var firstLevelWon = SaveKeys.SingleplayerLevelRecord[0].Get(-1) != -1;
                tutorialTap?.SetActive(firstLevelWon && SaveKeys.TutorialButtonList.Get() == 1);
                return;
            case EnTypeViewBack.HOME:
                SetIcon(iconHome);
                break;
            case EnTypeViewBack.ARROW:
                SetIcon(iconArrow);
                break;
        }

        tutorialTap?.SetActive(false);
    }

    public void ChangeScreen(EnTypeViewMoney type)
    {
        buttonSkip?.GameObject.SetActive(false);
        switch (type)
        {
            case EnTypeViewMoney.SHOW_AND_TAP:
            case EnTypeViewMoney.ONLY_SHOW:
                ShowCoins(true);
                break;
            case EnTypeViewMoney.HIDE:
                ShowCoins(false);
                break;
            case EnTypeViewMoney.SHOW_SKIP_BUTTON:
                ShowCoins(false);
                buttonSkip?.GameObject.SetActive(true);
                break;
        }
    }

    public void SetViewSettings(bool view) => buttonSettingsWindow?.GameObject.SetActive(view);

    /// <summary>The list icon opens the list window; any other icon leaves for the main screen.</summary>
    public void ButtonBack()
    {
        if (isBlockAllButtons)
        {
            SoundManager.Play("Dont");
            return;
        }

        if (viewButtonBack is not null && viewButtonBack.sprite == iconList && iconList is not null)
        {
            UIManager.Instance.ShowWindow(otherButtonsWindow, true);
            SaveKeys.TutorialButtonList.Set(0);
            tutorialTap?.SetActive(false);
        }
        else
        {
            UIManager.Instance.ButtonBack();
            AdMob.Instance?.ShowInterstitialBanner();
        }

        SoundManager.Play("Tap");
    }

    public void ButtonSettingsWindow()
    {
        if (isBlockAllButtons)
        {
            SoundManager.Play("Dont");
            return;
        }

        UIManager.Instance.ShowWindow(settingsWindow, true);
        SoundManager.Play("Tap");
    }

    protected override void Awake()
    {
        var ui = UIManager.Instance;
        ui.ChangeViewBack.AddListener(SetViewButtonBack);
        ui.ChangeViewMoney.AddListener(ChangeScreen);
        ui.ChangeViewSettings.AddListener(SetViewSettings);
        var coins = MoneyManager.Instance;
        coins.ChangeMoney.AddListener(balance => targetShowMoney = balance);
        coins.ChangeMoney.AddListener(balance => speedChangeMoney = MathF.Abs(balance - currentShowMoney) / CountingFrames);
        buttonBack?.onClick.AddListener(ButtonBack);
        buttonSettingsWindow?.onClick.AddListener(ButtonSettingsWindow);
    }

    protected override void Start()
    {
        rouletteForBlock?.StartRotate.AddListener(() => isBlockAllButtons = true);
        rouletteForBlock?.FinishRotate.AddListener(() => isBlockAllButtons = false);
        targetShowMoney = MoneyManager.Instance.Money;
        currentShowMoney = targetShowMoney;
        ShowMoney();
    }

    /// <summary>A fixed step per frame, so every change takes about the same number of frames whatever the frame rate.</summary>
    protected override void Update()
    {
        if (currentShowMoney == targetShowMoney)
        {
            return;
        }

        var remaining = targetShowMoney - currentShowMoney;
        var next = currentShowMoney + (MathF.Sign(remaining) * speedChangeMoney);

        // Near the limits of a float a small step may not move the value at all; then the counter lands at once.
        currentShowMoney = MathF.Abs(remaining) <= speedChangeMoney || next == currentShowMoney ? targetShowMoney : next;
        ShowMoney();
    }

    private void ShowMoney()
    {
        if (textMoney is not null)
        {
            // Truncated towards zero while counting; the balance itself once there (a float cannot hold every int).
            var shown = currentShowMoney == targetShowMoney ? targetShowMoney : (long)currentShowMoney;
            textMoney.text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetIcon(Sprite? icon)
    {
        if (viewButtonBack is not null)
        {
            viewButtonBack.sprite = icon;
        }
    }

    private void ShowCoins(bool shown)
    {
        iconMoney?.SetActive(shown);
        textMoney?.GameObject.SetActive(shown);
    }
}
