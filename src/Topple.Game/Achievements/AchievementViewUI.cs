using Topple.Game.Localization;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Achievements;

/// <summary>
/// The list's entry: the name with the value and target, the picture, a progress bar, a point per reward level
/// (the collected ones lit), the next reward on a background that lights up while it can be collected, a mark once
/// all is collected; a secret achievement stays under its cover until its value reaches the target.
/// </summary>
public sealed class AchievementViewUI : AchievementView
{
    public Text? header;
    public Image? icon;
    public GameObject? completeCheck;

    /// <summary>The text key of the name, translated at every redraw.</summary>
    public string headerString = string.Empty;

    /// <summary>At least as many as the most reward levels a record has.</summary>
    public List<Image> pointsLevels = [];

    public Image? backgroundReward;
    public Image? iconReward;
    public Text? textReward;
    public Image? bar;

    /// <summary>The groove the bar fills, shown and hidden with it.</summary>
    public GameObject? barTrack;

    public GameObject? secret;

    /// <summary>The achievement's own picture and the one it shows once completed.</summary>
    public Sprite? iconNormal;
    public Sprite? iconComplete;

    /// <summary>The reward's picture, and its background: normal, collectable, completed.</summary>
    public Sprite? rewardNormal;
    public Sprite? backgroundNormal;
    public Sprite? backgroundActive;
    public Sprite? backgroundComplete;

    public override AchievementView SetIcon(Sprite? _icon)
    {
        iconNormal = _icon;
        if (icon is not null)
        {
            icon.sprite = _icon;
        }

        return this;
    }

    public override AchievementView SetName(string _name)
    {
        headerString = _name;
        return this;
    }

    /// <summary>A single-level achievement shows no points; otherwise one unlit point per level.</summary>
    public override AchievementView SetTargetLevels(int _countLevels)
    {
        for (var i = 0; i < pointsLevels.Count; i++)
        {
            pointsLevels[i].GameObject.SetActive(_countLevels > 1 && i < _countLevels);
            pointsLevels[i].sprite = noActivePointLevel;
        }

        return this;
    }

    public override AchievementView SetRewards(Sprite? _icon)
    {
        rewardNormal = _icon;
        if (iconReward is not null)
        {
            iconReward.sprite = _icon;
        }

        return this;
    }

    public override void UpdateView()
    {
        if (data is null)
        {
            return;
        }

        var record = data.Data;
        var value = data.CurrentValue;
        var target = data.GetTargetValue();
        var reached = value >= target;
        var collectable = data.CanPickUp;
        var over = data.RewardsIsOver;
        var isSecret = record.specialType == AchievementData.EnSpecialType.SECRET;
        secret?.SetActive(isSecret && !reached);
        if (isSecret)
        {
            backgroundReward?.GameObject.SetActive(reached && record.showBackgroundReward);
            foreach (var part in new Component?[] { header, icon, iconReward, textReward, bar })
            {
                part?.GameObject.SetActive(reached);
            }
        }

        if (header is not null)
        {
            // The count keeps growing past the target until the reward is collected; the entry shows it reached.
            var culture = Engine.Clock.Culture;
            var shown = Math.Min(value, target);
            header.text = string.Format(culture, "{0} {1}/{2}", LocalizationBase.GetTranslate(headerString), shown.ToString(culture), target.ToString(culture));
        }

        if (record.showBar && bar is not null)
        {
            bar.fillAmount = float.IsFinite(value / target) ? Math.Clamp(value / target, 0f, 1f) : 0f;
            SetBar(!over && IsShown(record));
        }
        else
        {
            SetBar(false);
        }

        completeCheck?.SetActive(over);
        if (record.useIconComplete && icon is not null)
        {
            icon.sprite = over ? iconComplete : iconNormal;
        }

        if (record.showBackgroundReward && backgroundReward is not null)
        {
            backgroundReward.sprite = over ? backgroundComplete : collectable ? backgroundActive : backgroundNormal;
        }
        else
        {
            backgroundReward?.GameObject.SetActive(false);
        }

        var reward = data.GetRewardString();
        if (iconReward is not null)
        {
            iconReward.GameObject.SetActive(!over && reward.Length > 0 && IsShown(record));
        }

        if (textReward is not null)
        {
            textReward.text = reward;
        }

        for (var i = 0; i < pointsLevels.Count; i++)
        {
            pointsLevels[i].sprite = i < data.RewardLevel ? activePointLevel : noActivePointLevel;
        }
    }

    protected override void Start() => GameObject.GetComponent<Button>()?.onClick.AddListener(() => Tap());

    /// <summary>A covered secret keeps its bar and reward hidden whatever else holds.</summary>
    private bool IsShown(AchievementData record) =>
        record.specialType != AchievementData.EnSpecialType.SECRET || data!.CurrentValue >= data.GetTargetValue();

    private void SetBar(bool shown)
    {
        bar?.GameObject.SetActive(shown);
        barTrack?.SetActive(shown);
    }
}
