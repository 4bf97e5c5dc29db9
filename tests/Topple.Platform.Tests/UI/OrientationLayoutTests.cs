/*
 * Checks how a canvas that may turn between portrait and landscape picks its scale, and how
 * objects under it are rearranged when the window turns. A test sets landscapeReferenceSize,
 * changes the engine's ScreenSize, steps the host and then reads rectangles, scales and font
 * sizes. LandscapeScene bundles such a canvas with a panel, badge and caption, so that two windows
 * with different histories can be compared. The other tests build a UiFixture directly and dispose
 * it when they end.
 */
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

public class OrientationLayoutTests
{
    /// <summary>
    /// Landscape needs a width strictly above the height, so 600 x 600 counts as portrait and
    /// expects 600 / 1920. In landscape, 1280 x 600 gives 1280 / 1920, while 2560 x 900 expects 1
    /// and not 2560 / 1920 = 1.33. The row that does not turn shrinks to 540 / 1920 although its
    /// window is wide.
    /// </summary>
    public static TheoryData<float, float, bool, float> Windows => new()
    {
        // window width, height, whether the canvas turns, expected scale
        { 540, 960, true, 0.5f },
        { 960, 450, true, 0.5f },
        { 960, 540, true, 0.5f },
        { 1280, 600, true, 1280 / 1920f },
        { 1024, 641, true, 1024 / 1920f },
        { 2560, 900, true, 1f },
        { 960, 540, false, 540 / 1920f },
        { 600, 600, true, 600 / 1920f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_turning_canvas_scales_by_the_shorter_side_whichever_way_the_window_stands(float w, float h, bool turns, float scale)
    {
        using var ui = new UiFixture(w, h);
        ui.Canvas.landscapeReferenceSize = turns ? Canvas.LandscapeReferenceSize : null;

        Assert.Equal(scale, ui.Canvas.Scale, 4);
        // Orientation follows the window's shape even in the row where landscapeReferenceSize is
        // null and the scale does not turn.
        Assert.Equal(w > h ? UiOrientation.Landscape : UiOrientation.Portrait, ui.Canvas.Orientation);
    }

    [Fact]
    public void A_window_resized_into_landscape_looks_as_one_started_there_and_turning_back_restores_portrait()
    {
        var landscape = new Vector2(960, 540);
        var portrait = new Vector2(540, 960);
        using var started = new LandscapeScene(landscape);
        using var turned = new LandscapeScene(portrait);
        var portraitRects = turned.Rects();

        turned.Resize(landscape);
        Assert.Equal(started.Rects(), turned.Rects());
        // At scale 960 / 1920 = 0.5 the 400 x 200 landscape panel measures 200 x 100. It hangs
        // from the top right corner, so its left edge is at 960 - 200 and its top at 0, since
        // screen Y runs downwards.
        Assert.Equal(new UiRect(960 - 200, 0, 200, 100), turned.Rects()[0]);
        Assert.Equal(2f, turned.Badge.GameObject.LocalScale.X);

        turned.Resize(portrait);
        Assert.Equal(portraitRects, turned.Rects());
        Assert.Equal(1f, turned.Badge.GameObject.LocalScale.X);
        Assert.Equal(40f, turned.Caption.fontSize);

        // A scale both orientations share is left to whatever animates it.
        turned.Panel.GameObject.LocalScale = new Vector3(1.3f, 1.3f, 1);
        turned.Resize(landscape);
        Assert.Equal(1.3f, turned.Panel.GameObject.LocalScale.X);
    }

    [Fact]
    public void An_object_hidden_while_the_window_turned_is_arranged_when_it_shows_again()
    {
        using var scene = new LandscapeScene(new Vector2(540, 960));
        scene.Panel.GameObject.SetActive(false);

        scene.Resize(new Vector2(960, 540));
        // An inactive object misses the turn, so the caption keeps its portrait size until the
        // panel is active again and a frame has run.
        Assert.Equal(40f, scene.Caption.fontSize);
        scene.Panel.GameObject.SetActive(true);
        scene.Fixture.Host.Step();

        Assert.Equal(60f, scene.Caption.fontSize);
        Assert.Equal(new Vector2(2, 2), new Vector2(scene.Badge.GameObject.LocalScale.X, scene.Badge.GameObject.LocalScale.Y));
    }

    [Fact]
    public void Arrangements_added_in_either_orientation_run_at_once_and_only_when_the_canvas_turns()
    {
        using var ui = new UiFixture(960, 540);
        ui.Canvas.landscapeReferenceSize = Canvas.LandscapeReferenceSize;
        var seen = new List<UiOrientation>();
        Ui.Box(ui.Root, "Watcher").GameObject.ArrangeByOrientation(seen.Add);

        ui.Host.Step(3);
        // Going from 960 x 540 to 1280 x 720 changes the size but not the orientation, so it must
        // add nothing to seen.
        ui.Host.Engine.ScreenSize = new Vector2(1280, 720);
        ui.Host.Step(2);
        ui.Host.Engine.ScreenSize = new Vector2(720, 1280);
        ui.Host.Step(2);

        Assert.Equal([UiOrientation.Landscape, UiOrientation.Portrait], seen);
    }

    [Fact]
    public void A_copy_of_a_hidden_template_places_itself_when_the_canvas_turns_and_leaves_the_template_as_it_was()
    {
        using var ui = new UiFixture(540, 960);
        ui.Canvas.landscapeReferenceSize = Canvas.LandscapeReferenceSize;
        var template = Ui.Box(ui.Root, "Entry").Place(UiAnchor.TopCenter, Vector2.Zero, new Vector2(600, 200))
            .InLandscape(UiAnchor.TopLeft, Vector2.Zero, new Vector2(400, 100));
        template.GameObject.SetActive(false);
        var copy = GameObject.Instantiate(template.GameObject, ui.Root).Rect();
        copy.GameObject.SetActive(true);
        ui.Host.Step();

        ui.Host.Engine.ScreenSize = new Vector2(960, 540);
        ui.Host.Step();

        // Both rectangles are checked because a copied arrangement that still pointed at the
        // template would resize the template and leave the copy at 600 x 200.
        Assert.Equal((new Vector2(400, 100), UiAnchor.TopLeft), (copy.sizeDelta, copy.anchorMin));
        Assert.Equal((new Vector2(600, 200), UiAnchor.TopCenter), (template.sizeDelta, template.anchorMin));
    }

    /// <summary>A turning canvas with a panel whose corner badge, text and placement differ by orientation.</summary>
    private sealed class LandscapeScene : IDisposable
    {
        public LandscapeScene(Vector2 window)
        {
            Fixture = new UiFixture(window.X, window.Y);
            Fixture.Canvas.landscapeReferenceSize = Canvas.LandscapeReferenceSize;
            Panel = Ui.Box(Fixture.Root, "Panel").Place(UiAnchor.TopCenter, new Vector2(0, -100), new Vector2(600, 300))
                .InLandscape(UiAnchor.TopRight, Vector2.Zero, new Vector2(400, 200));
            Badge = Ui.Box(Panel.GameObject, "Badge").Place(0, 0, 50, 50).InLandscape(r => r.Scaled(2));
            Caption = Ui.Label(Panel.GameObject, "Caption", "Level 9", 40);
            // The lambda reads Caption when it runs, so the property has to be assigned before the
            // arrangement is added.
            Caption.GameObject.ArrangeByOrientation(o => Caption.fontSize = o == UiOrientation.Landscape ? 60 : 40);
            Fixture.Host.Step();
        }

        public UiFixture Fixture { get; }

        public RectTransform Panel { get; }

        public RectTransform Badge { get; }

        public Text Caption { get; }

        /// <summary>
        /// Builds a new array on each call, so rectangles saved before a Resize can be compared
        /// with later ones.
        /// </summary>
        public UiRect[] Rects() => [Panel.GetScreenRect(), Badge.GetScreenRect()];

        /// <summary>
        /// The new size takes effect in the frame stepped here, so callers can read the layout
        /// straight after.
        /// </summary>
        public void Resize(Vector2 window)
        {
            Fixture.Host.Engine.ScreenSize = window;
            Fixture.Host.Step();
        }

        public void Dispose() => Fixture.Dispose();
    }
}
