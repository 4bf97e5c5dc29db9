/*
 * Checks the bar at the top of the screen: its coin counter, the icon of its back button, which
 * buttons each screen shows, and how Escape acts as a way back. The tests move RoundScreensScene
 * from screen to screen and read the bar, the open windows and the current screen. A key pushed
 * through the scene takes effect only when the host steps, so each Escape is followed by a step.
 */
using Topple.Game.Economy;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Input;

namespace Topple.Game.Tests.Screens;

public class TopBarTests
{
    /// <summary>
    /// Halfway from 100 to 101 is 100.5, shown as 100, and from 0 to -1 it is -0.5, shown as 0,
    /// where rounding down would give -1. In the last row the difference is too large for an int;
    /// only the end of the count is checked there.
    /// </summary>
    [Theory]
    [InlineData(100, 600, "350")]
    [InlineData(100, 101, "100")]
    [InlineData(0, -1, "0")]
    [InlineData(10, -2147483648, null)]
    public void The_counter_counts_any_change_out_over_fifty_frames_truncating_towards_zero(int from, int to, string? halfway)
    {
        using var f = new RoundScreensScene();
        var coins = MoneyManager.Instance;
        coins.Money = from;
        // Lets the count to the starting amount finish, so that it does not mix with the one under
        // test.
        f.Host.Step(60);
        var shown = new List<string>();

        coins.Money = to;
        for (var frame = 0; frame < 52; frame++)
        {
            f.Host.Step();
            shown.Add(f.Bar.textMoney!.text);
        }

        if (halfway is not null)
        {
            // Index 24 is the 25th frame, half of fifty.
            Assert.Equal(halfway, shown[24]);
        }

        // After 48 frames the count must still be under way: from 0 to -1 it stands at -0.96,
        // still shown as 0. By the 51st frame it has arrived.
        Assert.NotEqual(to.ToString(), shown[47]);
        Assert.Equal(to.ToString(), shown[50]);
    }

    [Fact]
    public void While_the_roulette_spins_back_and_settings_only_refuse()
    {
        using var f = new RoundScreensScene();
        f.Level.StartSingleplayerGame(1);
        f.Bar.isBlockAllButtons = true;

        f.Bar.buttonBack!.Press();
        f.Bar.buttonSettingsWindow!.GameObject.SetActive(true);
        f.Bar.buttonSettingsWindow.Press();

        Assert.Same(f.Hud.GameObject, f.Screen);
        Assert.Empty(f.Field.Ui.Windows);
        // Two refused presses give two "Dont" sounds. The scene's clips last five seconds, so the
        // first is still playing when the list is read; tap sounds are left out.
        Assert.Equal(["Dont", "Dont"], f.Sounds.Where(s => s != "Tap"));
    }

    [Fact]
    public void The_bar_follows_each_screen_icon_coins_skip_and_settings()
    {
        using var f = new RoundScreensScene();
        Assert.Equal(("list", true, false, true), Bar(f));

        f.Level.StartSingleplayerGame(1);
        Assert.Equal(("home", false, true, true), Bar(f));

        f.Level.StartSingleplayerGame(5);
        Assert.Equal(("home", false, false, true), Bar(f));

        f.FinishWith(index: 5, player: 30);
        // The back button is hidden on a result screen but keeps its "home" picture, so the icon
        // in the tuple does not tell whether the button is visible.
        Assert.False(f.Bar.buttonBack!.GameObject.ActiveSelf);
        Assert.Equal(("home", true, false, false), Bar(f));
    }

