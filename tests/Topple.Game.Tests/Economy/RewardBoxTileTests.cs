using Topple.Game.Economy;
using Topple.Game.Tests.UI.Landscape;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Economy;

public class RewardBoxTileTests
{
    /// <summary>
    /// The band across the top of the reward box's tile (free, for a video, opened) leaves the box's picture
    /// whole, in the phone-shaped window and in the lower tile of a landscape one.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void The_reward_box_s_band_never_covers_its_picture(int width, int height)
    {
        using var s = new SurveyScene(new Vector2(width, height));
        s.Show(scene => scene.Ui.ShowScreen<GiftsScreen>());
        var tile = s.Ui.Screens.Find<GiftsScreen>()!.FindChild("Reward box")!;
        var picture = tile.FindChild("Picture")!.Rect().GetScreenRect();

        foreach (var band in new[] { "Free face", "Video face", "Opened face" }.Select(name => tile.FindChild(name)!.Rect().GetScreenRect()))
        {
            Assert.True(band.Y + band.Height <= picture.Y + 0.5f, $"the band {band} runs over the picture {picture}");
        }
    }
}
