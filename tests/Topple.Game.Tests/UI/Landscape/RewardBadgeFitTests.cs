using Topple.Game.Achievements;
using Topple.Game.UI;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// The longest rewards an achievement's badge shows, a level of multiplayer and a heap of coins, in both languages,
/// measured as wide as the window's bold face runs: each reads at a size of its neighbours and keeps off the
/// badge's painted rim, upright and in landscape.
/// </summary>
public class RewardBadgeFitTests
{
    /// <summary>The badge's rim and lip, in reference units.</summary>
    private const float Rim = 14;

    [Theory]
    [InlineData(540, 960, "Lvl 29")]
    [InlineData(540, 960, "Ур. 29")]
    [InlineData(540, 960, "5000")]
    [InlineData(960, 540, "Lvl 29")]
    [InlineData(960, 540, "Ур. 29")]
    [InlineData(960, 540, "5000")]
    public void A_reward_reads_inside_its_badge(int width, int height, string reward)
    {
        using var scene = new SurveyScene(new Vector2(width, height));
        scene.Show(s => s.Ui.ShowScreen<AchievementsScreen>());
        UiEnvironment.Of(scene.Host.Engine).TextMeasurer = WiderMeasurer.AsTheBoldFace;
        var card = scene.Ui.CurrentScreen!.GetComponentsInChildren<AchievementViewUI>().First(c => c.textReward is not null);
        var label = card.textReward!;
        label.text = reward;
        scene.Host.Step();

        var layout = label.GetLayout();
        Assert.False(layout.Overflows, $"\"{reward}\" is wider than its box");
        Assert.True(layout.Runs.Min(r => r.Size) >= RoundWidgets.LandscapeSmallestText, $"\"{reward}\" shrinks to {layout.Runs.Min(r => r.Size)} units");
        var face = card.backgroundReward!.Rect();
        var badge = face.GetScreenRect();
        var scale = badge.Height / face.Rect.Height;
        var box = label.RectTransform!.GetScreenRect();
        foreach (var line in layout.Lines)
        {
            var right = box.X + ((line.X + line.Width - label.RectTransform.Rect.X) * scale);
            Assert.True(right <= badge.X + badge.Width - (Rim * scale), $"\"{reward}\" reaches {right}, past the rim of its badge at {badge}");
        }
    }
}
