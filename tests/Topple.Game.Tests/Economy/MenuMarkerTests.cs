/*
 * Checks the badges that tell the player something waits: one each on the skins, gifts and
 * achievements entries, and one on the menu button that sums them up. The entry badges can change
 * at once, while the menu button's is worked out when the screen changes and shows over the main
 * screen. SpendEveryGift clears the gifts first, so that a badge still lit must come from the
 * skins or achievements under test.
 */
using Topple.Game.UI;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Economy;

public class MenuMarkerTests
{
    [Fact]
    public void The_list_button_s_first_time_hint_and_its_menu_marker_show_as_one_badge()
    {
        using var f = new GiftsFixture(open: false);
        var hint = f.Host.Engine.FindFirst<UpBarManager>()!.tutorialTap!;

        Assert.Equal(f.Markers.mainMenuIndicator!.Rect().GetScreenRect(), hint.Rect().GetScreenRect());
    }

    [Fact]
    public void A_skin_from_the_box_marks_the_skins_entry_at_once_and_the_menu_button_from_the_next_screen_change()
    {
        using var f = new GiftsFixture(open: false);
        var m = f.Markers;
        Assert.True(m.giftsIndicator!.ActiveSelf);
        Assert.True(m.mainMenuIndicator!.ActiveSelf);
        // A fresh save has gifts waiting, which would keep the menu badge lit whatever the skins
        // did.
        SpendEveryGift(f);
        f.Leave();
        Assert.Equal((false, false, false), (m.skinsIndicator!.ActiveSelf, m.giftsIndicator!.ActiveSelf, m.mainMenuIndicator!.ActiveSelf));

        f.Box.GetRandomFaceSkin();
        // The skin lights its own entry at once, but no screen has changed yet, so the menu button
        // stays dark.
        Assert.Equal((true, false), (m.skinsIndicator!.ActiveSelf, m.mainMenuIndicator!.ActiveSelf));
        f.Menu.Manager.HideWindow();
        f.Leave();
        Assert.True(m.mainMenuIndicator!.ActiveSelf);

        f.OpenFromList();
        Assert.False(m.mainMenuIndicator!.ActiveSelf);
        f.Menu.Manager.ShowWindow(f.List.GameObject, true);
        f.Host.Step();
        // From the list, opening the shop clears the badge and its saved flag together; from the
        // main screen the badge lags behind.
        f.List.buttonSkinsShop!.Press();
        Assert.Equal((false, 0), (m.skinsIndicator!.ActiveSelf, SaveKeys.ShowSkinsIndicator.Get()));
    }

    [Fact]
    public void The_achievements_marker_follows_the_rewards_waiting_and_shows_on_the_menu_button_only_over_the_main_screen()
    {
        using var f = new GiftsFixture();
        var m = f.Markers;
        SpendEveryGift(f);
        var waiting = 0;
        // The delegate reads the local variable on each call, so assigning to waiting changes what
        // the badges see.
        m.countItemsPickUp = () => waiting;
        m.achievementsIndicator = new GameObject("Achievements marker");

        waiting = 2;
        m.AchievementOpened();
        Assert.Equal((true, false, 1), (m.achievementsIndicator.ActiveSelf, m.mainMenuIndicator!.ActiveSelf, SaveKeys.ShowAchievementsIndicator.Get()));
        f.Leave();
        Assert.True(m.mainMenuIndicator!.ActiveSelf);

        // AchievementOpened is not called this time: the screen changes alone must make the count
        // be read again.
        waiting = 0;
        f.OpenFromList();
        f.Leave();
        Assert.Equal((false, false), (m.achievementsIndicator.ActiveSelf, m.mainMenuIndicator!.ActiveSelf));
    }

    [Fact]
    public void The_skins_shop_opened_from_the_main_screen_clears_the_skins_marker_only_at_the_next_screen_change()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.ShowSkinsIndicator.Set(1), open: false);
        var m = f.Markers;
        Assert.True(m.skinsIndicator!.ActiveSelf);

        f.Menu.Main.buttonSkinsShop!.Press();
        f.Host.Step();
        // The saved flag is already 0 while the badge is still lit, as it is redrawn at the next
        // screen change.
        Assert.Equal((true, 0), (m.skinsIndicator!.ActiveSelf, SaveKeys.ShowSkinsIndicator.Get()));

        f.Leave();
        Assert.False(m.skinsIndicator!.ActiveSelf);
    }

    /// <summary>Opens the free chest, spins the free spin and collects the day, so no gift waits.</summary>
    private static void SpendEveryGift(GiftsFixture f)
    {
        if (!f.OnGifts)
        {
            f.OpenFromList();
        }

        f.FreeChest.OpenChest();
        f.Wheel.buttonSpin!.Press();
        f.Daily.ButtonPickUp(0);
        // Long enough for the wheel, which turns for about two seconds, to come to rest before the
        // caller goes on.
        f.Host.StepSeconds(2.5f);
    }
}
