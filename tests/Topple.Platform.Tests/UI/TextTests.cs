/*
 * Checks how text becomes placed lines and runs: size markup, escaping, wrapping, alignment, best
 * fit, truncation and the ellipsis. Most tests call TextLayout.Build with the shared approximate
 * measurer, directly or through the Layout helper, so widths can be worked out by hand. The
 * best-fit tests go through a Text component on a headless host instead, because the shrinking is
 * set on the label. Y grows upwards in these layouts, so a line's Top is its highest edge.
 */
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.Tests.UI;

public class TextTests
{
    private static readonly ITextMeasurer Metrics = ApproximateTextMeasurer.Instance;

    [Fact]
    public void Size_markup_draws_the_suffix_smaller_on_the_same_baseline()
    {
        var layout = Layout("12<size=50>/30</size>", richText: true, fontSize: 100);

        Assert.Equal("12/30", layout.Shown);
        Assert.Collection(
            layout.Runs,
            big => Assert.Equal(("12", 100f), (big.Text, big.Size)),
            small => Assert.Equal(("/30", 50f), (small.Text, small.Size)));
        // Takes the ascent off the run's top to find its baseline; runs of 100 and 50 have
        // different tops but must share this value.
        var baseline = (PlacedRun r) => r.TopLeft.Y - (r.Size * Metrics.AscentRatio);
        Assert.Equal(baseline(layout.Runs[0]), baseline(layout.Runs[1]), 3);
        Assert.Equal(layout.Runs[0].TopLeft.X + layout.Runs[0].Width, layout.Runs[1].TopLeft.X, 3);
    }

