/*
 * Checks the row of seven daily rewards. Its state is saved as the day last seen, the zero-based
 * index of the current reward and whether that reward can still be collected. Restarting the
 * fixture with time added makes the row compare the saved day with the new one: the next calendar
 * day moves it forward, and a missed day sends it back to the start. A button's background sprite
 * shows the state of its day.
 */
using Topple.Game.Economy;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.Economy;

public class DailyRewardsTests
{
    [Fact]
    public void A_new_player_collects_day_one_once_and_the_next_calendar_day_offers_day_two()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.Money.Set(0));
        // openDays is an index from zero, so 0 stands for the reward labelled "День 1".
        Assert.Equal((0, true), (f.Daily.openDays, f.Daily.canPickUp));
        Assert.Equal((69, 0, 1), (SaveKeys.EverydayRewardLastDay.Get(), SaveKeys.EverydayRewardOpenDays.Get(), SaveKeys.EverydayRewardPickUp.Get()));
        Assert.Equal(("День 1", "50"), (Label(f, 0, "TextNumberDay"), Label(f, 0, "TextReward")));
        Assert.Equal(f.Daily.canPickUpView, Background(f, 0));
        Assert.Equal(f.Daily.normalView, Background(f, 1));

        f.Daily.buttonsDays[0].Press();
        f.LandCoins();
        Assert.Equal((50, false), (f.Menu.Coins.Money, f.Daily.canPickUp));
        Assert.Equal(f.Daily.cantPickUpView, Background(f, 0));
        f.Menu.Heard();
        // Both presses must be refused, the first because its reward is already taken and the
        // second because its day has not come.
        f.Daily.buttonsDays[0].Press();
        f.Daily.buttonsDays[1].Press();
        Assert.Equal(["Dont", "Dont"], f.Menu.Heard().Where(s => s != "Tap"));

        f.Restart(TimeSpan.FromDays(1));
        Assert.Equal((1, true), (f.Daily.openDays, f.Daily.canPickUp));
        Assert.Equal(f.Daily.cantPickUpView, Background(f, 0));
        Assert.Equal(f.Daily.canPickUpView, Background(f, 1));
    }

    /// <summary>
    /// Each case starts on index 1, already collected. One day later index 2 is on offer; two days
    /// later a day was missed, so index 0 is. The turn of the year must still count as one day,
    /// although the day number falls back from 365 or 366 to 1.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31", 1, 2, true)] // 31 December, then 1 January: the next day
    [InlineData("2024-12-31", 1, 2, true)] // 31 December of a leap year, day 366
    [InlineData("2026-05-01", 2, 0, true)] // a missed day starts again
    public void The_row_follows_the_calendar_across_the_turn_of_the_year_and_a_missed_day(string firstDay, int daysLater, int offered, bool canPickUp)
    {
        var start = DateTime.Parse(firstDay, System.Globalization.CultureInfo.InvariantCulture).AddHours(20);
        using var f = new GiftsFixture(saved: () =>
        {
            SaveKeys.EverydayRewardOpenDays.Set(1);
            SaveKeys.EverydayRewardPickUp.Set(0);
        }, start: start);
        // The same-day state is checked first, to show that loading alone does not move the row
        // on.
        Assert.Equal((1, false), (f.Daily.openDays, f.Daily.canPickUp));

        f.Restart(TimeSpan.FromDays(daysLater));

        Assert.Equal((offered, canPickUp), (f.Daily.openDays, f.Daily.canPickUp));
    }

    [Fact]
    public void After_the_seventh_day_the_next_day_offers_the_first_again()
    {
        using var f = new GiftsFixture(saved: () =>
        {
            // Index 6 is the seventh and last reward. Once it is collected, the next day wraps
            // round to index 0 and does not run past the row.
            SaveKeys.EverydayRewardOpenDays.Set(6);
            SaveKeys.EverydayRewardPickUp.Set(1);
        });
        f.Daily.buttonsDays[6].Press();
        f.Restart(TimeSpan.FromDays(1));

        Assert.Equal((0, true), (f.Daily.openDays, f.Daily.canPickUp));
    }

    [Fact]
    public void A_row_whose_buttons_do_not_match_its_rewards_says_so_and_wires_nothing()
    {
        // The gifts screen stays closed, and the test builds a row of its own with seven buttons
        // but only six rewards.
        using var f = new GiftsFixture(open: false);
        var row = f.Host.Scene.CreateObject("Row");
        var buttons = Enumerable.Range(0, 7).Select(i => f.Host.Scene.CreateObject("Day " + i, row).AddComponent<Button>()).ToList();
        row.AddComponent(new EverydaysRewardsUI { buttonsDays = buttons, daysRewards = [.. Enumerable.Range(0, 6).Select(_ => new RewardGiftScreen())] });
        f.Host.Step();

        Assert.Contains("Wrong number of buttons", f.Host.Log.Errors);
        // Sounds from the setup are cleared first. A wired button would answer a press with some
        // sound, so silence shows that nothing is listening, not even on the days that do have a
        // reward.
        f.Menu.Heard();
        buttons[0].Press();
        Assert.Empty(f.Menu.Heard());
    }

    /// <summary>
    /// The child is looked up by name, so renaming a label object in the row breaks this helper and
    /// not the row itself.
    /// </summary>
    private static string Label(GiftsFixture f, int day, string name) => f.Daily.buttonsDays[day].GameObject.FindChild(name)!.GetComponent<Text>()!.text;

    private static Topple.Platform.Rendering.Sprite? Background(GiftsFixture f, int day) => f.Daily.buttonsDays[day].GameObject.GetComponent<Image>()!.sprite;
}
