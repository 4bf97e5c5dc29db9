using System.Numerics;
using Topple.Game.Ads;
using Topple.Game.Foundation;
using Topple.Platform.Events;
using Topple.Platform.Mathematics;
using Topple.Platform.Scenes;
using Topple.Platform.Tweens;

namespace Topple.Game.Economy;

/// <summary>
/// The prize wheel: one free spin per cooldown and, once it is used, a few more for a video each until the
/// cooldown ends. A spin turns the wheel whole laps plus a drawn angle, slow, fast, slow, and the section under
/// the pointer pays. The cooldown starts when the wheel starts turning; the prize is paid once, when it stops, or
/// at once if the screen is left or the game closed mid-turn.
/// </summary>
public abstract class Roulette() : TimedGift(1800f)
{
    /// <summary>The sections in order of increasing angle; section i covers i × 360 / n to (i + 1) × 360 / n degrees.</summary>
    public List<RewardGiftScreen> sections = [];

    /// <summary>The wheel, turning about its z axis.</summary>
    public GameObject? circle;

    public float timeRotateEffect = 2f;
    public int countLaps = 5;
    public GameObject? viewButtonSpeenFree;
    public GameObject? viewButtonSpeenAds;
    public int countSpinForAds = 2;
    public int currentCountSpinForAds;

    /// <summary>True while the wheel turns; taps are ignored then.</summary>
    public bool banButtonSpin;

    private bool turning;

    public GameEvent StartRotate { get; } = new();

    /// <summary>Raised once per completed spin, which pays its section.</summary>
    public GameEvent FinishRotate { get; } = new();

    public GameEvent SpinNotAvailable { get; } = new();

    public bool CanSpin => timer == 0 || currentCountSpinForAds > 0;

    public void ButtonSpin()
    {
        if (banButtonSpin)
        {
            return;
        }

        if (timer == 0)
        {
            StartTimer.Invoke();
            Lock();
            Spin();
        }
        else if (currentCountSpinForAds <= 0)
        {
            SpinNotAvailable.Invoke();
        }
        else
        {
            AdMob.ShowRewardedVideo(SpinForVideo);
        }
    }

    public void Spin()
    {
        banButtonSpin = true;
        turning = true;
        StartRotate.Invoke();
        var drawn = Engine.Random.Range(0, 360);
        if (circle is null)
        {
            Finish();
            return;
        }

        circle.RotateTo(new Vector3(0, 0, RouletteAngles.Target(drawn, countLaps)), timeRotateEffect, Finish, Ease.InOutSine);
    }

    /// <summary>The turn has ended; its prize is paid through the finish event, once.</summary>
    public void Finish()
    {
        if (!turning)
        {
            return;
        }

        turning = false;
        FinishRotate.Invoke();
    }

    public void Refresh() => currentCountSpinForAds = countSpinForAds;

    /// <summary>The section under the wheel's angle; −1 for a wheel without sections.</summary>
    public int GetIndexSection() =>
        RouletteAngles.SectionAt(circle is null ? 0 : Rotations.ToEuler(circle.LocalRotation).Z, sections.Count);

    public virtual void GetReward()
    {
        if (GetIndexSection() is var i and >= 0)
        {
            sections[i].GetReward();
        }
    }

    public void SetViewButtonSpin(bool isFree)
    {
        viewButtonSpeenFree?.SetActive(isFree);
        viewButtonSpeenAds?.SetActive(!isFree);
    }

    public override void Save()
    {
        base.Save();
        SaveKeys.CountSpinForAds.Set(currentCountSpinForAds);
    }

    public override void Load()
    {
        currentCountSpinForAds = Math.Clamp(SaveKeys.CountSpinForAds.Get(countSpinForAds), 0, countSpinForAds);
        base.Load();
    }

    public abstract void UpdateViewButtonSpin();

    protected override PersistedCooldown CreateStore() => new(SaveKeys.RouletteTimer.Slot, SaveKeys.RouletteLastTime.Slot);

    protected override void Awake()
    {
        base.Awake();
        StartTimer.AddListener(() => SetViewButtonSpin(false));
        FinishTimer.AddListener(() => SetViewButtonSpin(true));
        FinishTimer.AddListener(Refresh);
        FinishTimer.AddListener(UpdateViewButtonSpin);
        FinishRotate.AddListener(() => banButtonSpin = false);
        FinishRotate.AddListener(GetReward);
    }

    protected override void OnDisable()
    {
        CompleteTurn();
        base.OnDisable();
    }

    protected override void OnApplicationQuit()
    {
        CompleteTurn();
        base.OnApplicationQuit();
    }

    private void SpinForVideo()
    {
        if (banButtonSpin || currentCountSpinForAds <= 0)
        {
            return;
        }

        Spin();
        currentCountSpinForAds--;
        Save();
        UpdateViewButtonSpin();
    }

    /// <summary>A turn cut short stops where it was going, so its prize is still paid, and paid once.</summary>
    private void CompleteTurn()
    {
        if (turning)
        {
            circle?.StopTweens(complete: true);
            Finish();
        }
    }
}
