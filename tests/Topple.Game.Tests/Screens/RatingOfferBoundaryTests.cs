namespace Topple.Game.Tests.Screens;

/// <summary>The store rating is offered on the way back from the eleventh level's win, and from no level beside it.</summary>
public class RatingOfferBoundaryTests
{
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Leaving_a_win_for_the_menu_offers_the_rating_after_the_eleventh_level_only(int index, bool offered)
    {
        using var f = new RoundScreensScene();
        f.FinishWith(index, player: 30);

        f.Win.ButtonMenu();

        Assert.Same(f.Field.MainScreen, f.Screen);
        Assert.Equal(offered, f.RateWindow.ActiveSelf);
    }
}
