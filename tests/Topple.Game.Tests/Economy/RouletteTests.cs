/*
 * Checks the prize wheel as a player uses it: a free spin, then two spins for videos while the
 * half-hour lock runs, then a refusal. A press starts the lock and the turn together, the turn
 * lasts about two seconds, and the section under the pointer is paid when it ends. Further tests
 * leave, close or kill the game in between, to show that a spin is paid once and that the lock and
 * the spins left are kept. SectionUnderPointer reads the winning section from the screen, as a
 * check on the wheel's own answer.
 */
using Topple.Game.UI;
using Topple.Platform.Mathematics;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Economy;

public class RouletteTests
{
    [Fact]
    public void A_free_spin_starts_the_cooldown_as_the_wheel_starts_and_pays_the_section_under_the_pointer_once_it_stops()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        var bar = f.Host.Scene.FindFirst<UpBarManager>()!;
        Assert.Equal((2, true, false), (f.Wheel.currentCountSpinForAds, f.Wheel.viewButtonSpeenFree!.ActiveSelf, f.Wheel.timerView!.GameObject.ActiveSelf));
        f.Menu.Heard();

        f.Wheel.buttonSpin!.Press();
        // The lock is already running while the wheel still turns, so quitting mid-turn cannot win
        // back the free spin.
        Assert.Equal((1800f, true), (f.Wheel.timer, f.Wheel.banButtonSpin));
        f.Host.StepSeconds(1f);
        Assert.True(f.Wheel.circle!.LocalRotation != System.Numerics.Quaternion.Identity);
        f.Wheel.buttonSpin!.Press();
        bar.ButtonBack();
        // While the wheel turns, neither a second press nor the bar's back button takes effect.
        Assert.Equal(f.Gifts.GameObject, f.Menu.Manager.CurrentScreen);
        Assert.Equal(["Dont"], f.Menu.Heard());
        Assert.True(f.Menu.Sounds.musicEffects.ContainsKey("Spin"));

