using Topple.Game.Economy;
using Topple.Game.Multiplayer;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The screens around a match: the opponent search before it and the paid result after it.</summary>
public class MatchScreensTests
{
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
        match.Host.StepSeconds(3.9f);
        Assert.Equal(0, window.Revealed);
        Assert.Null(match.Controller.WaitPlayer);

        Assert.True(match.Host.StepUntil(() => window.Revealed == 1, 60 * 3));
        Assert.Same(match.Level.PlayersOnCurrentLevel[1].icon, window.leftSkin!.sprite);
        Assert.Same(window.defaultSkin, window.rightSkin!.sprite);
        Assert.True(match.Host.StepUntil(() => window.Revealed == 2, 60 * 7));
        Assert.Same(match.Level.PlayersOnCurrentLevel[2].icon, window.rightSkin!.sprite);
        Assert.Null(match.Controller.WaitPlayer);

        Assert.True(match.Host.StepUntil(() => match.Controller.WaitPlayer is not null, 62));
        Assert.False(search.ActiveSelf);
        Assert.Same(match.Field.Ui.Screens.Find<MultiplayerGameplayScreen>(), match.Field.Ui.CurrentScreen);
    }

    [Fact]
    public void Leaving_during_the_search_removes_the_level_and_no_match_starts()
    {
        using var match = new MatchScene();
        match.Level.StartLoadMultiplayerGame(0);
        match.Host.StepSeconds(5f);

        match.Field.Ui.ButtonBack();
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
        var before = coins.Money;
        Assert.True(match.Field.PlayOut());
        var resultScreen = match.Field.Ui.CurrentScreen!;
        var result = resultScreen.GetComponent<MultiplayerResultScreen>()!;
        match.Host.StepSeconds(3f);
        var paid = coins.Money - before;
        Assert.Equal(result.Result!.Coins, paid);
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
}
