/*
 * Checks the free chest and the video chest, which pay coins and then lock for thirty minutes. The
 * lock counts down with frames while the screen is open, and is saved and caught up from the clock
 * after leaving, pausing or restarting. Some tests therefore detach the clock from the frames and
 * move each by itself. Coins fly before they are counted, so LandCoins has to run before the
 * balance is checked.
 */
namespace Topple.Game.Tests.Economy;

public class ChestTests
{
    [Fact]
    public void The_free_chest_opens_once_pays_from_itself_and_counts_down_from_thirty_minutes()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        Assert.Equal("Бесплатный сундук", GiftsFixture.Caption(f.FreeChest));
        Assert.Equal(f.FreeChest.normalView, f.FreeChest.view!.sprite);
        f.Menu.Heard();

        f.Tap(f.FreeChest);
        f.Tap(f.FreeChest);
        // The second tap meets a locked chest and gets "Dont". The buttons' own "Tap" sounds are
        // filtered out, leaving only the chest's answers.
        Assert.Equal(["OpenChest", "Dont"], f.Menu.Heard().Where(s => s != "Tap"));
        Assert.Equal(1800f, f.FreeChest.timer);
        f.Host.Step();
        // After one frame the timer is just under 1800 s, and the caption cuts off the fraction,
        // so it already reads 29m 59s.
        Assert.Equal(("29m 59s", f.FreeChest.cooldownView), (GiftsFixture.Caption(f.FreeChest), f.FreeChest.view!.sprite));

        f.LandCoins();
        Assert.Equal(100, f.Menu.Coins.Money);
        f.Host.StepSeconds(1f);
        Assert.Equal(100, f.Menu.Coins.Money);
    }

    [Fact]
    public void A_lock_left_behind_loses_the_time_away_and_a_pause_longer_than_the_lock_frees_the_chest_on_resume()
    {
        using var f = new GiftsFixture();
        f.FreeChest.OpenChest();
        // From here the clock moves only when the test moves it, while frames still run the
        // countdown.
        f.Host.ClockFollowsFrames = false;
        f.Host.StepSeconds(0.3f);
        f.Leave();
        // After 0.3 s about 1799.7 s remain, and the save keeps whole seconds, hence 1799.
        Assert.Equal(1799, SaveKeys.ChestTimer["Free"].Get());

        f.Clock.Advance(TimeSpan.FromSeconds(100.5));
        f.OpenFromList();
        // The 100.5 s away count as 100 whole seconds, and 1799 - 100 = 1699. The frames run while
        // opening bring it just below that, so the caption shows 28m 18s.
        Assert.Equal(1699f, f.FreeChest.timer, 0.05f);
        Assert.Equal("28m 18s", GiftsFixture.Caption(f.FreeChest));

        var finished = 0;
        f.FreeChest.FinishTimer.AddListener(() => finished++);
        f.Host.Engine.SetPaused(true);
        f.Host.Step(120);
        // The 120 frames during the pause took nothing off the timer. The time away is settled on
        // resume from the clock alone.
        Assert.Equal(1698.98f, f.FreeChest.timer, 0.01f);
        f.Clock.Advance(TimeSpan.FromHours(1));
        f.Host.Engine.SetPaused(false);

        // No frame is stepped after resuming, so the unlocking and its single FinishTimer event
        // must come from the resume itself.
        Assert.Equal((0f, 1), (f.FreeChest.timer, finished));
        Assert.Equal("Бесплатный сундук", GiftsFixture.Caption(f.FreeChest));
    }

    [Fact]
    public void A_clock_set_back_an_hour_while_the_chest_was_openable_locks_it_for_the_hour_less_the_time_since()
    {
        using var f = new GiftsFixture();
        f.Host.ClockFollowsFrames = false;
        f.Clock.Now = GiftsFixture.Noon.AddMinutes(1);
        f.Leave();
        // The player left at Noon + 1 min and returns at Noon - 49 min, so the clock appears to
        // have gone back 50 minutes. That gap becomes the lock: 50 × 60 = 3000 s.
        f.Clock.Now = GiftsFixture.Noon.AddMinutes(1 - 60 + 10);

        f.OpenFromList();

        Assert.Equal(3000f, f.FreeChest.timer, 0.05f);
        Assert.Equal("49m 59s", GiftsFixture.Caption(f.FreeChest));
    }

    [Fact]
    public void The_video_chest_opens_only_for_a_video_watched_to_the_end_and_survives_a_restart_locked()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        Assert.True(f.VideoChest.iconAds!.ActiveSelf);
        f.LetVideosLoad();

        f.VideoChest.ButtonOpenChest();
        f.Watch(toTheEnd: false);
        Assert.Equal((0f, 0), (f.VideoChest.timer, f.Menu.Coins.Money));

        f.LetVideosLoad();
        f.VideoChest.ButtonOpenChest();
        f.Watch(toTheEnd: true);
        f.LandCoins();
        Assert.Equal(250, f.Menu.Coins.Money);
        Assert.False(f.VideoChest.iconAds!.ActiveSelf);

        f.Restart(TimeSpan.FromMinutes(10));
        // Ten of the thirty minutes have passed, leaving 1200 s. The range allows up to 5 s for
        // the frames run around the restart.
        Assert.InRange(f.VideoChest.timer, 1195f, 1200f);
        Assert.Equal(250, f.Menu.Coins.Money);
    }

    [Fact]
    public void Losing_and_regaining_focus_while_the_coins_fly_pays_them_once_and_keeps_the_chest_locked()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        f.Tap(f.FreeChest);
        // Five frames leave the coins still in flight, so the pause falls between the opening and
        // the payment.
        f.Host.Step(5);

        f.Host.Engine.SetPaused(true);
        f.Host.Step(3);
        f.Host.Engine.SetPaused(false);
        f.Tap(f.FreeChest);
        f.LandCoins();

        Assert.Equal(100, f.Menu.Coins.Money);
        Assert.InRange(f.FreeChest.timer, 1790f, 1800f);
    }
}
