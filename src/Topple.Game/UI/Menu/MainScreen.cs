using System.Globalization;
using Topple.Game.Achievements;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Menu;

/// <summary>
/// The main menu: single-player and multiplayer side by side behind two mode buttons and a sliding marker. The
/// single-player side is the level carousel; the multiplayer side, bought once with coins, shows the nickname and
/// the rating. A button with the player's skin opens the skins shop.
/// </summary>
public sealed partial class MainScreen : Component
{
    public EnGameMode currentMode;
    public ButtonMode soloMode = new() { mode = EnGameMode.SINGLEPLAYER };
    public ButtonMode multiplayerMode = new() { mode = EnGameMode.MULTIPLAYER };
    public RectTransform? selectIcon;
    public Image? selectIconView;
    public GameObject? iconLockMultiplayer;
    public Text? textCostUnlockMultiplayer;
    public int costUnlockMultiplayer;
    public Text? nickView;
    public Text? ratingView;
    public HorizontalScroll? singleplayerScroll;
    public Button? buttonSkinsShop;
    public GameObject? skinsShopScreen;
    public GameObject? enterNickWindow;
    public Button? buttonRandomMultiplayerLevel;
    public Button? buttonMultiplayerLevels;
    public GameObject? multiplayerLevelsScreen;
    public Image? iconPlayerSkin;

    /// <summary>Refreshes the nickname; the nickname window calls it after saving.</summary>
    public void UpdateNickView()
    {
        if (nickView is not null)
        {
            // Rich text goes off before the nickname is shown, so tags left in it are not read as
            // formatting.
            nickView.richText = false;
            nickView.text = NickText.Clean(SaveKeys.Nick.Get());
        }
    }

    /// <summary>
    /// The lock and the price show until the saved flag is 1, so ButtonMultiplayerMode calls this
    /// after writing the flag. The label prints the same field that the purchase charges.
    /// </summary>
    public void UpdateSwichMultiplayerView()
    {
        var locked = SaveKeys.UnlockMultiplayer.Get() != 1;
        iconLockMultiplayer?.SetActive(locked);
        if (textCostUnlockMultiplayer is not null)
        {
            textCostUnlockMultiplayer.GameObject.SetActive(locked);
            textCostUnlockMultiplayer.text = costUnlockMultiplayer.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Runs at start and on each UpdatePlayerSkin event, and touches the shop button only;
    /// iconPlayerSkin is set by ShowPlayerSkin. When the skin index is out of range the button
    /// keeps its picture.
    /// </summary>
    public void SetIconPlayerSkin()
    {
        if (buttonSkinsShop?.GameObject.GetComponent<Image>() is { } image && PlayerSkinIcon() is { } icon)
        {
            image.sprite = icon;
        }
    }

    public void SetMode(EnGameMode mode)
    {
        currentMode = mode;
        foreach (var panel in new[] { soloMode.content, multiplayerMode.content })
        {
            panel?.SetActive(true);
            if (panel is not null)
            {
                GroupOf(panel).interactable = false;
            }
        }

        var (selected, other) = SidesFor(mode);
        selected.header?.SetActive(true);
        other.header?.SetActive(false);
        if (selected.imageMode is not null)
        {
            selected.imageMode.sprite = selected.iconOn;
        }

        if (other.imageMode is not null)
        {
            other.imageMode.sprite = other.iconOff;
        }

        ShowPlayerSkin();
        StopAllRoutines();
        StartRoutine(MoveSelectIcon(selected, other));
        selected.selected.Invoke();
    }

    /// <summary>The carousel of the selected side, if it has one.</summary>
    public HorizontalScroll? SelectedScroll => SidesFor(currentMode).Selected.scroll;

    public void ButtonSoloMode()
    {
        SetMode(soloMode.mode);
        SoundManager.Play("Tap");
    }

    /// <summary>Bought multiplayer opens at once; otherwise it is bought when the coins suffice, or stays locked.</summary>
    public void ButtonMultiplayerMode()
    {
        if (SaveKeys.UnlockMultiplayer.Get() != 0)
        {
            SetMode(multiplayerMode.mode);
            SoundManager.Play("Tap");
            return;
        }

        var coins = MoneyManager.Instance;
        if (coins.Money < costUnlockMultiplayer)
        {
            SoundManager.Play("Dont");
            UIManager.Instance.ShowReply(string.Format(CultureInfo.InvariantCulture, LocalizationBase.GetTranslate(GameTexts.MultiplayerCosts.Key) ?? "{0}", costUnlockMultiplayer));
            return;
        }

        coins.Money -= costUnlockMultiplayer;
        SaveKeys.UnlockMultiplayer.Set(1);
        AchievementsManager.SetLevel(AchievementIds.OpenMultiplayerMode, 1);
        UpdateSwichMultiplayerView();
        SetMode(multiplayerMode.mode);
    }

    /// <summary>Tapping the nickname renames the player, on the multiplayer side only.</summary>
    public void ChangeNick()
    {
        if (SidesFor(currentMode).Selected == multiplayerMode)
        {
            UIManager.Instance.ShowWindow(enterNickWindow, false);
        }
    }

    /// <summary>Starts level 1 or any open multiplayer level, chosen evenly.</summary>
    public void ButtonRandomMultiplayerLevel()
    {
        var levels = LevelManager.Instance.multiplayerLevels;
        // Item 0 goes in without a look at its lock, so the draw has at least one candidate. With
        // level 1 locked and level 2 open the list is 0, 2, and the draw picks a place in that
        // list, not a level number.
        var candidates = new List<int> { 0 };
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i].typeLock == LevelDataMultiplayer.EnTypeLockLevel.OPEN
                || SaveKeys.MultiplayerLevel[i].Get() == 1)
            {
                candidates.Add(i);
            }
        }

