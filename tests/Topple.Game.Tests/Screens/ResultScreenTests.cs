/*
 * Checks the win and lose screens: the shares they show, the coins a win pays, the buttons and
 * keys that lead on, and the field camera behind them. Most tests call FinishWith, which starts a
 * level, colours the 50 dominoes for the player and the first bot, and shows the result; they then
 * press a button or push a key and look at the level, the current screen and the stored
 * preferences. A domino is worth two percent, so 31 of them show as 62%.
 */
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Platform.Rendering;
using Topple.Platform.Input;

namespace Topple.Game.Tests.Screens;

public class ResultScreenTests
{
    [Fact]
    public void The_first_win_of_a_level_pays_five_coins_a_percent_when_the_flight_lands_and_a_second_win_pays_nothing()
    {
        using var f = new RoundScreensScene();
        var coins = MoneyManager.Instance;
        var before = coins.Money;

        f.FinishWith(index: 3, player: 31);

        Assert.Same(f.Win.GameObject, f.Screen);
        Assert.Equal("62%", f.Win.playerPercent!.text);
        // The level is marked as paid while the coins are still in flight; the balance rises only
        // once they land, by 62 * 5 = 310.
        Assert.Equal(1, f.Host.Preferences.GetInt("RewardForLevel3", 0));
        Assert.Equal(before, coins.Money);
        f.Host.StepSeconds(1.5f);
        Assert.Equal(before + 310, coins.Money);

        f.Win.ButtonRestart();
        // A better share, 80% against 62%, still adds nothing: the first win alone counts, not an
        // improvement on it.
        f.FinishWith(index: 3, player: 40);
        f.Host.StepSeconds(1.5f);
        Assert.Equal("80%", f.Win.playerPercent.text);
        Assert.Equal(before + 310, coins.Money);
    }

    [Theory]
    [InlineData("#4A7BF7", false)]
    [InlineData("#F0452B", false)]
    [InlineData("#EEF0F5", true)]
    [InlineData("#FFD23F", true)]
    public void The_win_screen_shows_the_share_in_the_players_skin_darkened_only_when_too_pale_to_read(string skin, bool darkened)
    {
        using var f = new RoundScreensScene();
        var colour = Color.FromHex(skin);
        // The first skin gets a colour of its own, so a screen that used it instead of the chosen
        // skin would fail the rows that expect the colour unchanged.
        f.Level.allSkins[0].material.Color = Color.FromHex("#FF8A2B");
        f.Level.allSkins.Add(new Skin(new Material("chosen", colour), f.Level.allSkins[0].icon));
        f.Level.PlayerSkinIndex = f.Level.allSkins.Count - 1;

        f.FinishWith(index: 3, player: 31);

        var shown = f.Win.playerPercent!.color;
        Assert.Equal(darkened, shown != colour);
        // Equal lightness covers the untouched colours; a pale colour that was changed by making
        // it lighter would fail here.
        Assert.True(ColourContrast.Lightness(shown) <= ColourContrast.Lightness(colour));
    }

    [Fact]
    public void A_result_screen_shown_again_while_its_coins_fly_credits_them_once()
    {
        using var f = new RoundScreensScene();
        var before = MoneyManager.Instance.Money;
        f.FinishWith(index: 0, player: 25);
        f.Host.Step(5);

        // Shows the result a second time five frames into the flight. Half the row pays 50 * 5 =
        // 250, and a second credit would make it 500.
        f.Level.ShowFinishUI();
        f.Host.StepSeconds(2f);

        Assert.Equal(before + 250, MoneyManager.Instance.Money);
    }

    /// <summary>
    /// An open next level takes precedence: level 1 shows next instead of its skip. With next
    /// closed, level 1 still offers the skip but level 3 is past the limit and shows neither
    /// button.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> LoseCases => new()
    {
        // level index, next level open, shows next, shows skip
        { 1, true, true, false },
        { 1, false, false, true },
        { 3, false, false, false },
        { 5, true, true, false },
    };

    /// <summary>
    /// 20 and 21 of 50 dominoes are 40% and 42%, so a lead of one domino is enough to lose. The
    /// second bot holds none and must not be taken for the winner.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 21, "40%", "Winner: 42%")]
    [InlineData(2, 5, 30, "10%", "Winner: 60%")]
    public void The_lose_screen_shows_the_winner_s_share_beside_the_player_s(int bots, int player, int winner, string shown, string winnerShown)
    {
        using var f = new RoundScreensScene(bots: bots);
        f.FinishWith(index: 4, player: player, bot: winner);
        Assert.Same(f.Lose.GameObject, f.Screen);

        Assert.Equal((shown, winnerShown), (f.Lose.playerPercent!.text, f.Lose.winnerPercent!.text));
    }

