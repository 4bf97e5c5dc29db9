using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Economy;

/// <summary>The invitation to the gifts screen, opened at start when a gift waits; its button leads there.</summary>
public sealed class GiftsAvailable : Window
{
    public Button? buttonPickUp;
    public GameObject? giftsScreen;

    public void ButtonPickUp()
    {
        ButtonClose();
        UIManager.Instance.ShowScreen(giftsScreen);
    }

    protected override void Start()
    {
        base.Start();
        buttonPickUp?.onClick.AddListener(ButtonPickUp);
    }
}
