using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// One level card of the main screen's carousel: the level's picture and number, open or locked, and the best
/// share won on it. Only the centred card starts its level; the first card shows a tap hint until level 1 is won.
/// </summary>
public sealed class SingleplayerLevelElement : LevelCard, IScrollElement
{
    public HorizontalScroll? parentScroll;
    public Image? imageStatusOpen;

    /// <summary>Rocks the lock of a locked card when the player taps it.</summary>
    public Wiggle? lockWiggle;
    public Sprite? iconPlay;
    public Sprite? iconLock;
    public GameObject? bestScoreHeader;
    public Text? textBestScores;
    public Text? textStatusOpen;
    public GameObject? tutorialTap;

    /// <summary>Level 1 is always open; any other opens when the one before it is won or skipped.</summary>
    public bool IsOpen => index == 0 || SaveKeys.SingleplayerLevel[index].Get() == 1;

    public void SetElement(int _index, HorizontalScroll _parentScroll)
    {
        index = _index;
        parentScroll = _parentScroll;
        UpdateView();
    }

    public void UpdateView()
    {
        var record = SaveKeys.SingleplayerLevelRecord[index];
        tutorialTap?.SetActive(index == 0 && record.Get(-1) == -1);
        var open = IsOpen;
        if (imageStatusOpen is not null)
        {
            imageStatusOpen.sprite = open ? iconPlay : iconLock;
        }

        if (textStatusOpen is not null)
        {
            textStatusOpen.text = LocalizationBase.GetTranslate(open ? "PLAY" : "LOCK") ?? "";
        }

        var levels = LevelManager.Instance.singleplayerLevels;

        // The rows wear the player's colour, so the card shows the dominoes the player will topple.
        if (index < levels.Count)
        {
            ShowFace(levels[index], levels.Count, open, LevelManager.Instance.PlayerSkin?.material.Color);
        }

        if (textBestScores is not null)
        {
            textBestScores.text = RoundScore.Caption(record.Get());
            textBestScores.GameObject.SetActive(open);
        }

        bestScoreHeader?.SetActive(open);
    }

    /// <summary>A card away from the centre only scrolls into view; a locked card in the centre refuses.</summary>
    public void ButtonPlay()
    {
        if (parentScroll is null || index != parentScroll.IndexCenterElement)
        {
            return;
        }

        if (!IsOpen)
        {
            SoundManager.Play("Dont");
            lockWiggle?.Play();
            return;
        }

        LevelManager.Instance.StartSingleplayerGame(index);
    }

    protected override void Start() => GameObject.GetComponent<Button>()?.onClick.AddListener(ButtonPlay);

    /// <summary>The manager whose skin changes this card follows while it shows; it may be gone when the scene closes.</summary>
    private LevelManager? followed;

    protected override void OnEnable()
    {
        followed = LevelManager.Instance;
        followed.UpdatePlayerSkin.AddListener(UpdateView);
    }

    protected override void OnDisable()
    {
        followed?.UpdatePlayerSkin.RemoveListener(UpdateView);
        followed = null;
    }
}
