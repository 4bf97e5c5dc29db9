using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Economy;

/// <summary>Shows the skin the videos have just unlocked; picking it up closes the window.</summary>
public sealed class SkinRewardedViewWindow : Window
{
    public Button? buttonPickUp;

    /// <summary>Where the unlocked skin is shown.</summary>
    public Image? iconSkin;

    public void Show(Sprite? skin)
    {
        if (iconSkin is not null)
        {
            iconSkin.sprite = skin;
        }

        UIManager.Instance.ShowWindow(GameObject, false);
    }

    protected override void Start()
    {
        base.Start();
        buttonPickUp?.onClick.AddListener(() => UIManager.Instance.HideWindow());
    }
}
