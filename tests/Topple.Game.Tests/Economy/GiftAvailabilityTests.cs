/*
 * Checks when a start of the game shows the window that invites the player to waiting gifts. Two
 * tests run whole starts: GiftsFixture builds the game, Restart starts it again on the same save
 * with the clock moved on, and the open windows tell whether an invitation came. The last test
 * writes locks straight into the save and asks CheckAvailableGifts, with the gifts screen never
 * opened.
 */
using Topple.Game.Economy;
using Topple.Game.UI;

namespace Topple.Game.Tests.Economy;

public class GiftAvailabilityTests
{
    [Fact]
    public void The_very_first_start_invites_nobody_and_the_second_with_no_gift_keys_invites_to_the_free_chest()
    {
        using var f = new GiftsFixture(open: false);
        Assert.Empty(f.Menu.Manager.Windows);
        Assert.Equal(0, SaveKeys.FirstTime.Get());

        f.Restart(TimeSpan.FromMinutes(1), open: false);
        var invitation = f.Menu.Screen<GiftsAvailable>();
        Assert.Equal(invitation, f.Menu.Manager.Windows.Single());
        Assert.Equal(f.Menu.Manager.mainScreen, f.Menu.Manager.CurrentScreen);

        invitation.GetComponent<GiftsAvailable>()!.buttonPickUp!.Press();
        f.Host.Step();
        Assert.True(f.OnGifts);
        Assert.Empty(f.Menu.Manager.Windows);
        var bar = f.Host.Scene.FindFirst<UpBarManager>()!;
        Assert.Equal(bar.iconHome, bar.viewButtonBack!.sprite);
    }

    [Theory]
    [InlineData(0, false)] // everything used today: nothing waits
    [InlineData(1, true)] // the daily row was last opened yesterday
    public void A_locked_chest_a_spun_wheel_and_a_collected_day_invite_nobody_until_the_day_changes(int daysLater, bool invited)
    {
        using var f = new GiftsFixture();
        f.FreeChest.OpenChest();
        f.Wheel.buttonSpin!.Press();
        f.Daily.ButtonPickUp(0);
        f.Host.StepSeconds(2.5f);

        // At 0 days the restart falls a minute later, inside the half-hour locks; a day later
        // those locks have run out too.
        f.Restart(TimeSpan.FromDays(daysLater) + TimeSpan.FromMinutes(1), open: false);

        Assert.Equal(invited, f.Menu.Manager.Windows.Count > 0);
    }

    [Fact]
    public void The_check_reads_the_saved_locks_without_the_gifts_being_shown()
    {
        using var f = new GiftsFixture(open: false);
        var check = f.Host.Scene.FindFirst<CheckAvailableGifts>()!;
        SaveKeys.ChestTimer["Free"].Set(600);
        SaveKeys.ChestLastTime["Free"].Set(DateText.Write(f.Clock.Now, f.Clock.Culture));
        SaveKeys.RouletteTimer.Set(int.MaxValue);
        // Twenty years are about 631 million seconds, fewer than the stored 2,147,483,647, so
        // subtraction alone would leave the wheel locked. It counts as free because so long a lock
        // is cut down first.
        SaveKeys.RouletteLastTime.Set(DateText.Write(f.Clock.Now.AddYears(-20), f.Clock.Culture));

        Assert.Equal((false, true), (check.CheckChest(), check.CheckRoulette()));
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.True(check.CheckChest());
    }
}
