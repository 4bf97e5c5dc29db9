using Topple.Game.Ads;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>
/// Asks for one full-screen advert as soon as the advert service has one loaded, for testers and screenshots
/// (<c>--ads-show</c>); a rewarded one writes a line to the log when it pays.
/// </summary>
public sealed class AdvertRequest : Component
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";

    public string kind = Interstitial;

    protected override void Update()
    {
        if (AdMob.Instance is not { } ads)
        {
            return;
        }

        if (kind == Interstitial && ads.CurrentInterstitial?.IsLoaded() == true)
        {
            // Asked for by name, so it shows whatever the schedule of the session's own interstitials says.
            ads.ShowInterstitial();
            Enabled = false;
        }
        else if (kind == Rewarded && ads.CurrentRewardedAd?.IsLoaded() == true)
        {
            AdMob.ShowRewardedVideo(() => Engine.Log.Info("The rewarded video asked for on the command line was watched to the end."));
            Enabled = false;
        }
    }
}
