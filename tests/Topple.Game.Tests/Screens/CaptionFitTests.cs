/*
 * Puts the Russian and the English text of each caption into its own Text control and asks the
 * layout whether it overflows. Misfits are gathered first, so one run reports them together.
 */
using Topple.Game.Localization;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.Screens;

public class CaptionFitTests
{
    [Fact]
    public void Every_caption_of_the_round_screens_and_the_top_bar_fits_its_box_in_Russian_and_in_English()
    {
        using var f = new RoundScreensScene();
        var captions = new[] { f.Hud.GameObject, f.Win.GameObject, f.Lose.GameObject, f.Bar.GameObject }
            .SelectMany(root => root.GetComponentsInChildren<Localizations>(includeInactive: true))
            .ToList();
        // Without this check, a search that finds no captions would leave the loop with nothing to
        // do and the test would pass.
        Assert.True(captions.Count >= 10, $"only {captions.Count} captions were found");

        var overflowing = new List<string>();
        foreach (var caption in captions)
        {
            var label = caption.GameObject.GetComponent<Text>()!;
            foreach (var text in new[] { caption.rusText, caption.engText })
            {
                // An empty text would fit its box and hide a missing translation.
                Assert.NotEmpty(text);
                label.text = text;
                if (label.GetLayout().Overflows)
                {
                    overflowing.Add($"{Localizations.PathOf(caption.GameObject)}: \"{text}\"");
                }
            }
        }

        Assert.Empty(overflowing);

        // The check can fail: a text far longer than any caption runs out of its box.
        var skip = f.Lose.buttonSkip!.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // Six times 11 characters makes a text of 66.
        skip.text = string.Concat(Enumerable.Repeat("Пропустить ", 6));
        Assert.True(skip.GetLayout().Overflows);
    }
}
