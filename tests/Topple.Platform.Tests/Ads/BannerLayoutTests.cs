/*
 * Covers a banner's size in pixels and the room it takes from the game. The first test calls the
 * size calculation directly, and the second follows one banner through loading, hiding, showing
 * and destruction, measuring a game panel and the engine's reserved strip on the way.
 */
using Topple.Platform.Ads;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.Ads;

public class BannerLayoutTests
{
    /// <summary>
    /// The scale is the shorter side over 540: 1920 by 1080 gives 2, so 728 by 90 becomes 1456 by
    /// 180. In the last row 728 is wider than the 540 window, so the width is cut to 540 and the
    /// height shrinks in proportion, 90 × 540 / 728 = 66.76.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 320, 50, 320, 50)]
    [InlineData(960, 540, 728, 90, 728, 90)]
    [InlineData(1920, 1080, 728, 90, 1456, 180)]
    [InlineData(540, 960, 728, 90, 540, 66.76f)]
    public void A_banner_is_scaled_by_the_window_s_shorter_side_and_never_wider_than_the_window(int width, int height, int points, int pointsHigh, float pixels, float pixelsHigh)
    {
        var size = BannerView.PixelSize(new AdSize(points, pointsHigh), new Vector2(width, height));

        Assert.Equal(pixels, size.X, 0.01f);
        Assert.Equal(pixelsHigh, size.Y, 0.01f);
    }

    [Fact]
    public void The_game_s_canvases_and_field_stay_above_a_showing_banner_and_take_the_window_back_when_it_hides()
    {
        using var host = new HeadlessHost();
        var panel = Ui.Panel(Ui.Canvas(host.Scene, "Game").GameObject, "Screen", Color.White);
        var banner = new BannerView(host.Engine, "banner", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        // Once loaded, the banner appears without a call to Show. Its 50 pixels leave 960 - 50 =
        // 910 for the game.
        host.StepSeconds(2);

        Assert.Equal(50, host.Engine.ReservedBottom, 0.01f);
        Assert.Equal(910, panel.Rect().GetScreenRect().Height, 0.5f);
        Assert.Equal(new Vector2(540, 910), host.Engine.ViewSize);
        var strip = host.Engine.PersistentScene.FindByName("Banner")!.Rect().GetScreenRect();
        Assert.Equal((910, 960), (strip.Y, strip.Y + strip.Height), new ApproximatePair());

        banner.Hide();
        host.Step();
        Assert.Equal(960, panel.Rect().GetScreenRect().Height, 0.5f);
        // Shown again first, so that Destroy has to give back the reserved strip of a visible
        // banner.
        banner.Show();
        banner.Destroy();
        host.Step();
        Assert.Equal(0, host.Engine.ReservedBottom);
        Assert.Null(host.Engine.PersistentScene.FindByName("Banner"));
    }

    private sealed class ApproximatePair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f;

        /// <summary>
        /// Pairs that differ slightly count as equal, and equal values must share a hash code, so a
        /// constant is the simple choice that keeps the contract.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
