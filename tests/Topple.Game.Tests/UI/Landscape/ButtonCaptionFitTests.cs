using static Topple.Game.Localization.LocalizationManager;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// The captions of the result screens' and the multiplayer side's buttons, measured as wide as the window's bold
/// face runs, in Russian, whose words run longest, and in English: each keeps most of its size, so no caption
/// shrinks to fill its button from rim to rim.
/// </summary>
public class ButtonCaptionFitTests
{
    /// <summary>The share of its size a caption may give up to fit.</summary>
    private const float Kept = 0.8f;

    public static TheoryData<string, int, int, EnTypeLocalization> Screens()
    {
        var cases = new TheoryData<string, int, int, EnTypeLocalization>();
        foreach (var screen in new[] { "a win", "a lose with the skip", "the main menu's multiplayer side" })
        {
            foreach (var (width, height) in new[] { (540, 960), (960, 540) })
            {
                cases.Add(screen, width, height, EnTypeLocalization.RU);
                cases.Add(screen, width, height, EnTypeLocalization.EN);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_s_caption_keeps_most_of_its_size(string screen, int width, int height, EnTypeLocalization language)
    {
        using var scene = new SurveyScene(new Vector2(width, height), language);
        scene.Show(SurveyedScreens.All[screen]);
        UiEnvironment.Of(scene.Host.Engine).TextMeasurer = WiderMeasurer.AsTheBoldFace;

        var captions = scene.Ui.CurrentScreen!.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == "Caption" && t.GameObject.Parent?.GetComponent<Button>() is not null).ToList();
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            var size = caption.GetLayout().Runs.Min(r => r.Size);
            Assert.True(size >= caption.fontSize * Kept, $"\"{caption.text}\" on {InterfaceSurvey.PathOf(caption.GameObject)} shrinks from {caption.fontSize} to {size}");
        }
    }
}
