/*
 * Drives the main menu through its level carousel, the purchase of multiplayer, the nickname, the
 * switch between the two modes and the random match. Apart from the first theory, which calls a
 * static function, the tests build a `MenuFixture`, often with saved values written by its `saved`
 * callback. They then press buttons or keys, step the host and read back the carousel, the panels
 * and the save. `Heard` returns the sounds since it was last called, so tests call it once to
 * discard earlier ones before the action they check. Several expectations depend on exact frame
 * counts.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.UI.Menu;
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

public class MainScreenTests
{
    /// <summary>
    /// The result is the index after `lastOpen`, held between 0 and `count` - 1: 1 gives 2, while 9
    /// and 40 both give 9 out of ten. Index 0 is the exception and stays at 0 rather than moving to
    /// 1, and a negative index also gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(1, 10, 2)]
    [InlineData(8, 10, 9)]
    [InlineData(9, 10, 9)]
    [InlineData(40, 10, 9)]
    [InlineData(-3, 10, 0)]
    [InlineData(0, 1, 0)]
    public void The_carousel_opens_after_the_last_level_played_keeping_the_first_and_the_last(int lastOpen, int count, int expected)
    {
        Assert.Equal(expected, MainScreen.FirstCarouselItem(lastOpen, count));
    }

    [Fact]
    public void The_menu_opens_centred_on_the_level_after_the_last_one_played()
    {
        // The save is written through the callback because the opening position is worked out from
        // it; with index 4 saved, the carousel opens on 5.
        using var f = new MenuFixture(saved: () => SaveKeys.LastOpenLevel.Set(4));
        f.Host.Step();

        Assert.Equal(f.Main.GameObject, f.Manager.CurrentScreen);
        Assert.Equal(5, f.Main.singleplayerScroll!.IndexCenterElement);
        // An offset of zero means the item stands exactly in the middle and the carousel is not
        // still sliding towards it.
        Assert.Equal(0f, f.Main.singleplayerScroll.CenterElement!.anchoredPosition.X);
    }

    [Fact]
    public void Back_from_a_level_the_carousel_stands_on_it_or_on_the_next_one_once_open_and_back_from_elsewhere_where_it_was()
    {
        using var f = new MenuFixture(saved: () => SaveKeys.LastOpenLevel.Set(0));
        f.Host.Step();
        var scroll = f.Main.singleplayerScroll!;

        // The level after index 6 is still locked, so the carousel comes back to the level just
        // played.
        f.Level.StartSingleplayerGame(6);
        f.Manager.ButtonBack();
        Assert.Equal(6, scroll.IndexCenterElement);

        // With index 4 open, coming back from level 3 moves the carousel one further, to the level
        // the player can go on to.
        SaveKeys.SingleplayerLevel[4].Set(1);
        f.Level.StartSingleplayerGame(3);
        f.Manager.ButtonBack();
        Assert.Equal(4, scroll.IndexCenterElement);

        // The carousel is placed away from the last level played, so a return from the shop that
        // centred it again would show up as a different index.
        scroll.SetStartIndexElement(2);
        f.Manager.ShowScreen(f.Shop);
        f.Manager.ButtonBack();
        Assert.Equal(2, scroll.IndexCenterElement);
    }

    [Fact]
    public void Only_the_cards_shown_paint_their_level_pictures_and_a_card_moved_on_paints_the_next()
    {
        // Forty levels are far more than the carousel has cards, which lets the test tell painting
        // for the cards from painting for the whole list.
        using var f = new MenuFixture(levels: 40);
        f.Host.Step();
        var scroll = f.Main.singleplayerScroll!;
        var card = scroll.CreatedElements[0].GameObject.GetComponent<Topple.Game.Screens.Singleplayer.SingleplayerLevelElement>()!;
        var painted = card.thumbnails!.Painted;

        Assert.InRange(painted, 1, scroll.countCreatedElements);
        // A null icon marks a level whose picture has not been painted; levels beyond the first
        // set of cards must still be in that state.
        Assert.All(f.Level.singleplayerLevels.Skip(scroll.countCreatedElements), level => Assert.Null(level.icon));
        Assert.NotNull(card.iconLevel!.sprite);

        // The jump gives level 20 a card, so its picture must now exist, while the total below 40
        // shows that the rest were not all painted on the way.
        scroll.SetStartIndexElement(20);

        Assert.NotNull(f.Level.singleplayerLevels[20].icon);
        Assert.True(card.thumbnails.Painted < 40);
    }

    [Fact]
    public void The_cards_paint_their_rows_in_the_players_skin_and_repaint_them_when_the_player_picks_another()
    {
        using var f = new MenuFixture();
        f.Host.Step();
        var card = f.Main.singleplayerScroll!.CreatedElements[0].GameObject.GetComponent<Topple.Game.Screens.Singleplayer.SingleplayerLevelElement>()!;
        // The level is found through the card's own `index`, as cards are reused for different
        // levels and their order in `CreatedElements` need not match.
        var level = f.Level.singleplayerLevels[card.index];
        var first = card.iconLevel!.sprite;
        Assert.Equal(f.Level.allSkins[0].material.Color, level.iconRows);

        const int other = 1;
        // The second skin gets a colour of its own, so the changed row colour can be recognised
        // after the switch.
        f.Level.allSkins[other].material.Color = new Topple.Platform.Rendering.Color(0.2f, 0.4f, 0.9f);
        f.Level.PlayerSkinIndex = other;
        f.Host.Step();

        Assert.Equal(f.Level.allSkins[other].material.Color, level.iconRows);
        // The repaint must produce another sprite, and the card must show the very one now stored
        // on its level; a card left holding the old picture fails one of these two checks.
        Assert.NotSame(first, card.iconLevel.sprite);
        Assert.Same(level.icon, card.iconLevel.sprite);
    }

    [Fact]
    public void Only_the_centred_open_card_starts_its_level_and_a_centred_locked_one_refuses()
    {
        using var f = new MenuFixture(saved: () => SaveKeys.SingleplayerLevel[1].Set(1));
        f.Heard();

        // Neither card is centred yet: one is open and the other locked, and both presses must
        // pass without a sound or a change of screen.
        f.Card(1).ButtonPlay();
        f.Card(2).ButtonPlay();
        Assert.Equal(f.Main.GameObject, f.Manager.CurrentScreen);
        Assert.Empty(f.Heard());

        // Once centred, the locked card answers with the refusal sound and a shake of its padlock,
        // but the menu stays up.
        f.Main.singleplayerScroll!.SetStartIndexElement(2);
        f.Card(2).ButtonPlay();
        Assert.Equal(["Dont"], f.Heard());
        Assert.Equal(f.Main.GameObject, f.Manager.CurrentScreen);
        var padlock = f.Card(2).lockWiggle!.GameObject;
        // Four frames in, the padlock is caught mid-shake; a second later it must be upright
        // again, so the shake leaves no tilt behind.
        f.Host.Step(4);
        Assert.NotEqual(Quaternion.Identity, padlock.LocalRotation);
        f.Host.StepSeconds(1);
        Assert.Equal(0, padlock.LocalRotation.Z, 3);

        f.Press(Key.Left);
        // The slide takes time, so the frames let card 1 reach the centre before Enter is pressed,
        // as only a centred card starts its level.
        f.Host.Step(120);
        Assert.Equal(1, f.Main.singleplayerScroll.IndexCenterElement);
        f.Press(Key.Enter);
        Assert.Equal(f.Hud, f.Manager.CurrentScreen);
        Assert.Equal((EnGameMode.SINGLEPLAYER, 1), (f.Level.CurrentMode, f.Level.IndexCurrentLevel));
    }

    [Fact]
    public void Cards_show_lock_hint_and_best_share_and_repaint_when_the_menu_returns()
    {
        using var f = new MenuFixture();
        var first = f.Card(0);
        var second = f.Card(1);
        Assert.Equal((true, true, true, "0%", "PLAY", "1<size=50>/10</size>"), View(first));
        Assert.Equal((false, false, false, "0%", "LOCKED", "2<size=50>/10</size>"), View(second));

        // The save changes behind cards that are already built, so the new share and status can
        // appear only if the returning menu reads it again.
        SaveKeys.SingleplayerLevelRecord[0].Set(73);
        SaveKeys.SingleplayerLevel[1].Set(1);
        f.Manager.ButtonBack();

        Assert.Equal((true, false, true, "73%", "PLAY", "1<size=50>/10</size>"), View(first));
        Assert.True(second.IsOpen);
        Assert.Equal("PLAY", second.textStatusOpen!.text);
    }

    [Fact]
    public void Multiplayer_is_bought_once_at_its_price_and_asks_for_a_nickname_without_a_back_button()
    {
        // One coin short of the price of 2000, to test the boundary: 1999 is refused, and exactly
        // 2000 later buys the mode and leaves 0.
        using var f = new MenuFixture(saved: () => SaveKeys.Money.Set(1999));
        f.Heard();

        f.Main.multiplayerMode.button!.Press();
        Assert.Equal(EnGameMode.SINGLEPLAYER, f.Main.currentMode);
        Assert.Equal(["Dont"], f.Heard());
        Assert.True(f.Main.iconLockMultiplayer!.ActiveSelf);
        Assert.Equal("2000", f.Main.textCostUnlockMultiplayer!.text);

        f.Coins.Money = 2000;
        // Discards whatever was heard up to here, so the list checked below holds the purchase's
        // sounds alone, in order.
        f.Heard();
        f.Main.multiplayerMode.button.Press();

        Assert.Equal((0, 1, EnGameMode.MULTIPLAYER), (f.Coins.Money, SaveKeys.UnlockMultiplayer.Get(), f.Main.currentMode));
        Assert.False(f.Main.iconLockMultiplayer.ActiveSelf);
        Assert.Equal(["Buy", "OpenWindow"], f.Heard());
        Assert.Equal(f.NickWindow, f.Manager.Windows.First());
        Assert.False(f.WindowBack.GameObject.ActiveSelf);
        Assert.Equal(("Player27", "14"), (f.Main.nickView!.text, f.Main.ratingView!.text));
    }

    [Fact]
    public void The_nickname_opens_its_window_on_the_multiplayer_side_only()
    {
        using var f = new MenuFixture(saved: () =>
        {
            SaveKeys.UnlockMultiplayer.Set(1);
            SaveKeys.Nick.Set("Ann");
        });
        var nick = f.Main.nickView!.GameObject.GetComponent<Button>()!;

        // Called while the single-player side is chosen, so it must open nothing.
        f.Main.ChangeNick();
        Assert.Empty(f.Manager.Windows);

        f.Main.ButtonMultiplayerMode();
        // A nickname is already saved, so switching sides does not ask for one as the first
        // purchase does.
        Assert.Empty(f.Manager.Windows);
        // Twelve frames outlast the ten-frame slide, at whose end the multiplayer panel becomes
        // interactable.
        f.Host.Step(12);
        nick.Press();
        Assert.Equal(f.NickWindow, f.Manager.Windows.First());
        Assert.Equal("Ann", f.Main.nickView.text);
    }

    [Fact]
    public void Without_enough_coins_the_multiplayer_price_says_what_it_costs_and_a_video_closed_early_says_nothing_was_paid()
    {
        using var f = new MenuFixture();
        f.Host.Step();

        f.Main.ButtonMultiplayerMode();
        Assert.Equal($"Multiplayer costs {f.Main.costUnlockMultiplayer} coins", f.Manager.ShownNotification);

        // Gives the price message time to pass before the advert brings its own.
        f.Host.StepSeconds(3);
        var paid = false;
        // The callback stands for the reward: it must not run when the advert is closed early, and
        // `paid` records whether it did.
        Topple.Game.Ads.AdMob.ShowRewardedVideo(() => paid = true);
        f.Host.WatchAdvert(toTheEnd: false);
        f.Host.Step(2);

        Assert.False(paid);
        Assert.Equal("Closed early: no reward", f.Manager.ShownNotification);
    }

    [Fact]
    public void The_marker_slides_over_ten_frames_cross_fading_the_panels_and_unlocking_the_chosen_one()
    {
        using var f = new MenuFixture(saved: () => SaveKeys.UnlockMultiplayer.Set(1));
        // Lets the menu settle before the marker's starting place is read, as the expected path is
        // computed from it.
        f.Host.Step(12);
        var marker = f.Main.selectIcon!;
        var solo = f.Main.soloMode.content!;
        var multi = f.Main.multiplayerMode.content!;
        Assert.False(multi.ActiveSelf);
        var start = marker.anchoredPosition.X;
        var finish = f.Main.multiplayerMode.button!.Rect().anchoredPosition.X;
        Assert.Equal(f.Main.soloMode.button!.Rect().anchoredPosition.X, start);

        // The menu's art draws a mode's icon the same on and off; plain pictures of their own tell them apart.
        foreach (var mode in new[] { f.Main.soloMode, f.Main.multiplayerMode })
        {
            (mode.iconOn, mode.iconOff) = (new Sprite("on", new Picture(1, 1)), new Sprite("off", new Picture(1, 1)));
        }

        f.Main.ButtonMultiplayerMode();
        // The first sample is taken before any step, because the press itself already moves the
        // marker a tenth of the way. Nine steps add the rest, so the samples run 0.1, 0.2 and so
        // on up to 1.
        var xs = new List<float> { marker.anchoredPosition.X };
        var alphas = new List<float> { Group(multi).alpha };
        for (var frame = 0; frame < 9; frame++)
        {
            f.Host.Step();
            xs.Add(marker.anchoredPosition.X);
            alphas.Add(Group(multi).alpha);
        }

        // The marker has arrived, yet the switch is not over: both panels are still active and the
        // new one is locked. The next frame hides the old panel and unlocks the new one.
        Assert.True(solo.ActiveSelf && multi.ActiveSelf);
        Assert.False(Group(multi).interactable);
        f.Host.Step();

        Assert.Equal(Enumerable.Range(1, 10).Select(i => start + ((finish - start) * i / 10f)), xs, new Close());
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i / 10f), alphas, new Close());
        Assert.Equal(0f, Group(solo).alpha, 4);
        Assert.False(solo.ActiveSelf);
        Assert.True(Group(multi).interactable);
        Assert.Equal(f.Main.multiplayerMode.iconOn, f.Main.multiplayerMode.imageMode!.sprite);
        Assert.Equal(f.Main.soloMode.iconOff, f.Main.soloMode.imageMode!.sprite);
        Assert.Equal(f.Main.multiplayerMode.onPositionX, f.Main.multiplayerMode.imageMode.Rect().anchoredPosition.X, 3);

        static CanvasGroup Group(GameObject panel) => panel.GetComponent<CanvasGroup>()!;
    }

    [Fact]
    public void The_menu_opens_with_the_chosen_sides_icon_moved_aside_for_its_title_and_the_other_at_rest()
    {
        using var f = new MenuFixture();
        // No button has been pressed, so the icons' places must come from the opening of the menu
        // and not from a switch.
        f.Host.Step(2);

        Assert.Equal(f.Main.soloMode.onPositionX, f.Main.soloMode.imageMode!.Rect().anchoredPosition.X, 3);
        Assert.Equal(0f, f.Main.multiplayerMode.imageMode!.Rect().anchoredPosition.X, 3);
    }

    [Fact]
    public void The_marker_turns_from_the_left_sides_tint_to_the_chosen_ones_and_the_keys_drive_only_the_level_carousel()
    {
        using var f = new MenuFixture(saved: () => SaveKeys.UnlockMultiplayer.Set(1));
        f.Host.Step(12);
        var (solo, multi) = (f.Main.soloMode.selectColor, f.Main.multiplayerMode.selectColor);
        var marker = f.Main.selectIconView!;
        var levels = f.Main.singleplayerScroll!;
        var centred = levels.IndexCenterElement;

        f.Main.ButtonMultiplayerMode();
        // Read straight after the press, when the tint has gone one tenth of the way, in step with
        // the marker's movement.
        var first = marker.color;
        f.Host.Step(11);
        f.Press(Key.Right);
        f.Press(Key.Enter);
        // Gives a wrongly accepted key enough frames to move the carousel; otherwise the unchanged
        // index would prove nothing.
        f.Host.Step(120);

        Assert.Equal(Color.Lerp(solo, multi, 0.1f), first, new CloseColor());
        Assert.Equal(multi, marker.color, new CloseColor());
        Assert.Equal((centred, f.Main.GameObject), (levels.IndexCenterElement, f.Manager.CurrentScreen));

        f.Main.ButtonSoloMode();
        var back = marker.color;
        f.Host.Step(11);
        // The same key that did nothing on the multiplayer side now moves the carousel by one.
        f.Press(Key.Right);
        f.Host.Step(120);

        Assert.Equal(Color.Lerp(multi, solo, 0.1f), back, new CloseColor());
        Assert.Equal(solo, marker.color, new CloseColor());
        Assert.Equal(centred + 1, levels.IndexCenterElement);
    }

    /// <summary>
    /// Index 0 is always a candidate, even under a coin lock. With `someOpen`, index 2 joins
    /// through its `OPEN` type and index 3 through its saved flag despite its coin lock; 1 and 4
    /// stay out in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0 })]
    [InlineData(true, new[] { 0, 2, 3 })]
    public void The_random_match_picks_level_1_or_an_open_level_evenly(bool someOpen, int[] candidates)
    {
        using var f = new MenuFixture(saved: () => SaveKeys.MultiplayerLevel[3].Set(someOpen ? 1 : 0));
        var locks = new[] { LevelDataMultiplayer.EnTypeLockLevel.MONEY, LevelDataMultiplayer.EnTypeLockLevel.ACHIEVEMENTS, someOpen ? LevelDataMultiplayer.EnTypeLockLevel.OPEN : LevelDataMultiplayer.EnTypeLockLevel.ADS, LevelDataMultiplayer.EnTypeLockLevel.MONEY, LevelDataMultiplayer.EnTypeLockLevel.MONEY };
        f.Level.multiplayerLevels = [.. locks.Select(l => new LevelDataMultiplayer { typeLock = l })];
        var picked = new Dictionary<int, int>();

        for (var i = 0; i < 300; i++)
        {
            f.Main.ButtonRandomMultiplayerLevel();
            Assert.Equal(EnGameMode.MULTIPLAYER, f.Level.CurrentMode);
            picked[f.Level.IndexCurrentLevel] = picked.GetValueOrDefault(f.Level.IndexCurrentLevel) + 1;
        }

        Assert.Equal(candidates, picked.Keys.Order());
        // Each candidate needs at least half its even share: with three, 300 / 3 / 2 = 50 picks
        // where about 100 are expected. The margin keeps chance from failing the test, while a
        // heavily favoured level still would.
        Assert.All(picked.Values, n => Assert.InRange(n, 300 / candidates.Length / 2, 300));
    }

    /// <summary>
    /// Gathers what a card shows into one tuple, so a test compares the whole card at once and a
    /// failure prints every value.
    /// </summary>
    private static (bool Open, bool Hint, bool Best, string Share, string Status, string Number) View(Topple.Game.Screens.Singleplayer.SingleplayerLevelElement card) =>
        (card.IsOpen, card.tutorialTap!.ActiveSelf, card.bestScoreHeader!.ActiveSelf, card.textBestScores!.text, card.textStatusOpen!.text, card.textIndexLevel!.text);

    /// <summary>
    /// Treats colours as equal when the differences of their four channels add up to less than
    /// 0.001, which absorbs the rounding of blended tints.
    /// </summary>
    private sealed class CloseColor : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 1e-3f;

        /// <summary>
        /// Colours that count as equal must share a hash code, and with a tolerance no hash of the
        /// channels can promise that, so a constant is returned.
        /// </summary>
        public int GetHashCode(Color obj) => 0;
    }

    /// <summary>
    /// The same tolerance for single numbers, used on the marker's positions and the panels'
    /// alphas, whose fractions of ten are not exact in floating point.
    /// </summary>
    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        public int GetHashCode(float obj) => 0;
    }
}
