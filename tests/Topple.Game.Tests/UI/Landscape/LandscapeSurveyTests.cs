namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// Every surveyed screen and window at 960×540 reads (capitals at least 12 pixels), stays in the view and draws
/// nothing over what it must not, whether the game started in that window or was resized into it from portrait,
/// and a window turned back to portrait looks as it did.
/// </summary>
public class LandscapeSurveyTests
{
    [Theory]
    [MemberData(nameof(SurveyedScreens.Names), MemberType = typeof(SurveyedScreens))]
    public void A_screen_reads_and_fits_in_landscape_started_there_or_resized_into_it_and_turns_back_as_it_was(string name)
    {
        // Each scene keeps time with the others, so what moves on the screen stands in the same place in each.
        var show = SurveyedScreens.All[name];
        List<string> landscape;
        using (var started = new SurveyScene(SurveyScene.Landscape, SurveyedScreens.LanguageOf(name)))
        {
            started.Show(show);
            started.Wait(resizes: 1);
            NoFaults(started, "started at 960×540");
            landscape = Layout(started);
        }

        List<string> portrait;
        using (var upright = new SurveyScene(SurveyScene.Portrait, SurveyedScreens.LanguageOf(name)))
        {
            upright.Show(show);
            upright.Wait(resizes: 2);
            portrait = Layout(upright);
        }

        using var turned = new SurveyScene(SurveyScene.Portrait, SurveyedScreens.LanguageOf(name));
        turned.Show(show);
        turned.Resize(SurveyScene.Landscape);
        NoFaults(turned, "resized into 960×540");
        Assert.Equal(landscape, Layout(turned));

        turned.Resize(SurveyScene.Portrait);
        Assert.Equal(portrait, Layout(turned));
    }

    private static void NoFaults(SurveyScene scene, string how)
    {
        var faults = InterfaceSurvey.Faults(scene.Host);
        Assert.True(faults.Count == 0, $"{how}:\n" + string.Join("\n", faults));
    }

    /// <summary>Where each drawn thing is, to the pixel.</summary>
    private static List<string> Layout(SurveyScene scene) =>
        [.. InterfaceSurvey.Collect(scene.Host).Select(d => $"{d.Path} {MathF.Round(d.Bounds.X)},{MathF.Round(d.Bounds.Y)} {MathF.Round(d.Bounds.Width)}×{MathF.Round(d.Bounds.Height)}")];
}
