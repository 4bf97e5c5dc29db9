/*
 * Shows a chest's state on its button and adds sounds to its opening and refusal. ShowTimer and
 * HideTimer switch the picture and video badge between locked and openable, while Update keeps the
 * caption on the remaining time. The picture and caption are optional.
 */
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>A chest as a button: its picture, and a caption with its title while openable and the time left while locked.</summary>
public sealed class ChestUI : Chest
{
    public Text? textView;
    public Image? view;

    public override void ShowTimer()
    {
        if (view is not null)
        {
            view.sprite = cooldownView;
        }

        // Only a chest that asks for a video touches its badge.
        if (isAdsForReward)
        {
            iconAds?.SetActive(false);
        }
    }

    public override void HideTimer()
    {
        if (textView is not null)
        {
            // A chest named "Free" looks up "ChestFree"; with no translation the bare name is
            // shown.
            textView.text = LocalizationBase.GetTranslate("Chest" + nameChest) ?? nameChest;
        }

        if (view is not null)
        {
            view.sprite = normalView;
        }

        if (isAdsForReward)
        {
            iconAds?.SetActive(true);
        }
    }

    /// <summary>Won coins fly from the chest itself.</summary>
    public override void GetReward() => contentChest.GetReward(GameObject.Rect().ScreenPosition);

    protected override void Start()
    {
        GameObject.GetComponent<Button>()?.onClick.AddListener(ButtonOpenChest);
        OpenedChest.AddListener(() => SoundManager.Play("OpenChest"));
        ChestNotAvailable.AddListener(() => SoundManager.Play("Dont"));
    }

    protected override void Update()
    {
        // The base update runs first, so the caption is read from the timer's state after this
        // frame's step.
        base.Update();
        if (NeedUpdateTimer && textView is not null)
        {
            textView.text = GetCurrentTimer();
        }
    }
}
