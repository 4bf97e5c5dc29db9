using Topple.Game.Localization;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// A result screen's title and buttons fill the places the notification usually takes, so a reply shown over it
/// (a picture saved with F9) must find a free spot: it covers nothing of the screen, upright or in landscape.
/// </summary>
public class ReplyOnResultScreensTests
{
    public static TheoryData<string, bool> ResultScreens => new()
    {
        { "a win", false }, { "a win", true },
        { "a lose with the skip", false }, { "a lose with the skip", true },
        { "a match's result", false }, { "a match's result", true },
    };

    [Theory]
    [MemberData(nameof(ResultScreens))]
    public void A_picture_saved_over_a_result_says_so_where_it_covers_nothing_of_the_screen(string screen, bool landscape)
    {
        using var scene = new SurveyScene(landscape ? SurveyScene.Landscape : SurveyScene.Portrait);
        scene.Show(SurveyedScreens.All[screen]);
        scene.Ui.ShowReply(LocalizationBase.GetTranslate("Picture saved")!);
        scene.Host.Step();

        Assert.True(scene.Ui.notification!.ActiveInHierarchy);
        var covered = InterfaceSurvey.Faults(scene.Host).Where(f => f.StartsWith("the notification", StringComparison.Ordinal)).ToList();
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }
}
