using System.Numerics;
using Topple.Game.Foundation;
using Topple.Game.Sound;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>The list of further menus the top bar opens: the skins shop, the missions and the gifts.</summary>
public sealed class OtherWindow : Window
{
    public Button? buttonSkinsShop;
    public GameObject? skinsShopScreen;
    public Button? buttonMissions;
    public GameObject? missionsScreen;
    public Button? buttonGifts;
    public GameObject? giftsScreen;
    public GameObject? tutorialTap;

    private ButtonsEntrance? entrance;

    private ButtonsEntrance Entrance => entrance ??= new ButtonsEntrance(this);

    /// <summary>Shows a menu screen, which also closes this window.</summary>
    public void ButtonShowUI(GameObject? screen)
    {
        UIManager.Instance.ShowScreen(screen);
        SoundManager.Play("Tap");
    }

    protected override void Start()
    {
        base.Start();
        buttonMissions?.onClick.AddListener(() => ButtonShowUI(missionsScreen));
        buttonGifts?.onClick.AddListener(() =>
        {
            ButtonShowUI(giftsScreen);
            SaveKeys.TutorialInOtherButtons.Set(0);
        });
        buttonSkinsShop?.onClick.AddListener(() =>
        {
            SaveKeys.ShowSkinsIndicator.Set(0);
            ButtonShowUI(skinsShopScreen);
        });
    }

    /// <summary>The list's buttons rest at x 0 and come in one after another, a tenth of a second apart.</summary>
    protected override void OnEnable()
    {
        tutorialTap?.SetActive(SaveKeys.TutorialInOtherButtons.Get() == 1);
        if (!Entrance.IsFilled)
        {
            var buttons = new[] { buttonSkinsShop, buttonMissions, buttonGifts };
            Entrance.Fill(buttons.Where(b => b is not null).Select(b => b!.Rect()), _ => Vector2.Zero);
        }

        Entrance.Play(i => 0.1f * (i + 1));
    }
}
