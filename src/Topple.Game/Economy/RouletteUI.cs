/*
 * Shows the inherited wheel's state and passes taps to it. Start ties the button to ButtonSpin and
 * the spin events to sounds, while Update rewrites the countdown. The base class's event listeners
 * reach the GetReward and UpdateViewButtonSpin overrides here, which pay the prize and redraw the
 * button.
 */
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>The wheel on screen: its spin button (dimmed when no spin can be had), the spin's looping sound and the free spin's countdown.</summary>
public sealed class RouletteUI : Roulette
{
    public Button? buttonSpin;
    public CanvasGroup? buttonSpinGroup;
    public Text? timerView;

    public override void ShowTimer() => timerView?.GameObject.SetActive(true);

    public override void HideTimer() => timerView?.GameObject.SetActive(false);

    public override void UpdateViewButtonSpin()
    {
        if (buttonSpinGroup is not null)
        {
            // Only the look changes: a tap at 0.5 still reaches ButtonSpin, which raises
            // SpinNotAvailable.
            buttonSpinGroup.alpha = CanSpin ? 1f : 0.5f;
        }
    }

    /// <summary>Won coins fly from the spin button.</summary>
    public override void GetReward()
    {
        if (GetIndexSection() is var i and >= 0)
        {
            // Without a button the position is null, so coins start from the animation's own start
            // point.
            sections[i].GetReward(buttonSpin?.Rect().ScreenPosition);
        }
    }

    protected override void Awake()
    {
        // Registers the listeners that pay the prize and lift the spin ban.
        base.Awake();
        if (buttonSpin is not null)
        {
            buttonSpinGroup = buttonSpin.GameObject.GetComponent<CanvasGroup>() ?? buttonSpin.GameObject.AddComponent<CanvasGroup>();
            buttonSpinGroup.alpha = 1f;
        }
    }

    protected override void Start()
    {
        buttonSpin?.onClick.AddListener(ButtonSpin);
        StartRotate.AddListener(() => SoundManager.PlayLoop("Spin"));
        // A turn cut short also raises FinishRotate, so the loop ends then too.
        FinishRotate.AddListener(() => SoundManager.DeleteMusic("Spin"));
        SpinNotAvailable.AddListener(() => SoundManager.Play("Dont"));
    }

    protected override void Update()
    {
        base.Update();
        if (NeedUpdateTimer && timerView is not null)
        {
            timerView.text = (LocalizationBase.GetTranslate("Free spin in") ?? "") + " " + GetCurrentTimer();
        }
    }
}
