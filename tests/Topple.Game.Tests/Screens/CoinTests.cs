/*
 * Tests the coin balance in MoneyManager and the coin flight that adds to it. Writing Money raises
 * ChangeMoney and saves the balance under "Money" at once, while AddMoneyWithAnimation credits its
 * amount only when the flight lands or is cut short. Tests move time on by stepping f.Host, which
 * lets them look at a flight in mid-air.
 */
using Topple.Game.Economy;
using Topple.Game.Sound;

namespace Topple.Game.Tests.Screens;

public class CoinTests
{
    [Fact]
    public void A_new_player_starts_with_the_authored_balance_and_nothing_is_saved_until_it_changes()
    {
        using var f = new RoundScreensScene();

        Assert.Equal(100, MoneyManager.Instance.Money);
        // The key is absent, not stored as 100, so the starting balance does not come from the
        // preferences.
        Assert.False(f.Host.Preferences.HasKey("Money"));
        Assert.Equal("100", f.Bar.textMoney!.text);
    }

    /// <summary>
    /// Writing 80 over 80 is still announced and saved, but it is not spending and stays silent.
    /// </summary>
    [Theory]
    [InlineData(130, 80, true)]
    [InlineData(100, 130, false)]
    [InlineData(80, 80, false)]
    public void Every_write_of_the_balance_is_announced_and_saved_and_only_spending_plays_the_purchase_sound(int from, int to, bool sound)
    {
        using var f = new RoundScreensScene();
        var coins = MoneyManager.Instance;
        coins.Money = from;
        // Setting the start balance can itself be spending, from 100 to 80, so its sound is
        // cleared first. The listener is added afterwards for the same reason and hears only the
        // write under test.
        SoundManager.Instance.soundEffects.Clear();
        var heard = new List<int>();
        coins.ChangeMoney.AddListener(heard.Add);

        coins.Money = to;

        Assert.Equal([to], heard);
        Assert.Equal(to, f.Host.Preferences.GetInt("Money", 0));
        Assert.Equal(sound, f.Sounds.Contains("Buy"));
    }

    [Fact]
    public void Two_flights_in_the_air_at_once_each_add_their_coins_when_they_land()
    {
        using var f = new RoundScreensScene();
        var coins = MoneyManager.Instance;
        coins.Money = 0;

        coins.AddMoneyWithAnimation(10);
        f.Host.Step(3);
        coins.AddMoneyWithAnimation(20);
        f.Host.Step(20);
        // Neither flight has paid yet, 23 steps after the first began and 20 after the second.
        // Both amounts must then arrive, 10 + 20 = 30, so one flight may not replace the other.
        Assert.Equal(0, coins.Money);

        Assert.True(f.Host.StepUntil(() => f.Animation.FlightsInAir == 0, 120));
        Assert.Equal(30, coins.Money);
        Assert.Equal(30, f.Host.Preferences.GetInt("Money", 0));
    }

    [Fact]
    public void The_coins_burst_from_the_start_and_land_on_the_counter_and_the_count_view_reads_plus_the_amount()
    {
        using var f = new RoundScreensScene();
        f.Animation.countMoneyTemplate = new GameObject("count");
        f.Animation.countMoneyTemplate.AddComponent<Topple.Platform.UI.Layout.RectTransform>();
        f.Animation.countMoneyTemplate.AddComponent<Topple.Platform.UI.Controls.Text>();

        // The children already there are counted before the flight starts, so that only the new
        // ones are examined.
        var standing = f.Animation.GameObject.Children.Count;
        MoneyManager.Instance.AddMoneyWithAnimation(7);

        var pieces = f.Animation.GameObject.Children.Skip(standing).ToList();
        // Ten coins and, as the last child, the count view.
        Assert.Equal(11, pieces.Count);
        Assert.Equal("+7", pieces[^1].GetComponent<Topple.Platform.UI.Controls.Text>()!.text);
        Assert.All(pieces, p => Assert.Equal(f.Animation.defaultStartTransform!.ScreenPosition, p.GetComponent<Topple.Platform.UI.Layout.RectTransform>()!.ScreenPosition));
        f.Host.StepSeconds(0.4f);
        Assert.Contains(pieces.Take(10), p => Vector2.Distance(p.GetComponent<Topple.Platform.UI.Layout.RectTransform>()!.ScreenPosition, f.Animation.defaultStartTransform!.ScreenPosition) > 50);
        // Brings the flight to 0.85 seconds in all, when the ten coins must be within 40 units of
        // the counter.
        f.Host.StepSeconds(0.45f);
        Assert.All(pieces.Take(10), p => Assert.True(Vector2.Distance(p.GetComponent<Topple.Platform.UI.Layout.RectTransform>()!.ScreenPosition, f.Counter.ScreenPosition) < 40));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_cut_short_by_hiding_the_animation_or_closing_the_game_credits_its_coins_at_once_and_only_once(bool quit)
    {
        using var f = new RoundScreensScene();
        var coins = MoneyManager.Instance;
        coins.Money = 50;
        coins.AddMoneyWithAnimation(25);
        f.Host.Step(5);

        if (quit)
        {
            f.Host.Engine.Quit();
        }
        else
        {
            f.Animation.GameObject.SetActive(false);
            // The animation is shown again so that a flight left over from before could go on and
            // pay twice. The check after one more second would then find more than 75.
            f.Animation.GameObject.SetActive(true);
        }

        // Read before any further step: 50 + 25 must already be saved.
        Assert.Equal(75, f.Host.Preferences.GetInt("Money", 0));
        f.Host.StepSeconds(1f);
        Assert.Equal(75, coins.Money);
    }
}
