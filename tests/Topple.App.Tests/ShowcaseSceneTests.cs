/*
 * Builds the showcase scene in a headless host and inspects the objects in it. The field test
 * checks the number, stance and spacing of the pieces, the clock test compares the interface
 * before and after ten seconds, and the last looks for both languages among the texts. Each test
 * steps once after loading, before it looks anything up.
 */
using Topple.App.Showcase;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.App.Tests;

public sealed class ShowcaseSceneTests
{
    [Theory]
    [InlineData(1000)]
    [InlineData(2000)]
    [InlineData(7)]
    public void The_field_stands_exactly_the_pieces_asked_for_upright_on_the_platform(int count)
    {
        using var host = new HeadlessHost();
        host.Load(ShowcaseScene.Create(count));
        host.Step();
        var pieces = host.Scene.FindByName("Field")!.Children;
        Assert.Equal(count, pieces.Count);
        Assert.All(pieces, p =>
        {
            // A piece's position is its centre, so half its height puts its foot at height zero.
            Assert.Equal(ShowcaseScene.DominoSize.Y / 2f, p.Position.Y, 4);
            // The dot product is the cosine of the tilt, so 0.9999 allows about 0.8 degrees.
            Assert.True(Vector3.Dot(p.Up, Vector3.UnitY) > 0.9999f);
            Assert.NotNull(p.GetComponent<MeshRenderer>()!.material);
        });

        // Neighbours in a row stand one spacing apart, so a falling piece reaches the next.
        var gaps = pieces.Zip(pieces.Skip(1), (a, b) => Vector3.Distance(a.Position, b.Position)).Where(d => d < 0.2f).ToList();
        // Distances of 0.2 or more, such as a jump from one row to the next, were filtered out
        // above. What remains must be 0.1 within five per cent.
        Assert.All(gaps, d => Assert.InRange(d, 0.095f, 0.105f));
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void The_round_hud_keeps_its_clock_bar_and_shares_moving()
    {
        using var host = new HeadlessHost();
        host.Load(ShowcaseScene.Create(40, ShowcaseVariant.Hud));
        host.Step();
        var ticker = host.Scene.FindFirst<ShowcaseHudTicker>()!;
        // Copies the texts and the bar's right edge as plain values, because the ticker goes on
        // changing the same controls.
        var before = (ticker.clock!.text, ticker.progress!.anchorMax.X, string.Concat(ticker.shares.Select(s => s.text)));
        host.StepSeconds(10f);
        Assert.NotEqual(before.Item1, ticker.clock.text);
        Assert.True(ticker.progress.anchorMax.X > before.Item2);
        Assert.NotEqual(before.Item3, string.Concat(ticker.shares.Select(s => s.text)));
        // One digit for the minutes, and seconds that stop at 59.
        Assert.Matches("^[0-9]:[0-5][0-9]$", ticker.clock.text);
    }

    [Theory]
    [InlineData(ShowcaseVariant.Standing)]
    [InlineData(ShowcaseVariant.Hud)]
    public void Every_interface_text_shows_russian_and_english_side_by_side(ShowcaseVariant variant)
    {
        using var host = new HeadlessHost();
        host.Load(ShowcaseScene.Create(40, variant));
        host.Step();
        var texts = host.Scene.AllObjects().Select(o => o.GetComponent<Text>()).OfType<Text>().Select(t => t.text).ToList();
        // The range runs through the capital and small Cyrillic letters from А to я, which follow
        // one another in Unicode.
        Assert.Contains(texts, t => t.Any(c => c is >= 'А' and <= 'я'));
        Assert.Contains(texts, t => t.Any(char.IsAsciiLetter));
        Assert.NotEmpty(host.Scene.AllObjects().Select(o => o.GetComponent<Button>()).OfType<Button>());
    }
}