    /// <summary>
    /// In the first row a closing tag returns to the enclosing size, so c is back at 50 and d at
    /// the base size of 40. A closing tag with nothing open, a size that is not a number, a size of
    /// 99999 and unknown tags stay as literal text. Entities are decoded without being read as tags
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData("<size=50>a<size=20>b</size>c</size>d", "a:50 b:20 c:50 d:40")]
    [InlineData("a<size=50>b", "a:40 b:50")]
    [InlineData("a</size>b", "a</size>b:40")]
    [InlineData("<size=abc>x<b>y</b>", "<size=abc>x<b>y</b>:40")]
    [InlineData("<size=99999>x", "<size=99999>x:40")]
    [InlineData("1 &lt;size=9&gt; &amp;", "1 <size=9> &:40")]
    public void Markup_nests_runs_to_the_end_when_unclosed_and_shows_anything_else_as_typed(string markup, string expected)
    {
        var spans = RichText.Parse(markup, 40);

        Assert.Equal(expected, string.Join(" ", spans.Select(s => $"{s.Text}:{s.Size}")));
    }

    [Theory]
    [InlineData("<size=200>Boss</size>")]
    [InlineData("a&lt;b & </size>")]
    public void Player_text_is_never_read_as_markup(string nickname)
    {
        Assert.Equal(nickname, Layout(nickname, richText: false).Shown);

        var escaped = Layout($"<size=30>{RichText.Escape(nickname)}</size>", richText: true);
        Assert.Equal(nickname, escaped.Shown);
        // The nickname's own tags must neither change the size nor close the surrounding tag
        // early, so every run stays at 30.
        Assert.All(escaped.Runs, r => Assert.Equal(30, r.Size));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_splits_overlong_words_and_keeps_authored_line_breaks()
    {
        // At size 40 a letter is 22 wide, so a line of 5.5 letters holds five. The second aaaa
        // would need 88 + 12 + 88 and moves down, and the twelve b's split into 5, 5 and 2.
        var layout = Layout("aaaa aaaa\nbbbbbbbbbbbb", width: 5.5f * 22);

        Assert.Equal(["aaaa", "aaaa", "bbbbb", "bbbbb", "bb"], layout.Lines.Select(l => layout.Shown.Substring(l.Start, l.Length)));
    }

    /// <summary>
    /// At size 20 each line is 22 wide and 20 * 1.15 = 23 high, so the block is 46 high. Centred in
    /// 300 x 200, it starts at x = 150 - 11 with its top at 100 + 23; at the lower right its top is
    /// 46 above the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 200)]
    [InlineData(TextAnchor.MiddleCenter, 150 - 11, 100 + 23)]
    [InlineData(TextAnchor.LowerRight, 300 - 22, 46)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor alignment, float x, float top)
    {
        var layout = TextLayout.Build("aa\naa", new UiRect(0, 0, 300, 200), new TextSettings(UiFont.Regular, 20, alignment, true, false, 1.15f, false), Metrics);

        Assert.Equal(x, layout.Lines[0].X, 3);
        Assert.Equal(top, layout.Lines[0].Top, 3);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_and_truncation_drops_lines_that_do_not()
    {
        using var host = new HeadlessHost();
        var label = host.Scene.CreateObject("Label").AddComponent<Text>();
        label.text = "a long caption that wraps onto many lines";
        label.fontSize = 60;
        label.bestFit = true;
        label.minFontSize = 10;
        var rect = new UiRect(0, 0, 300, 100);

        var fitted = label.GetLayout(rect);
        Assert.False(fitted.Overflows);
        Assert.True(fitted.Runs[0].Size < 60);

        label.bestFit = false;
        label.truncate = true;
        var cut = label.GetLayout(rect);
        // Overflows stays true although the lines that remain fit, so a caller can tell that text
        // was dropped.
        Assert.True(cut.Overflows);
        Assert.True(cut.Lines.Sum(l => l.Height) <= 100);
    }

    /// <summary>
    /// Nine a's take 99 and fit. Ten take 110, so eight and the ellipsis remain, again 99. In the
    /// fourth row the cut falls after the space, which is dropped before the ellipsis. W and four
    /// w's take 82, or 93 with the ellipsis, and a fifth w would make 110.
    /// </summary>
    [Theory]
    [InlineData("aaaa", "aaaa", false)]
    [InlineData("aaaaaaaaa", "aaaaaaaaa", false)]
    [InlineData("aaaaaaaaaa", "aaaaaaaa\u2026", true)]
    [InlineData("aaaaaaa aaa", "aaaaaaa\u2026", true)]
    [InlineData("Wwwwwwwwwwwwwwwwwwwwwwww", "Wwwww\u2026", true)]
    public void A_one_line_text_too_wide_for_its_box_ends_in_an_ellipsis_after_the_last_whole_character_that_fits(string text, string shown, bool overflows)
    {
        // At 20 units an "a" and the ellipsis are 11 wide, a space 6, a "W" 14 and a "w" 17: the box is 100 wide.
        var settings = new TextSettings(UiFont.Regular, 20, TextAnchor.MiddleLeft, false, true, 1.15f, false, Ellipsis: true);

        var layout = TextLayout.Build(text, new UiRect(0, 0, 100, 40), settings, Metrics);

        Assert.Equal((shown, overflows), (layout.Shown, layout.Overflows));
        Assert.True(layout.Lines.Single().Width <= 100);
        // The ellipsis has to be in the runs as well as in Shown.
        Assert.Equal(shown, string.Concat(layout.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void A_best_fit_label_shrinks_to_its_smallest_size_before_it_cuts_with_an_ellipsis()
    {
        using var host = new HeadlessHost();
        var label = Ui.Label(Ui.Canvas(host.Scene, "Canvas").GameObject, "Name", "aaaaaaaaaa", 40);
        label.font = UiFont.Regular;
        label.wrap = false;
        label.bestFit = true;
        label.minFontSize = 20;
        label.ellipsis = true;

        var layout = label.GetLayout(new UiRect(0, 0, 100, 60));

        // Even at the minimum size of 20, ten a's need 110 of the 100 available, so shrinking
        // alone is not enough and the cut is made at that size.
        Assert.Equal(("aaaaaaaa\u2026", 20f), (layout.Shown, layout.Runs.Single().Size));
    }

    /// <summary>
    /// Lays text out from the upper left with wrapping on. The default width of 1000 keeps short
    /// samples on one line, so a test of wrapping passes a narrower one.
    /// </summary>
    private static TextLayout Layout(string text, bool richText = false, float fontSize = 40, float width = 1000) =>
        TextLayout.Build(text, new UiRect(0, 0, width, 500), new TextSettings(UiFont.Regular, fontSize, TextAnchor.UpperLeft, true, false, 1.15f, richText), Metrics);
}
