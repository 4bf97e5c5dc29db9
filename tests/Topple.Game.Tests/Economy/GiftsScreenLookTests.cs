using Topple.Game.Tests.UI;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Economy;

/// <summary>
/// The gifts' captions as a player reads them: at the size of their neighbours, and within their cards' rims, in
/// both languages. The Russian titles are the longest.
/// </summary>
public class GiftsScreenLookTests
{
    /// <summary>The painted rim of a card or a spent day's grey button, in reference units.</summary>
    private const float Rim = 8;

    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    public void The_tiles_captions_keep_their_size_and_every_caption_stays_inside_its_card(string language)
    {
        using var f = new GiftsFixture(language: language);
        f.Daily.buttonsDays[0].Press();
        f.Host.Step();

        var tiles = new Component[] { f.FreeChest, f.VideoChest, f.Box };
        foreach (var tile in tiles)
        {
            var caption = tile.GameObject.FindChild("Caption")!.GetComponent<Text>()!;
            Assert.True(SmallestSize(caption) >= 34, $"\"{caption.text}\" shrinks to {SmallestSize(caption)}");
            AssertInside(caption, tile.GameObject);
        }

        foreach (var day in f.Daily.buttonsDays)
        {
            AssertInside(day.GameObject.FindChild("TextNumberDay")!.GetComponent<Text>()!, day.GameObject);
        }
    }

    /// <summary>Measured as wide as the window's bold face runs: the stand-in's widths hid that "День 1" met the green rim.</summary>
    [Theory]
    [InlineData("ru", 1080, 1920)]
    [InlineData("ru", 960, 540)]
    [InlineData("en", 1080, 1920)]
    [InlineData("en", 960, 540)]
    public void Each_day_s_label_reads_whole_inside_its_card_upright_and_in_landscape(string language, int width, int height)
    {
        using var f = new GiftsFixture(language: language);
        UiEnvironment.Of(f.Host.Engine).TextMeasurer = WiderMeasurer.AsTheBoldFace;
        f.Host.Engine.ScreenSize = new Vector2(width, height);
        f.Host.Step();

        foreach (var day in f.Daily.buttonsDays)
        {
            var label = day.GameObject.FindChild("TextNumberDay")!.GetComponent<Text>()!;
            Assert.False(label.GetLayout().Overflows, $"\"{label.text}\" is wider than its box at {SmallestSize(label)} units");
            AssertInside(label, day.GameObject);
        }
    }

    private static float SmallestSize(Text label) => label.GetLayout().Runs.Min(r => r.Size);

    private static void AssertInside(Text label, GameObject card)
    {
        var rect = card.Rect().Rect;
        var inner = new UiRect(rect.X + Rim, rect.Y + Rim, rect.Width - (2 * Rim), rect.Height - (2 * Rim));
        var toCard = label.RectTransform!.LocalToScreen() * Inverse(card.Rect().LocalToScreen());
        foreach (var run in label.GetLayout().Runs)
        {
            foreach (var corner in new[] { run.TopLeft, run.TopLeft + new Vector2(run.Width, -run.Size) })
            {
                var p = Vector2.Transform(corner, toCard);
                Assert.True(inner.Contains(p), $"\"{label.text}\" reaches {p} of its card {rect}, past the rim");
            }
        }
    }

    private static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : throw new InvalidOperationException("A card drawn at no size.");
}
