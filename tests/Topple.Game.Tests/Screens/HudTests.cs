/*
 * Checks what the player sees during a round: the row of domino icons with one icon per start
 * point, the skip button of the top bar and the tap hint of the first level. The scene tests start
 * a level in RoundScreensScene, act through the level or the bar, and step the host frame by
 * frame, because the icons slide and shrink over time.
 */
using Topple.Game.Screens.Singleplayer;

namespace Topple.Game.Tests.Screens;

public class HudTests
{
    /// <summary>
    /// Neighbours stand 115 apart and the row's middle is at zero, so the first of four icons is at
    /// -1.5 * 115 = -172.5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -57.5f, 57.5f })]
    [InlineData(3, new[] { -115f, 0f, 115f })]
    [InlineData(4, new[] { -172.5f, -57.5f, 57.5f, 172.5f })]
    public void Icons_stand_in_a_row_centred_on_zero(int count, float[] expected) =>
        Assert.Equal(expected, SingleplayerGameplayScreen.TargetPositions(count, 115f));

    [Fact]
    public void A_tap_shrinks_the_first_icon_away_and_the_other_two_close_up_in_five_frames()
    {
        using var f = new RoundScreensScene(countStartPoints: 3);
        f.Level.StartSingleplayerGame(1);
        f.Host.Step();
        var icons = f.Hud.dominoIcons;
        Assert.Equal(icons.Select((_, i) => i < 3), icons.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal([-115f, 0f, 115f], icons.Take(3).Select(X));
        Assert.All(icons, i => Assert.Same(f.Level.allSkins[f.Level.PlayerSkinIndex].icon, i.sprite));

        // The tap's own frame makes the first of the five steps.
        f.Level.SingleplayerController().AddPlayerPoint(f.Level.Bones[10]);
        // The second icon has 0 to -57.5 to travel and the third 115 to 57.5; a fifth of each way
        // is 11.5, which gives -11.5 and 103.5.
        Assert.Equal([-11.5f, 103.5f], icons.Skip(1).Take(2).Select(X));
        f.Host.Step(3);
        // Four of the five steps are done here, so the icon must still be short of its target;
        // this catches a slide that ends early.
        Assert.NotEqual(-57.5f, X(icons[1]));
        f.Host.Step();
        Assert.Equal([-57.5f, 57.5f], icons.Skip(1).Take(2).Select(X));

        f.Host.StepSeconds(0.3f);
        Assert.Equal([false, true, true], icons.Take(3).Select(i => i.GameObject.ActiveSelf));
        Assert.Equal(0f, icons[0].GameObject.LocalScale.X, 3);
    }

    [Fact]
    public void The_top_bars_skip_opens_and_starts_the_next_level_only_after_a_video_watched_to_its_end()
    {
        using var f = new RoundScreensScene(countStartPoints: 2);
        f.WithAdverts();
        f.Level.StartSingleplayerGame(1);
        f.Host.Step();
        Assert.True(f.Bar.buttonSkip!.GameObject.ActiveSelf);

        f.Bar.buttonSkip.Press();
        f.Watch(toTheEnd: false);
        // Closing the video halfway must leave both the current level and the stored flag of level
        // 2 as they were.
        Assert.Equal((1, 0), (f.Level.IndexCurrentLevel, f.Host.Preferences.GetInt("SingleplayerLevel2", 0)));

        f.Bar.buttonSkip.Press();
        f.Watch(toTheEnd: true);
        Assert.Equal((2, 1), (f.Level.IndexCurrentLevel, f.Host.Preferences.GetInt("SingleplayerLevel2", 0)));
        Assert.Same(f.Hud.GameObject, f.Screen);
    }

    [Fact]
    public void A_new_round_within_the_shrink_time_keeps_every_icon_of_its_row()
    {
        using var f = new RoundScreensScene(countStartPoints: 3);
        f.Level.StartSingleplayerGame(1);
        f.Host.Step();
        f.Level.SingleplayerController().AddPlayerPoint(f.Level.Bones[10]);
        // The restart comes while the icons are still sliding and the first is still shrinking.
        f.Host.Step(2);

        f.Level.RestartLevel();
        // The wait is longer than a shrink takes, so one left running from the old round would
        // show up as a small or hidden icon.
        f.Host.StepSeconds(0.5f);

        var icons = f.Hud.dominoIcons;
        Assert.Equal([true, true, true], icons.Take(3).Select(i => i.GameObject.ActiveSelf));
        Assert.Equal([-115f, 0f, 115f], icons.Take(3).Select(X));
        Assert.All(icons.Take(3), i => Assert.Equal(1f, i.GameObject.LocalScale.X));
    }

    [Fact]
    public void The_tap_hint_shows_on_the_first_level_until_its_first_round_has_started_the_dominoes()
    {
        using var f = new RoundScreensScene(countStartPoints: 1);
        // The hint has to be in place before the level starts, since the start is what shows it.
        f.Hud.tutorialTap = new GameObject("hint");
        f.Level.StartSingleplayerGame(0);
        Assert.True(f.Hud.tutorialTap.ActiveSelf);

        f.Level.SingleplayerController().AddPlayerPoint(f.Level.Bones[10]);
        f.Level.RestartLevel();
        Assert.False(f.Hud.tutorialTap.ActiveSelf);
    }

    private static float X(Topple.Platform.UI.Controls.Image icon) => icon.GameObject.GetComponent<Topple.Platform.UI.Layout.RectTransform>()!.anchoredPosition.X;
}
