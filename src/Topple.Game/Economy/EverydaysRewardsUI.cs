/*
 * Draws the daily row and passes its taps to the base class, which holds the row's state and saves
 * it. Start fills the labels, hooks up the buttons and only then lets UpdateView draw. A tap on
 * the current day, while it can be collected, makes the base clear canPickUp, pay through
 * GetReward, redraw and save, in that order. buttonsDays and daysRewards run in parallel, so one
 * index means the same day in both.
 */
using System.Globalization;
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// The daily row as buttons, one per day, each with its day's label ("TextNumberDay"), its amount ("TextReward")
/// and its icon ("IconReward"): days gone by and the collected day look spent, the current day stands out while
/// it can be collected, and days to come look plain.
/// </summary>
public sealed class EverydaysRewardsUI : EverydaysRewards
{
    public List<Button> buttonsDays = [];

    public Sprite? normalView;
    public Sprite? canPickUpView;
    public Sprite? cantPickUpView;
    public Color normalTextDayColor = Color.White;
    public Color cantPickUpTextDayColor = Color.White;
    public Color completedTextRewardColor = Color.White;
    public Color noCompletedTextRewardColor = Color.White;
    public Sprite? completedIconRewardColor;
    public Sprite? noCompletedIconRewardColor;

    /// <summary>
    /// Stays false until Start has wired the row, because the base's Load also calls UpdateView
    /// whenever the component is enabled.
    /// </summary>
    private bool wired;

    public override void UpdateView()
    {
        if (!wired)
        {
            return;
        }

        for (var i = 0; i < buttonsDays.Count; i++)
        {
            var day = buttonsDays[i].GameObject;
            // With openDays 2 and canPickUp false, days 0 to 2 count as collected and day 3
            // onwards does not.
            var collected = i <= openDays && !canPickUp;
            if (Child<Text>(day, "TextNumberDay") is { } number)
            {
                number.color = i > openDays ? cantPickUpTextDayColor : normalTextDayColor;
            }

            if (Child<Text>(day, "TextReward") is { } amount)
            {
                amount.color = collected ? completedTextRewardColor : noCompletedTextRewardColor;
            }

            if (Child<Image>(day, "IconReward") is { } icon)
            {
                icon.sprite = collected ? completedIconRewardColor : noCompletedIconRewardColor;
            }

            if (day.GetComponent<Image>() is { } background)
            {
                background.sprite = i < openDays ? cantPickUpView : i == openDays ? (canPickUp ? canPickUpView : cantPickUpView) : normalView;
            }
        }
    }

    /// <summary>Won coins fly from the current day's button.</summary>
    public override void GetReward() => daysRewards[openDays].GetReward(buttonsDays[openDays].Rect().ScreenPosition);

    protected override void Start()
    {
        // On a mismatch wired stays false, so the buttons get no listeners and UpdateView keeps
        // returning early.
        if (buttonsDays.Count != daysRewards.Count)
        {
            Engine.Log.Error("Wrong number of buttons");
            return;
        }

        var dayText = LocalizationBase.GetTranslate("Day") ?? "";
        for (var i = 0; i < buttonsDays.Count; i++)
        {
            // A copy per pass: the lambdas would otherwise share i and all send its final value,
            // the button count.
            var day = i;
            buttonsDays[i].onClick.AddListener(() => ButtonPickUp(day));
            var prize = daysRewards[i];
            // A prize of another type keeps the text its label already has.
            if (prize.typeReward is EnRewardType.MONEY or EnRewardType.CRYSTAL && Child<Text>(buttonsDays[i].GameObject, "TextReward") is { } amount)
            {
                amount.text = prize.reward.ToString(CultureInfo.InvariantCulture);
            }

            if (Child<Text>(buttonsDays[i].GameObject, "TextNumberDay") is { } number)
            {
                number.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", dayText, i + 1);
            }
        }

        RewardNotAvailable.AddListener(() => SoundManager.Play("Dont"));
        // Must precede UpdateView, which would otherwise return without drawing.
        wired = true;
        UpdateView();
    }

    /// <summary>
    /// Null when the child or its component is missing, and callers then skip that part of the day.
    /// </summary>
    private static T? Child<T>(Platform.Scenes.GameObject day, string name)
        where T : Platform.Scenes.Component => day.FindChild(name)?.GetComponent<T>();
}