        LevelManager.Instance.StartLoadMultiplayerGame(candidates[Engine.Random.Range(0, candidates.Count)]);
        SoundManager.Play("Tap");
    }

    /// <summary>Enter on the menu: what a tap on the centred card does.</summary>
    public void PlayCentredLevel()
    {
        if (SelectedScroll?.CenterElement?.GameObject.GetComponent<SingleplayerLevelElement>() is { } card)
        {
            card.ButtonPlay();
        }
    }

    /// <summary>The levels stood by the last showing; null until the carousel is first filled.</summary>
    private int? levelsSeen;

    protected override void Start()
    {
        soloMode.button?.onClick.AddListener(ButtonSoloMode);
        multiplayerMode.button?.onClick.AddListener(ButtonMultiplayerMode);
        UpdateSwichMultiplayerView();
        buttonSkinsShop?.onClick.AddListener(OpenSkinsShop);
        SetIconPlayerSkin();
        LevelManager.Instance.UpdatePlayerSkin.AddListener(SetIconPlayerSkin);
        buttonMultiplayerLevels?.onClick.AddListener(OpenMultiplayerLevels);
        buttonRandomMultiplayerLevel?.onClick.AddListener(ButtonRandomMultiplayerLevel);
        nickView?.GameObject.GetComponent<Button>()?.onClick.AddListener(ChangeNick);
        multiplayerMode.selected.AddListener(ShowMultiplayerSide);

        SetMode(soloMode.mode);
        var count = LevelManager.Instance.singleplayerLevels.Count;
        singleplayerScroll?.ShowElements(count, FirstCarouselItem(SaveKeys.LastOpenLevel.Get(), count));
        levelsSeen = LevelManager.Instance.LevelsStood;
    }

    protected override void OnEnable()
    {
        CentreLevelJustPlayed();
        if (singleplayerScroll is not null)
        {
            foreach (var child in singleplayerScroll.GameObject.Children)
            {
                child.GetComponent<SingleplayerLevelElement>()?.UpdateView();
            }
        }

        ShowPlayerSkin();
    }

    /// <summary>
    /// Back from a single-player level, the carousel stands on that level, or on the next one once it is open;
    /// back from anything else it stays where the player left it. The first showing follows <see cref="FirstCarouselItem"/>.
    /// </summary>
    private void CentreLevelJustPlayed()
    {
        var level = LevelManager.Instance;
        if (levelsSeen is not { } seen || seen == level.LevelsStood || singleplayerScroll is null)
        {
            return;
        }

        levelsSeen = level.LevelsStood;
        if (level.CurrentMode != EnGameMode.SINGLEPLAYER)
        {
            return;
        }

        var next = level.IndexCurrentLevel + 1;
        var opened = next < level.singleplayerLevels.Count && SaveKeys.SingleplayerLevel[next].Get() == 1;
        singleplayerScroll.SetStartIndexElement(opened ? next : level.IndexCurrentLevel);
    }

    /// <summary>
    /// The carousel opens on the level after the last one played: the first stays the first and the last stays
    /// the last. A value from an edited save beyond the list is held to it.
    /// </summary>
    public static int FirstCarouselItem(int lastOpenLevel, int levelCount)
    {
        var s = lastOpenLevel;
        // With 10 levels, 0 stays 0, 1 becomes 2, 8 becomes 9 and 9 stays 9; a saved 50 skips the
        // step and is clamped to 9.
        if (s >= 1 && s < levelCount - 1)
        {
            s++;
        }

        // The inner Max keeps the upper bound at 0 for an empty list; Math.Clamp throws when the
        // maximum is below the minimum.
        return Math.Clamp(s, 0, Math.Max(0, levelCount - 1));
    }

    /// <summary>The side of the mode and the other one.</summary>
    private (ButtonMode Selected, ButtonMode Other) SidesFor(EnGameMode mode) =>
        multiplayerMode.mode == mode ? (multiplayerMode, soloMode) : (soloMode, multiplayerMode);

    /// <summary>The multiplayer side shows the nickname and the rating, and asks for a nickname the player has not given yet.</summary>
    private void ShowMultiplayerSide()
    {
        UpdateNickView();
        if (ratingView is not null)
        {
            ratingView.text = "14";
        }

        if (!SaveKeys.Nick.Exists)
        {
            UIManager.Instance.ShowWindow(enterNickWindow, false);
        }
    }

    private void OpenSkinsShop()
    {
        UIManager.Instance.ShowScreen(skinsShopScreen);
        SoundManager.Play("Tap");
        SaveKeys.ShowSkinsIndicator.Set(0);
    }

    private void OpenMultiplayerLevels()
    {
        UIManager.Instance.ShowScreen(multiplayerLevelsScreen);
        SoundManager.Play("Tap");
    }

    private void ShowPlayerSkin()
    {
        if (iconPlayerSkin is not null && PlayerSkinIcon() is { } icon)
        {
            iconPlayerSkin.sprite = icon;
        }
    }

    private static Sprite? PlayerSkinIcon() => LevelManager.Instance.PlayerSkin?.icon;
}
