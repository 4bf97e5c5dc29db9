/*
 * Drives UIManager through ScreenFixture and checks the current screen, the window stack, the
 * dimming layer, the background and the raised events. Every test first steps the host once, which
 * shows the main screen, and tests that compare later events clear the list after that. ShowScreen
 * swaps the one current screen, while ShowWindow puts a window on a stack whose first element is
 * the top. The results are read straight after each call with no further step, so the manager has
 * to apply its changes at once.
 */
using Topple.Game.UI;
using Topple.Platform.Timing;
using static Topple.Game.UI.UIManager;

namespace Topple.Game.Tests.UI;

public class ScreenManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no window or event carries over
    /// from one test to the next.
    /// </summary>
    private readonly ScreenFixture f = new();

    [Fact]
    public void The_main_screen_is_the_first_screen_with_the_list_icon_and_the_tappable_coins()
    {
        f.Host.Step();

        Assert.Same(f.Main, f.Manager.CurrentScreen);
        Assert.True(f.Main.ActiveSelf);
        Assert.True(f.Background.GameObject.ActiveSelf);
        // The order matters too: ScreenPresentationTests.Record takes its snapshot on the money
        // event and relies on it coming last.
        Assert.Equal(["back LIST", "main True", "settings True", "money SHOW_AND_TAP"], f.Events);
    }

    [Fact]
    public void A_new_screen_replaces_the_old_one_and_tells_the_top_bar_what_to_show()
    {
        f.Host.Step();
        f.Events.Clear();

        // Three arguments come back as the back, money and settings events, and the NONE
        // background switches the layer off. The "main False" event has no argument behind it; it
        // follows from which screen is shown.
        f.Manager.ShowScreen(f.Hud, new ScreenPresentation(EnTypeViewBack.HOME, EnTypeBackground.NONE, EnTypeViewMoney.SHOW_SKIP_BUTTON, false));

        Assert.Same(f.Hud, f.Manager.CurrentScreen);
        Assert.Equal((false, true, false), (f.Main.ActiveSelf, f.Hud.ActiveSelf, f.Background.GameObject.ActiveSelf));
        Assert.Equal(["back HOME", "main False", "settings False", "money SHOW_SKIP_BUTTON"], f.Events);
    }

    [Fact]
    public void Showing_the_current_screen_again_runs_its_activation_and_the_events_once_more()
    {
        f.Host.Step();
        f.Events.Clear();

        f.Manager.ShowScreen(f.Main, new ScreenPresentation(EnTypeViewBack.LIST, EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true));

        // One activation comes from the first step and the second from this call, although the
        // screen was already visible.
        Assert.Equal(2, ScreenFixture.Activations(f.Main));
        Assert.True(f.Main.ActiveSelf);
        Assert.Equal(4, f.Events.Count);
    }

    [Fact]
    public void Windows_stack_behind_the_dimming_layer_with_only_the_top_one_visible()
    {
        f.Host.Step();

        f.Manager.ShowWindow(f.Settings, true);
        f.Manager.ShowWindow(f.Nick, false);
        // Settings stays on the stack but is hidden beneath Nick. The false passed with Nick is
        // what keeps the back button off.
        Assert.Equal((false, true, true, false), (f.Settings.ActiveSelf, f.Nick.ActiveSelf, f.Blackout.ActiveSelf, f.BackButton.GameObject.ActiveSelf));

        f.Manager.HideWindow();
        Assert.Equal((true, false, true), (f.Settings.ActiveSelf, f.Nick.ActiveSelf, f.Blackout.ActiveSelf));
        // Settings was opened with true, yet the button stays off when it is uncovered: closing a
        // window does not reapply the flag of the one below.
        Assert.False(f.BackButton.GameObject.ActiveSelf);

        f.Manager.HideWindow();
        Assert.Equal((false, false), (f.Settings.ActiveSelf, f.Blackout.ActiveSelf));
        Assert.Empty(f.Manager.Windows);
    }

    [Fact]
    public void A_screen_change_closes_only_the_top_window()
    {
        f.Host.Step();
        f.Manager.ShowWindow(f.Settings, true);
        f.Manager.ShowWindow(f.Rate, true);

        f.Manager.ShowScreen(f.Shop, new ScreenPresentation(EnTypeViewBack.HOME, EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true));

        // Only Rate, the top entry, is removed. Settings is uncovered over the new screen, so the
        // dimming layer has to stay on.
        Assert.Equal([f.Settings], f.Manager.Windows);
        Assert.Equal((true, false, true, true), (f.Settings.ActiveSelf, f.Rate.ActiveSelf, f.Blackout.ActiveSelf, f.Shop.ActiveSelf));
    }

    [Fact]
    public void The_window_on_top_opened_again_needs_two_closes()
    {
        f.Host.Step();
        f.Manager.ShowWindow(f.Rate, true);
        // Opening the same window twice makes two stack entries, so after one close Rate is still
        // the top and stays visible.
        f.Manager.ShowWindow(f.Rate, true);

        f.Manager.HideWindow();
        Assert.True(f.Rate.ActiveSelf);
        Assert.True(f.Blackout.ActiveSelf);

        f.Manager.HideWindow();
        Assert.False(f.Rate.ActiveSelf);
        Assert.False(f.Blackout.ActiveSelf);
    }

    [Fact]
    public void Closing_with_no_window_open_changes_nothing()
    {
        f.Host.Step();

        // With an empty stack the call must neither throw nor log an error.
        f.Manager.HideWindow();

        Assert.False(f.Blackout.ActiveSelf);
        Assert.True(f.Main.ActiveSelf);
        Assert.Empty(f.Host.Log.Errors);
    }

    [Fact]
    public void Any_sequence_of_screens_and_windows_keeps_the_dimming_layer_and_the_single_visible_window_in_step()
    {
        f.Host.Step();
        GameObject[] windows = [f.Settings, f.Nick, f.Rate];
        GameObject[] screens = [f.Main, f.Shop, f.Hud];
        // The fixed seed repeats the same sequence on every run, so a failure can be reproduced.
        var random = new GameRandom(7);

        for (var i = 0; i < 500; i++)
        {
            switch (random.Range(0, 4))
            {
                case 0:
                    f.Manager.ShowWindow(windows[random.Range(0, windows.Length)], random.Range(0, 2) == 0);
                    break;
                case 1:
                    f.Manager.HideWindow();
                    break;
                case 2:
                    f.Manager.ShowScreen(screens[random.Range(0, screens.Length)], new ScreenPresentation(EnTypeViewBack.HOME, EnTypeBackground.NORMAL, EnTypeViewMoney.HIDE, true));
                    break;
                default:
                    f.Manager.ButtonBack();
                    break;
            }

            Assert.Equal(f.Manager.Windows.Count > 0, f.Blackout.ActiveSelf);
            var visible = windows.Where(w => w.ActiveSelf).ToArray();
            // Take(1) gives the top window, or nothing for an empty stack, so one comparison
            // covers both cases. With Nick above Settings, only Nick may be active.
            Assert.Equal(f.Manager.Windows.Take(1), visible);
            // Exactly one screen is active after every action, and it is the current one.
            Assert.Equal([f.Manager.CurrentScreen!], screens.Where(s => s.ActiveSelf));
        }
    }

    [Fact]
    public void The_back_action_returns_to_the_main_screen_from_a_round()
    {
        f.Host.Step();
        f.Manager.ShowScreen(f.Hud, new ScreenPresentation(EnTypeViewBack.HOME, EnTypeBackground.NONE, EnTypeViewMoney.HIDE, true));
        f.Manager.ShowWindow(f.Settings, true);
        f.Manager.ShowNotification("Level 3");
        f.Events.Clear();

        // One call closes the window, hides the notification and shows the main screen.
        f.Manager.ButtonBack();

        Assert.Same(f.Main, f.Manager.CurrentScreen);
        Assert.Equal((true, false, false, false), (f.Main.ActiveSelf, f.Hud.ActiveSelf, f.Settings.ActiveSelf, f.Notification.ActiveSelf));
        Assert.True(f.Background.GameObject.ActiveSelf);
        // Exactly four events mean that the main screen was presented once, not once per closed
        // layer.
        Assert.Equal(["back LIST", "main True", "settings True", "money SHOW_AND_TAP"], f.Events);
    }

    [Fact]
    public void The_background_shows_the_picture_of_the_screen_and_keeps_it_while_hidden()
    {
        f.Host.Step();
        Assert.Same(ScreenFixture.NormalPicture, f.Background.sprite);

        f.Manager.ShowScreen(f.Shop, new ScreenPresentation(EnTypeViewBack.NONE, EnTypeBackground.FINISH, EnTypeViewMoney.ONLY_SHOW, false));
        Assert.Same(ScreenFixture.FinishPicture, f.Background.sprite);

        f.Manager.ShowScreen(f.Hud, new ScreenPresentation(EnTypeViewBack.HOME, EnTypeBackground.NONE, EnTypeViewMoney.HIDE, true));
        Assert.False(f.Background.GameObject.ActiveSelf);
        // NONE only hides the layer and leaves its sprite alone, so the sprite says nothing about
        // the current screen while the layer is off.
        Assert.Same(ScreenFixture.FinishPicture, f.Background.sprite);

        f.Manager.ShowScreen(f.Main, new ScreenPresentation(EnTypeViewBack.LIST, EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true));
        Assert.True(f.Background.GameObject.ActiveSelf);
        Assert.Same(ScreenFixture.NormalPicture, f.Background.sprite);
    }

    [Fact]
    public void The_window_layers_back_button_closes_the_top_window()
    {
        f.Host.Step();
        f.Manager.ShowWindow(f.Settings, true);
        f.Manager.ShowWindow(f.Rate, true);

        // The fixture adds no listener to this button, so the press works only through the
        // manager's own wiring. Unlike ButtonBack, it leaves the screen alone and removes one
        // window.
        f.BackButton.Press();

        Assert.Equal([f.Settings], f.Manager.Windows);
        Assert.True(f.Settings.ActiveSelf);
    }

    public void Dispose() => f.Dispose();
}
