using Topple.Game.Foundation;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Scenes;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>Offers the store-rating window at the moments the result screens choose.</summary>
public sealed class RateManager : Singleton<RateManager>
{
    /// <summary>The star-rating window.</summary>
    [CustomAttributes.TypeConstraint(typeof(AndroidRateWindow))]
    public GameObject? androidRateWindow;

    /// <summary>A second rating window that nothing shows.</summary>
    public GameObject? iosRateWindow;

    public void ShowRateWindow() => UIManager.Instance.ShowWindow(androidRateWindow, true);
}
