/*
 * Plays the case of a rewarded video that never arrives, on the whole game without a window. The
 * language and the silent advert simulator are set on the engine first, then the game is loaded
 * and stepped until its scene and advert service exist. The test asks for a video, reads the
 * window that opens, taps its button and checks that no reward was paid.
 */
using Topple.App.Scenes;
using Topple.Game.Ads;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Ads;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.App.Tests.Scenes;

/// <summary>The advert service as the App builds it into the game scene.</summary>
public class AdvertSceneTests
{
    [Fact]
    public void With_no_video_ready_the_game_says_so_in_the_player_s_language_and_its_button_closes_the_window()
    {
        using var host = new HeadlessHost();
        GameLanguage.Choose(host.Engine, LocalizationManager.EnTypeLocalization.RU);
        AdSimulator.Of(host.Engine).Settings = new AdSimulationSettings { NeverAnswers = true };
        ShippedGame.Load(host);
        Assert.True(host.StepUntil(() => host.Scene.Name == GameScene.Name && AdMob.Instance is not null, 600));
        host.Step(2);
        var paid = false;

        AdMob.ShowRewardedVideo(() => paid = true);
        host.Step();

        var window = Assert.Single(UIManager.Instance.Windows);
        Assert.Same(UIManager.Instance.Screens.Find<VideoNotAvailableWindow>(), window);
        Assert.Equal("Видео пока нет", Part(window, "Title").GetComponent<Text>()!.text);
        var ok = Part(window, "OK");
        host.Tap(ok.Rect().GetScreenRect().Center);
        host.Step();
        Assert.Empty(UIManager.Instance.Windows);
        // The reward callback sets this flag, so closing the window must not count as having
        // watched.
        Assert.False(paid);
    }

    /// <summary>The first object of the name under the root, depth first.</summary>
    private static GameObject Part(GameObject root, string name) => FindIn(root, name) ?? throw new InvalidOperationException($"No {name} under {root.Name}.");

    /// <summary>
    /// Compares a child's name before searching beneath it, and never tests the root itself. The
    /// query is lazy, so the search stops at the first match; it returns null when there is none.
    /// </summary>
    private static GameObject? FindIn(GameObject root, string name) =>
        root.Children.Select(c => c.Name == name ? c : FindIn(c, name)).FirstOrDefault(found => found is not null);
}
