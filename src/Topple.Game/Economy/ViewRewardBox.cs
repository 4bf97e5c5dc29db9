using Topple.Game.Foundation;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>The pop-up that shows a skin won from a reward box, opened without the windows' back button.</summary>
public sealed class ViewRewardBox : Singleton<ViewRewardBox>
{
    public GameObject? window;

    public void Show(Sprite? icon) => window?.GetComponent<SkinRewardedViewWindow>()?.Show(icon);
}
