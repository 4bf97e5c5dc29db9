/*
 * Checks the button that pays coins for watched videos, three at a time and then none for five
 * minutes. Each round lets a video load, taps the button, watches and, where the money matters,
 * waits for the coins to land. The allowance and its lock are read back after restarts and new
 * visits.
 */
namespace Topple.Game.Tests.Economy;

public class RewardForAdsTests
{
    [Fact]
    public void Three_watched_videos_pay_once_each_then_the_button_refuses_until_five_minutes_later_across_a_restart()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        Assert.Equal("3/3", f.Adverts.allowanceView!.text);
        foreach (var _ in Enumerable.Range(0, 3))
        {
            f.LetVideosLoad();
            f.Tap(f.Adverts);
            f.Watch(toTheEnd: true);
            f.LandCoins();
        }

        Assert.Equal(150, f.Menu.Coins.Money);
        // The lock of 300 seconds starts with the third video, and a little of it passes while the
        // coins land.
        Assert.InRange(f.Adverts.timer, 298f, 300f);
        Assert.Equal(("0/3", 0.5f), (f.Adverts.allowanceView!.text, f.Adverts.group!.alpha));
        f.LetVideosLoad();
        // Empties the list of sounds, so that the next reading holds those of the refused tap
        // alone.
        f.Menu.Heard();
        f.Tap(f.Adverts);
        Assert.Equal(["Dont", "Tap"], f.Menu.Heard());
        Assert.Null(f.Menu.Network.Showing);

        f.Restart(TimeSpan.FromMinutes(2));
        Assert.Equal(0, f.Adverts.currentCountAvailableAds);
        // Two minutes and then three make up the five, so the lock must carry over both restarts.
        f.Restart(TimeSpan.FromMinutes(3));
        Assert.Equal((3, 0f, "3/3"), (f.Adverts.currentCountAvailableAds, f.Adverts.timer, f.Adverts.allowanceView!.text));
    }

    [Fact]
    public void A_video_left_before_its_end_pays_nothing_and_a_visit_refills_an_allowance_not_used_up()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        f.LetVideosLoad();
        f.Tap(f.Adverts);
        f.Watch(toTheEnd: false);
        Assert.Equal((3, 0), (f.Adverts.currentCountAvailableAds, f.Menu.Coins.Money));

        foreach (var _ in Enumerable.Range(0, 2))
        {
            f.LetVideosLoad();
            f.Tap(f.Adverts);
            f.Watch(toTheEnd: true);
        }

        Assert.Equal(1, f.Adverts.currentCountAvailableAds);
        // One video is left, so no lock has started, and coming back refills the allowance to
        // three.
        f.Leave();
        f.OpenFromList();
        Assert.Equal(3, f.Adverts.currentCountAvailableAds);
    }

    [Fact]
    public void A_damaged_saved_allowance_never_pays_more_than_the_authored_count()
    {
        using var f = new GiftsFixture(saved: () =>
        {
            SaveKeys.CountAvailableAds.Set(500);
            SaveKeys.RewardForAds.Set(100);
        });

        Assert.Equal(3, f.Adverts.currentCountAvailableAds);
    }
}