    [Fact]
    public void The_list_icon_opens_the_list_window_even_after_the_button_was_hidden_and_its_hint_shows_once_a_level_is_won()
    {
        using var f = new RoundScreensScene();
        f.Bar.tutorialTap = new GameObject("hint");
        f.Host.Preferences.SetInt("SingleplayerLevelRecond0", 80);
        var ui = f.Field.Ui;

        ui.ShowScreen(f.Field.MainScreen);
        Assert.True(f.Bar.tutorialTap.ActiveSelf);
        f.Bar.SetViewButtonBack(EnTypeViewBack.NONE);
        // NONE hides the button and its hint but leaves the list picture in place; LIST must then
        // make the button work again.
        Assert.Equal((false, false, "list"), (f.Bar.buttonBack!.GameObject.ActiveSelf, f.Bar.tutorialTap.ActiveSelf, f.Bar.viewButtonBack!.sprite!.Name));
        f.Bar.SetViewButtonBack(EnTypeViewBack.LIST);

        f.Bar.buttonBack.Press();

        Assert.Same(f.Bar.otherButtonsWindow, ui.Windows.Single());
        // The fallback is 1, so reading 0 proves that the press stored the value.
        Assert.Equal(0, f.Host.Preferences.GetInt("TutorialButtonList", 1));
        Assert.Same(f.Field.MainScreen, f.Screen);
    }

    [Fact]
    public void Escape_closes_a_closable_window_first_and_then_goes_back_as_the_bar_does()
    {
        using var f = new RoundScreensScene();
        f.Level.StartSingleplayerGame(1);
        f.Field.Ui.ShowWindow(f.Bar.settingsWindow, true);

        f.Key(Key.Escape);
        f.Host.Step();
        Assert.Empty(f.Field.Ui.Windows);
        Assert.Same(f.Hud.GameObject, f.Screen);

        f.Key(Key.Escape);
        f.Host.Step();
        Assert.Same(f.Field.MainScreen, f.Screen);
        Assert.Empty(f.Level.Bones);

        // On the main screen Escape has nothing left to close or leave, and it must not open the
        // list window as the bar's own button does there.
        f.Key(Key.Escape);
        f.Host.Step();
        Assert.Same(f.Field.MainScreen, f.Screen);
        Assert.Empty(f.Field.Ui.Windows);
    }

    /// <summary>
    /// Each row holds a lookup instead of a window, because the rows are built before any scene
    /// exists.
    /// </summary>
    public static TheoryData<string, Func<ScreenRegistry, GameObject?>> WindowsWithoutBackButton => new()
    {
        { "nickname", s => s.Find<EnterNickWindow>() },
        { "a new skin", s => s.Find<SkinRewardedViewWindow>() },
        { "settings", s => s.Find<SettingsWindow>() },
    };

    [Theory]
    [MemberData(nameof(WindowsWithoutBackButton))]
    public void Escape_closes_every_window_even_one_opened_without_a_back_button(string what, Func<ScreenRegistry, GameObject?> window)
    {
        using var f = new RoundScreensScene();
        var ui = f.Field.Ui;
        ui.ShowWindow(window(ui.Screens), isShowButtonBack: false);
        f.Host.Step();
        Assert.Single(ui.Windows);

        f.Key(Key.Escape);
        f.Host.Step();

        Assert.True(ui.Windows.Count == 0, $"the {what} window stayed open");
        Assert.Same(f.Field.MainScreen, f.Screen);
    }

    /// <summary>
    /// Against the bot's 20 dominoes, 30 win and 5 lose, so both result screens are covered.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(5)]
    public void Escape_on_a_result_screen_goes_to_the_menu_as_its_menu_button_does(int player)
    {
        using var f = new RoundScreensScene(bots: 1);
        f.FinishWith(index: 4, player: player, bot: 20);
        Assert.Same(player > 20 ? f.Win.GameObject : f.Lose.GameObject, f.Screen);

        f.Key(Key.Escape);
        f.Host.Step();

        Assert.Same(f.Field.MainScreen, f.Screen);
        Assert.Empty(f.Level.Bones);
    }

    private static (string Icon, bool Coins, bool Skip, bool Settings) Bar(RoundScreensScene f) =>
        (f.Bar.viewButtonBack!.sprite!.Name, f.Bar.textMoney!.GameObject.ActiveSelf, f.Bar.buttonSkip!.GameObject.ActiveSelf, f.Bar.buttonSettingsWindow!.GameObject.ActiveSelf);
}
