using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Scenes;

namespace Topple.Game.Ads;

/// <summary>
/// The advert service the game scene holds. It answers every rewarded-video request: with no video ready it says
/// so in a window, otherwise it binds the request's reward to the next watched video, replacing the reward of any
/// earlier request, so a reward only ever runs for the video its own request showed. A video that pays nothing
/// says so, and why.
/// </summary>
public sealed class AdsManager : AdMob
{
    /// <summary>The window that tells the player no video is ready.</summary>
    public GameObject? NotAvailableWindow;

    public override void ShowRewardedVideoLocal(Action action)
    {
        if (Instance is not { } service || !service.IsRewardedVideoAvailable())
        {
            ShowNotAvailableVideo();
            return;
        }

        Clear_OnRewardedVideoShown();
        OnRewardedVideoShown.AddListener(action);
        service.ShowRewardedAd();
    }

    public void ShowNotAvailableVideo() => UIManager.Instance.ShowWindow(NotAvailableWindow, true);

    protected override void Start()
    {
        base.Start();
        OnRewardedVideoNotShown.AddListener(TellNothingWasPaid);
        Instance?.ShowInterstitialBanner();
    }

    protected override void OnDestroy()
    {
        OnRewardedVideoNotShown.RemoveListener(TellNothingWasPaid);
        base.OnDestroy();
    }

    private void TellNothingWasPaid()
    {
        if (NotPaidBecause is { } why && UIManager.Exists && LocalizationBase.Exists)
        {
            UIManager.Instance.ShowReply(LocalizationBase.GetTranslate(why) ?? why);
        }
    }
}
