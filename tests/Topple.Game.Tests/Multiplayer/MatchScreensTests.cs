/*
 * Drives the screens around a match through a headless host and checks them against the match's
 * state. Most tests take a MatchScene, start the search or the match, step frames until a
 * condition holds, then compare screens, coins or nicknames. The predicates given to StepUntil
 * also play: they place the player's domino when its turn comes, so the match moves on while the
 * host waits. The last test builds its own host, because autoplay is asked for in the LevelStart
 * that the scene is built from.
 */
using Topple.Game.Composition;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Game.Multiplayer;
using Topple.Platform.Input;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The screens around a match: the opponent search before it and the paid result after it.</summary>
public class MatchScreensTests
{
    /// <summary>
    /// With a miss chance of 0 and waits of 0.1 to 0.2 seconds, bots place almost at once, so a
    /// match ends within the few hundred steps the tests allow.
    /// </summary>
    private static readonly MultiplayerRules QuickBots = MultiplayerRules.Default with { ChanceMissMove = 0, MinTimeMoveBot = 0.1f, MaxTimeMoveBot = 0.2f };

    [Fact]
    public void The_search_reveals_each_opponent_after_its_wait_and_then_starts_the_match()
    {
        using var match = new MatchScene();
        var search = match.Field.Ui.Screens.Find<PlayerSearchWindow>()!;
        var window = search.GetComponent<PlayerSearchWindow>()!;

        match.Level.StartLoadMultiplayerGame(0);

        Assert.True(search.ActiveSelf);
        Assert.All(new[] { window.leftSkin!, window.rightSkin! }, s => Assert.Same(window.defaultSkin, s.sprite));
        // Stops just short of the first reveal, so a search that reveals too early fails here; the
        // step limits below catch one that reveals too late.
        match.Host.StepSeconds(3.9f);
        Assert.Equal(0, window.Revealed);
        Assert.Null(match.Controller.WaitPlayer);

        Assert.True(match.Host.StepUntil(() => window.Revealed == 1, 60 * 3));
        Assert.Same(match.Level.PlayersOnCurrentLevel[1].icon, window.leftSkin!.sprite);
        Assert.Same(window.defaultSkin, window.rightSkin!.sprite);
        Assert.True(match.Host.StepUntil(() => window.Revealed == 2, 60 * 7));
        Assert.Same(match.Level.PlayersOnCurrentLevel[2].icon, window.rightSkin!.sprite);
        Assert.Null(match.Controller.WaitPlayer);

        // Both opponents are known by now, yet the match begins only after a further pause, for
        // which 62 steps are allowed.
        Assert.True(match.Host.StepUntil(() => match.Controller.WaitPlayer is not null, 62));
        Assert.False(search.ActiveSelf);
        Assert.Same(match.Field.Ui.Screens.Find<MultiplayerGameplayScreen>(), match.Field.Ui.CurrentScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_during_the_search_removes_the_level_and_no_match_starts(bool byEscape)
    {
        using var match = new MatchScene();
        match.Level.StartLoadMultiplayerGame(0);
        match.Host.StepSeconds(5f);

        if (byEscape)
        {
            match.Host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: Key.Escape));
        }
        else
        {
            match.Field.Ui.ButtonBack();
        }

        // Long enough for an uncancelled search to have revealed both opponents and started its
        // match, so a leftover wait would show up below.
        match.Host.StepSeconds(15f);

        Assert.Empty(match.Level.Bones);
        Assert.Null(match.Controller.WaitPlayer);
        Assert.Empty(match.Field.Ui.Windows);
        Assert.Same(match.Field.MainScreen, match.Field.Ui.CurrentScreen);
    }