        f.Host.StepSeconds(1.1f);
        Assert.False(f.Wheel.banButtonSpin);
        var paid = f.Wheel.GetIndexSection();
        Assert.Equal(paid, SectionUnderPointer(f));
        f.LandCoins();
        Assert.Equal(ShippedContent.Tuning.Gifts.RouletteSections[paid], f.Menu.Coins.Money);
        Assert.Equal((false, true), (f.Wheel.viewButtonSpeenFree!.ActiveSelf, f.Wheel.viewButtonSpeenAds!.ActiveSelf));
        // The text stops after the 5 because a few seconds have passed by now; any reading from
        // 29m 50 to 29m 59 fits.
        Assert.StartsWith("Бесплатно через 29m 5", f.Wheel.timerView!.text, StringComparison.Ordinal);
        Assert.False(bar.isBlockAllButtons);
        Assert.False(f.Menu.Sounds.musicEffects.ContainsKey("Spin"));
    }

    [Fact]
    public void After_the_free_spin_two_spins_are_had_for_videos_then_the_dimmed_button_refuses()
    {
        using var f = new GiftsFixture();
        f.Wheel.buttonSpin!.Press();
        f.Host.StepSeconds(2.2f);
        var spins = 0;
        // Added after the free spin has ended, so it counts the video spins alone.
        f.Wheel.FinishRotate.AddListener(() => spins++);
        foreach (var left in new[] { 1, 0 })
        {
            f.LetVideosLoad();
            f.Wheel.buttonSpin!.Press();
            f.Watch(toTheEnd: true);
            // The spin is used up when the video has been watched, before the wheel comes to rest.
            Assert.Equal(left, f.Wheel.currentCountSpinForAds);
            f.Host.StepSeconds(2.2f);
        }

        Assert.Equal((2, 0.5f), (spins, f.Wheel.buttonSpinGroup!.alpha));
        f.Menu.Heard();
        f.Wheel.buttonSpin!.Press();
        Assert.Equal(["Dont"], f.Menu.Heard());
        Assert.Null(f.Menu.Network.Showing);
    }

    [Fact]
    public void A_video_spin_not_watched_to_the_end_neither_turns_the_wheel_nor_uses_a_spin()
    {
        using var f = new GiftsFixture();
        f.Wheel.buttonSpin!.Press();
        f.Host.StepSeconds(2.2f);
        f.LetVideosLoad();
        f.Wheel.buttonSpin!.Press();
        f.Watch(toTheEnd: false);

        // Both video spins remain and the button is not barred, so the player can try again.
        Assert.Equal((2, false), (f.Wheel.currentCountSpinForAds, f.Wheel.banButtonSpin));
    }

    [Theory]
    [InlineData(44f, 0)]
    [InlineData(46f, 1)]
    [InlineData(200f, 4)]
    [InlineData(359f, 7)]
    public void The_wheel_at_an_angle_pays_the_section_the_pointer_shows(float angle, int section)
    {
        using var f = new GiftsFixture();
        // Sets the wheel by hand, so each angle is tested without a random draw. The angles lie
        // close to both sides of the edge at 45 and just before the full turn.
        f.Wheel.circle!.LocalRotation = Rotations.FromEuler(new System.Numerics.Vector3(0, 0, angle));

        Assert.Equal((section, section), (f.Wheel.GetIndexSection(), SectionUnderPointer(f)));
    }

    [Fact]
    public void The_spins_left_outlast_a_visit_and_come_back_in_full_with_the_free_spin()
    {
        using var f = new GiftsFixture();
        f.Wheel.buttonSpin!.Press();
        f.Host.StepSeconds(2.2f);
        f.LetVideosLoad();
        f.Wheel.buttonSpin!.Press();
        f.Watch(toTheEnd: true);
        f.Host.StepSeconds(2.2f);
        f.Leave();

        f.Host.ClockFollowsFrames = false;
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        f.OpenFromList();
        // Ten minutes are less than the half-hour lock, so the one spin left is neither refilled
        // nor lost.
        Assert.Equal((1, false), (f.Wheel.currentCountSpinForAds, f.Wheel.viewButtonSpeenFree!.ActiveSelf));

        // Together with the ten minutes before, this passes the 1800 seconds, so the free spin and
        // both video spins are back.
        f.Restart(TimeSpan.FromMinutes(30));
        Assert.Equal((2, true, 0f), (f.Wheel.currentCountSpinForAds, f.Wheel.viewButtonSpeenFree!.ActiveSelf, f.Wheel.timer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_or_closing_the_game_mid_turn_pays_the_spin_at_once_and_only_once(bool close)
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        f.Wheel.buttonSpin!.Press();
        f.Host.StepSeconds(0.5f);

        if (close)
        {
            // Restart quits this game and puts a new one in its place, so the money read below
            // comes from the save and no coins need to land.
            f.Restart(TimeSpan.FromSeconds(5));
        }
        else
        {
            f.Leave();
            f.LandCoins();
        }

        var paid = f.Menu.Coins.Money;
        // The money started at 0, so the whole sum must equal a single section's prize.
        Assert.Contains(paid, ShippedContent.Tuning.Gifts.RouletteSections);
        // Longer than a full turn, so a spin that went on and paid a second time would show.
        f.Host.StepSeconds(3f);
        Assert.Equal(paid, f.Menu.Coins.Money);
        Assert.InRange(f.Wheel.timer, 1700f, 1800f);
    }

    [Fact]
    public void A_game_killed_after_a_chest_and_spins_keeps_their_locks_and_the_spins_left()
    {
        using var f = new GiftsFixture();
        f.FreeChest.OpenChest();
        f.Wheel.buttonSpin!.Press();
        f.Host.StepSeconds(2.2f);
        f.LetVideosLoad();
        f.Wheel.buttonSpin!.Press();
        f.Watch(toTheEnd: true);

        // The game ends without Quit while the video spin is still turning, so the locks and the
        // count must have been saved as they changed, not on closing.
        f.Restart(TimeSpan.FromMinutes(1), closed: false);

        Assert.InRange(f.FreeChest.timer, 1700f, 1800f);
        Assert.InRange(f.Wheel.timer, 1700f, 1800f);
        Assert.Equal(1, f.Wheel.currentCountSpinForAds);
    }

    /// <summary>The section whose prize label stands nearest the pointer on screen.</summary>
    private static int SectionUnderPointer(GiftsFixture f)
    {
        var pointer = f.Wheel.GameObject.FindChild("Pointer")!.Rect().ScreenPosition;
        // The labels hang on the turning circle, so their screen positions follow its rotation;
        // the index in this list is the section's number.
        var labels = f.Wheel.sections.Select((_, i) => f.Wheel.circle!.FindChild("Section " + i)!.Rect().ScreenPosition).ToList();
        return labels.IndexOf(labels.MinBy(p => System.Numerics.Vector2.Distance(p, pointer)));
    }
}
