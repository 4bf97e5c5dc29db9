/*
 * Compares what the UI manager displays at every screen change with the presentation registered
 * for that screen. One test plays a session through menu buttons and level calls while Record
 * turns the manager's events into a list of Showing entries; the list is checked first for the
 * order of screens and then, through Expected, for the details. The other test checks the registry
 * itself, where the parent layer's name decides whether a declaration must exist.
 */
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;

namespace Topple.Game.Tests.UI;

/// <summary>Each screen presents itself (top bar, background, coins, settings) the same way wherever it is shown from.</summary>
public class ScreenPresentationTests
{
    private static readonly Vector2[] Row = [new(-2, 0), new(2, 0)];

    [Fact]
    public void Every_showing_of_a_played_session_matches_the_screens_declaration()
    {
        // Two levels let one session win the first round, move on with NextLevel and lose the
        // second.
        using var field = new FieldScene(
            FieldScene.LevelOf(1, [], Row),
            FieldScene.LevelOf(1, [[new(0, 0, 0)]], Row, [new(-0.3f, 1), new(0.3f, 1)]));
        var level = field.Level;
        var ui = field.Ui;
        // With 1, the round at index 0 shows the skip button and the round at index 1 the declared
        // coins, so both branches of Expected are used.
        level.levelDisableSkip = 1;
        level.multiplayerLevels = [new LevelDataMultiplayer { creators = [FieldScene.Creator(Row)] }];
        // Recording starts here, so the list begins with the first shop visit and not with the
        // menu already on show.
        var shown = Record(ui, level);

        field.MainScreen.GetComponent<MainScreen>()!.buttonSkinsShop!.onClick.Invoke();
        ui.ButtonBack();
        var menus = ui.Screens.Find<OtherWindow>()!;
        // Opening a window adds no entry to the list; only screen changes do.
        ui.ShowWindow(menus, true);
        field.Host.Step();
        menus.GetComponent<OtherWindow>()!.buttonSkinsShop!.onClick.Invoke();
        ui.ButtonBack();

        level.StartSingleplayerGame(0);
        level.SingleplayerController().AddPlayerPoint(level.Bones[5]);
        Assert.True(field.PlayOut(), "the first round never ended");
        level.NextLevel();
        field.Host.Step();
        level.SingleplayerController().AddPlayerPoint(level.Bones.First(d => d.GameObject.Position.Z > 0.5f));
        Assert.True(field.PlayOut(), "the second round never ended");
        ui.ButtonBack();

        // These three calls lead to a single gameplay entry before the fall animation.
        level.StartLoadMultiplayerGame(0);
        level.StartMultiplayerGame();
        level.StartGame();
        Assert.True(field.PlayOut(), "the match never ended");
        ui.ButtonBack();

        var (menu, shop, hud, fall) = (ui.Screens.Find<MainScreen>()!, ui.Screens.Find<SkinsShopScreen>()!, ui.Screens.Find<SingleplayerGameplayScreen>()!, ui.Screens.Find<FillAnimationScreen>()!);
        GameObject[] session =
        [
            shop, menu, shop, menu,
            hud, fall, ui.Screens.Find<SingleplayerWinScreen>()!, hud, fall, ui.Screens.Find<SingleplayerLoseScreen>()!, menu,
            ui.Screens.Find<MultiplayerGameplayScreen>()!, fall, ui.Screens.Find<MultiplayerResultScreen>()!, menu,
        ];
        // Names are compared first, so a missing or extra screen is reported as such before any
        // presentation is looked at.
        Assert.Equal(session.Select(s => s.Name), shown.Select(s => s.Screen.Name));
        Assert.All(shown, s => Assert.Equal(Expected(ui, hud, level.levelDisableSkip, s), s.Seen));
    }

    /// <summary>A screen that declared nothing could not be shown at all; a window keeps the presentation of the screen beneath it.</summary>
    [Fact]
    public void Every_screen_of_the_game_declares_its_presentation_and_no_window_does()
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, [], Row));
        var screens = field.Ui.Screens;
        var all = screens.Types.Select(t => (t.Name, Screen: screens.Find(t)!)).Select(s => (s.Name, Layer: s.Screen.Parent!.Name, Declared: screens.PresentationOf(s.Screen) is not null)).ToList();

        // Without this check the next assertion would also pass if no window were registered at
        // all.
        Assert.Contains(all, s => s.Layer == "Windows");
        Assert.All(all, s => Assert.True(s.Declared == (s.Layer == "Screens"), $"{s.Name} in the layer {s.Layer}"));
    }

    /// <summary>The declaration, and the one deliberate exception: the first levels' HUD offers the skip button instead of the coins.</summary>
    private static ScreenPresentation Expected(UIManager ui, GameObject hud, int levelDisableSkip, Showing showing)
    {
        // Looked up again for each showing, so the test holds no second copy of the declarations.
        var declared = ui.Screens.PresentationOf(showing.Screen)!;
        return showing.Screen == hud && showing.Level < levelDisableSkip
            ? declared with { Money = EnTypeViewMoney.SHOW_SKIP_BUTTON }
            : declared;
    }

    /// <summary>What the player saw at each screen change: the top bar's three views as raised and the background as left on.</summary>
    private static List<Showing> Record(UIManager ui, LevelManager level)
    {
        var shown = new List<Showing>();
        // These locals keep the latest raised values. The starting values never reach the list,
        // because back and settings are raised before money at each change.
        var back = EnTypeViewBack.NONE;
        var settings = false;
        ui.ChangeViewBack.AddListener(v => back = v);
        ui.ChangeViewSettings.AddListener(v => settings = v);

        // The coins' view is raised last, once the screen and the background have changed.
        ui.ChangeViewMoney.AddListener(money =>
        {
            // The level index is stored with the entry because it moves on during the session,
            // while Expected runs only at the end.
            shown.Add(new Showing(ui.CurrentScreen!, level.IndexCurrentLevel, new ScreenPresentation(back, BackgroundOf(ui), money, settings)));
        });
        return shown;
    }

    /// <summary>
    /// The active flag is tested before the sprite because a hidden background keeps its last
    /// picture. A visible one with any sprite other than the finish picture counts as NORMAL.
    /// </summary>
    private static UIManager.EnTypeBackground BackgroundOf(UIManager ui) =>
        !ui.background!.GameObject.ActiveSelf ? UIManager.EnTypeBackground.NONE
        : ui.background.sprite == ui.spriteBackgroundFinish ? UIManager.EnTypeBackground.FINISH
        : UIManager.EnTypeBackground.NORMAL;

    private sealed record Showing(GameObject Screen, int Level, ScreenPresentation Seen);
}
