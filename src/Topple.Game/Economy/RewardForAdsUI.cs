using Topple.Game.Sound;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// The reward-for-adverts button: it shows no countdown of its own; its caption tells the videos left, and the
/// button dims while none can be watched.
/// </summary>
public sealed class RewardForAdsUI : RewardForAds
{
    /// <summary>Shows the videos left of the allowance, such as "2/3".</summary>
    public Text? allowanceView;

    public CanvasGroup? group;

    public override void ShowTimer()
    {
    }

    public override void HideTimer()
    {
    }

    /// <summary>Won coins fly from the button.</summary>
    public override void GetReward() => reward.GetReward(GameObject.Rect().ScreenPosition);

    protected override void Start()
    {
        var button = GameObject.GetComponent<Button>();
        button?.onClick.AddListener(ButtonShowAds);
        button?.onClick.AddListener(() => SoundManager.Play("Tap"));
        RewardNotAvailable.AddListener(() => SoundManager.Play("Dont"));
    }

    protected override void Update()
    {
        base.Update();
        var available = timer == 0 ? currentCountAvailableAds : 0;
        if (allowanceView is not null)
        {
            allowanceView.text = $"{available}/{countAvailableAds}";
        }

        if (group is not null)
        {
            group.alpha = available > 0 ? 1f : 0.5f;
        }
    }
}
