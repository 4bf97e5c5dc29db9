using System.Globalization;
using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Economy;

/// <summary>
/// One skin of the shop's carousel: the skin on its domino, and whether it is chosen, owned, or still to be
/// bought with coins, unlocked with videos or won. Tapping the centred skin chooses it or tries to unlock it.
/// </summary>
public sealed class SkinElement : Component, IScrollElement
{
    public int index;
    public HorizontalScroll? parentScroll;
    public Sprite? openBackground;
    public Sprite? lockBackground;
    public Sprite? selectBackground;
    public Image? iconSkin;
    public GameObject? iconSelected;
    public GameObject? iconLock;
    public GameObject? iconMoney;
    public Text? costMoney;
    public GameObject? iconAds;
    public Text? costAds;
    public GameObject? iconGift;

    /// <summary>Shows off a skin that the videos have just unlocked.</summary>
    public SkinRewardedViewWindow? rewardedViewWindow;

    public void SetElement(int _index, HorizontalScroll _parentScroll)
    {
        index = _index;
        parentScroll = _parentScroll;
        SetIcon();
        UpdateLock();
    }

    /// <summary>The shop repaints through <see cref="UpdateLock"/>; the carousel's own refresh has nothing to add.</summary>
    public void UpdateView()
    {
    }

    public void SetIcon()
    {
        if (iconSkin is not null && SkinOf(index) is { } skin)
        {
            iconSkin.sprite = skin.icon;
        }
    }

    public void UpdateLock()
    {
        if (SkinOf(index) is not { } skin)
        {
            return;
        }

        var open = SkinOwnership.IsOpen(index, skin);
        var chosen = index == LevelManager.Instance.PlayerSkinIndex;
        if (GameObject.GetComponent<Image>() is { } background)
        {
            background.sprite = chosen ? selectBackground : open ? openBackground : lockBackground;
        }

        iconSelected?.SetActive(chosen);
        iconLock?.SetActive(!open);
        iconMoney?.SetActive(!open && skin.typeLock == EnTypeLockSkin.MONEY);
        if (skin.typeLock == EnTypeLockSkin.MONEY && costMoney is not null)
        {
            costMoney.text = skin.cost.ToString(CultureInfo.InvariantCulture);
        }

        iconAds?.SetActive(!open && skin.typeLock == EnTypeLockSkin.ADS);
        if (skin.typeLock == EnTypeLockSkin.ADS && costAds is not null)
        {
            costAds.text = SkinOwnership.VideosLeft(index, skin).ToString(CultureInfo.InvariantCulture);
        }

        iconGift?.SetActive(!open && skin.typeLock == EnTypeLockSkin.GIFT);
    }

    /// <summary>
    /// The centred skin: an owned one becomes the player's colour; a coin skin is bought when the coins suffice
    /// (a second tap chooses it); a video skin asks for a video; a gift skin only comes from the reward box.
    /// </summary>
    public void ButtonPlay()
    {
        if (parentScroll is null || index != parentScroll.IndexCenterElement || SkinOf(index) is not { } skin)
        {
            return;
        }

        if (SkinOwnership.IsOpen(index, skin))
        {
            LevelManager.Instance.PlayerSkinIndex = index;
            SoundManager.Play("SelectSkin");
            foreach (var element in parentScroll.CreatedElements)
            {
                element.GameObject.GetComponent<SkinElement>()?.UpdateLock();
            }

            return;
        }

        switch (skin.typeLock)
        {
            case EnTypeLockSkin.MONEY when MoneyManager.Instance.Money >= skin.cost:
                MoneyManager.Instance.Money -= skin.cost;
                OpenSkin();
                break;
            case EnTypeLockSkin.MONEY:
                // The refusing sound alone says nothing on a machine without sound, so the price is told in words.
                SoundManager.Play("Dont");
                UIManager.Instance.ShowReply(string.Format(CultureInfo.InvariantCulture, LocalizationBase.GetTranslate(GameTexts.SkinCosts.Key) ?? "{0}", skin.cost));
                break;
            case EnTypeLockSkin.ADS:
                AdMob.ShowRewardedVideo(CompleteShowAds);
                break;
            case EnTypeLockSkin.GIFT:
                SoundManager.Play("Dont");
                break;
        }
    }

    /// <summary>One watched video: the count goes down, and the skin opens when none are left.</summary>
    public void CompleteShowAds()
    {
        if (SkinOf(index) is not { } skin)
        {
            return;
        }

        var left = SkinOwnership.VideosLeft(index, skin) - 1;
        SaveKeys.SkinAds[index].Set(left);
        if (left <= 0)
        {
            OpenSkin();
            rewardedViewWindow?.Show(skin.icon);
        }
        else
        {
            UpdateLock();
        }
    }

    public void OpenSkin()
    {
        SaveKeys.Skin[index].Set(1);
        AchievementsManager.AddLevel(AchievementIds.SkinCollectionOf(index), 1);
        UpdateLock();
    }

    protected override void OnEnable() => UpdateLock();

    protected override void Start() => GameObject.GetComponent<Button>()?.onClick.AddListener(ButtonPlay);

    private static Skin? SkinOf(int index)
    {
        var skins = LevelManager.Instance.allSkins;
        return index >= 0 && index < skins.Count ? skins[index] : null;
    }
}
