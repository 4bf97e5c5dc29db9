namespace Topple.Game.Tests.Screens;

/// <summary>The round's top bar offers the skip button in place of the coins exactly on the levels below levelDisableSkip.</summary>
public class SkipButtonTests
{
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void The_skip_button_shows_below_the_authored_level_only(int levelDisableSkip, int index, bool shown)
    {
        using var f = new RoundScreensScene();
        f.Level.levelDisableSkip = levelDisableSkip;

        f.Level.StartSingleplayerGame(index);

        Assert.Same(f.Hud.GameObject, f.Screen);
        Assert.Equal(shown, f.Bar.buttonSkip!.GameObject.ActiveSelf);
        Assert.False(f.Bar.textMoney!.GameObject.ActiveSelf);
    }
}