    [Fact]
    public void A_match_is_paid_once_however_often_its_result_shows_and_home_leaves_it()
    {
        using var match = new MatchScene(countStartPoints: 1, QuickBots);
        var coins = MoneyManager.Instance;
        match.StartMatch();
        // The predicate runs between steps and plays the player's turn itself. WaitPlayer turns
        // null after the last of the three turns, one for each participant.
        Assert.True(match.Host.StepUntil(
            () =>
            {
                if (match.Controller.WaitPlayer is { IsPlayer: true })
                {
                    match.Controller.AddPlayerPoint(match.FreeDomino());
                }

                return match.Controller.WaitPlayer is null;
            },
            600));
        // Read after the last placement but before the fall is played out, so the difference taken
        // later holds the match's pay.
        var before = coins.Money;
        Assert.True(match.Field.PlayOut());
        var resultScreen = match.Field.Ui.CurrentScreen!;
        var result = resultScreen.GetComponent<MultiplayerResultScreen>()!;
        match.Host.StepSeconds(3f);
        var paid = coins.Money - before;
        Assert.Equal(result.Result!.Coins, paid);
        // The lower bound matters: with a pay of zero, the check below that nothing more is paid
        // would prove nothing.
        Assert.InRange(paid, 1, 300);

        // Shown again, and under a window opened over it and closed: nothing more is paid.
        resultScreen.SetActive(false);
        resultScreen.SetActive(true);
        match.Field.Ui.ShowWindow(match.Field.Ui.Screens.Find<Topple.Game.UI.Windows.SettingsWindow>(), true);
        match.Field.Ui.HideWindow();
        match.Host.StepSeconds(3f);
        Assert.Equal(before + paid, coins.Money);

        result.buttonHome!.Press();
        match.Host.Step();
        Assert.Empty(match.Level.Bones);
        Assert.Same(match.Field.MainScreen, match.Field.Ui.CurrentScreen);
    }

    [Fact]
    public void The_fall_lines_name_each_colour_by_its_participants_nickname()
    {
        using var match = new MatchScene(countStartPoints: 1, QuickBots);
        match.StartMatch();
        // Taken while the HUD is in use, since the fall screen replaces it.
        var nicks = match.Hud.PlayerNicks.ToList();
        Assert.True(match.Host.StepUntil(
            () =>
            {
                if (match.Controller.WaitPlayer is { IsPlayer: true })
                {
                    match.Controller.AddPlayerPoint(match.FreeDomino());
                }

                return match.Level.IsTimer;
            },
            600));

        // The first three lines must match the HUD's nicknames in the same order; lines beyond the
        // three participants stay hidden.
        var fall = match.Field.Ui.Screens.Find<FillAnimationScreen>()!.GetComponent<FillAnimationScreen>()!;
        Assert.Equal(nicks, fall.views.Take(3).Select(v => v.nick!.text));
        Assert.All(fall.views.Skip(3), v => Assert.False(v.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_automatic_match_plays_itself_to_a_paid_result()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 30f);
        var level = FieldScene.MultiplayerLevelOf(2, [new Vector2(-1.5f, -2f), new Vector2(1.5f, -2f)], [new Vector2(-1.5f, 1f), new Vector2(1.5f, 1f)]);
        host.Load(new GameSceneBuilder(StandInAssets.For([], [level]), new LevelStart(0, Autoplay: true, EnGameMode.MULTIPLAYER)).Definition);
        host.Step();
        var coins = MoneyManager.Instance.Money;
        var ui = UIManager.Instance;
        var yourTurn = 0;
        string? shown = null;

        // Counts a notification when its text changes, so one that stays up for many frames counts
        // once. A gap sets shown back to null, and the same text after it counts again. The limit
        // is 6000 frames of 1/30 s, or 200 seconds.
        var ended = host.StepUntil(
            () =>
            {
                if (ui.ShownNotification is { } text && text != shown)
                {
                    yourTurn += text == LocalizationBase.GetTranslate("Your turn") ? 1 : 0;
                }

                shown = ui.ShownNotification;
                return ui.CurrentScreen == ui.Screens.Find<MultiplayerResultScreen>();
            },
            30 * 200);

        Assert.True(ended);
        Assert.Equal(2, yourTurn);
        // Two start points give the player two turns, and autoplay must have used both: two
        // dominoes of colour 0, the player's own.
        Assert.Equal(2, LevelManager.Instance.StartBones.Count(d => d.IndexColor == 0));
        host.StepSeconds(3f);
        Assert.True(MoneyManager.Instance.Money > coins, $"{MoneyManager.Instance.Money} coins after a match begun with {coins}");
    }
}