    [Theory]
    [MemberData(nameof(LoseCases))]
    public void The_lose_screen_offers_the_next_level_when_open_and_otherwise_a_skip_on_the_early_levels(int index, bool open, bool next, bool skip)
    {
        using var f = new RoundScreensScene(bots: 1);
        if (open)
        {
            // The flag belongs to the level after the one being played, so it has to be stored
            // before the lose screen chooses its buttons.
            f.Host.Preferences.SetInt($"SingleplayerLevel{index + 1}", 1);
        }

        f.FinishWith(index, player: 10, bot: 30);

        Assert.Same(f.Lose.GameObject, f.Screen);
        Assert.Equal("20%", f.Lose.playerPercent!.text);
        Assert.Equal((next, skip), (f.Lose.buttonNext!.GameObject.ActiveSelf, f.Lose.buttonSkip!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_skip_from_the_lose_screen_opens_the_next_level_only_after_a_video_watched_to_its_end()
    {
        using var f = new RoundScreensScene(bots: 1);
        f.WithAdverts();
        // Under the scene's own limit level 3 already has no skip, so the limit is raised to let
        // level 4 offer one.
        f.Level.levelDisableSkip = 10;
        f.FinishWith(index: 4, player: 10, bot: 30);

        f.Lose.buttonSkip!.Press();
        f.Watch(toTheEnd: false);
        Assert.Equal((4, 0), (f.Level.IndexCurrentLevel, f.Host.Preferences.GetInt("SingleplayerLevel5", 0)));
        Assert.Same(f.Lose.GameObject, f.Screen);

        f.Lose.buttonSkip.Press();
        f.Watch(toTheEnd: true);
        Assert.Equal(1, f.Host.Preferences.GetInt("SingleplayerLevel5", 0));
        Assert.Equal(5, f.Level.IndexCurrentLevel);
        Assert.Same(f.Hud.GameObject, f.Screen);
    }

    [Fact]
    public void Many_presses_of_next_in_one_frame_start_the_following_level_once()
    {
        using var f = new RoundScreensScene();
        f.FinishWith(index: 2, player: 30);

        f.Win.buttonNext!.Press();
        f.Win.buttonNext.Press();
        // Enter only joins the input queue here and is read when the host steps. If all three
        // requests counted, the game would run on from level 2 to level 5.
        f.Key(Key.Enter);
        f.Host.Step(3);

        Assert.Equal(3, f.Level.IndexCurrentLevel);
        Assert.Same(f.Hud.GameObject, f.Screen);
    }

    [Fact]
    public void Enter_presses_next_after_a_win_and_space_retry_after_a_loss()
    {
        using var f = new RoundScreensScene(bots: 1);
        // No bot domino is coloured, so 30 to 0 is a win although a bot takes part; below, 5 to 30
        // is a loss.
        f.FinishWith(index: 4, player: 30);
        f.Key(Key.Enter);
        f.Host.Step(2);
        Assert.Equal((5, true), (f.Level.IndexCurrentLevel, f.Hud.GameObject.ActiveSelf));

        f.FinishWith(index: 5, player: 5, bot: 30);
        Assert.Same(f.Lose.GameObject, f.Screen);
        f.Key(Key.Space);
        f.Host.Step();
        // The index stays at 5 because space replays the lost level, whereas enter moved on from 4
        // to 5.
        Assert.Equal((5, true), (f.Level.IndexCurrentLevel, f.Hud.GameObject.ActiveSelf));
    }

    [Fact]
    public void Menu_leaves_the_level_for_the_main_screen_and_after_the_eleventh_level_offers_the_rating()
    {
        using var f = new RoundScreensScene();
        // Indexes start at zero, so 10 is the eleventh level.
        f.FinishWith(index: 10, player: 30);

        f.Win.ButtonMenu();

        Assert.Same(f.Field.MainScreen, f.Screen);
        Assert.Empty(f.Level.Bones);
        Assert.True(f.RateWindow.ActiveSelf);
    }

    [Fact]
    public void While_a_result_screen_covers_the_field_its_camera_is_off_and_a_new_round_brings_it_back()
    {
        using var f = new RoundScreensScene();
        f.Level.StartSingleplayerGame(1);
        f.Host.Step();
        Assert.True(f.Field.Camera.Enabled);

        // FinishWith deletes the running level and starts it again before showing the result, so
        // the camera is switched off after a fresh start, not left off from before.
        f.FinishWith(index: 1, player: 30);
        Assert.False(f.Field.Camera.Enabled);

        f.Win.ButtonRestart();
        f.Host.Step();
        Assert.True(f.Field.Camera.Enabled);
    }

    [Fact]
    public void A_level_beyond_the_shipped_ones_opens_the_last_level()
    {
        using var f = new RoundScreensScene(levels: 4);

        f.Level.StartSingleplayerGame(40);

        // Four levels have the indexes 0 to 3, so 40 is brought down to 3.
        Assert.Equal(3, f.Level.IndexCurrentLevel);
        Assert.Same(f.Hud.GameObject, f.Screen);
    }
}
