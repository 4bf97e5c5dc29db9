/*
 * Checks, upright and in landscape, that the coins' default start point lies at the centre of the
 * win screen's share card once a win has been shown.
 */
using Topple.Game.Economy;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Tests.UI.Landscape;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Screens;

public class CoinBurstPlaceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_wins_coins_burst_from_the_share_card_wherever_it_stands(bool landscape)
    {
        using var scene = new SurveyScene(landscape ? SurveyScene.Landscape : SurveyScene.Portrait);
        SurveyedScreens.All["a win"](scene);
        var win = scene.Ui.CurrentScreen!.GetComponent<SingleplayerWinScreen>()!;
        // The card is found as the parent of the percentage text, so moving that text to another
        // parent changes what is measured.
        var card = win.playerPercent!.GameObject.Parent!.Rect().GetScreenRect().Center;
        var start = MoneyManager.Instance.moneyAnimation!.defaultStartTransform!.GetScreenRect().Center;

        Assert.True(Vector2.Distance(card, start) < 2, $"the coins start at {start}, the card's centre is {card}");
    }
}
