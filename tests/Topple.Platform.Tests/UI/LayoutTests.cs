/*
 * Lays out boxes on a canvas of 1080 × 1920 reference units and checks where they land in window
 * pixels. Positions given to Place are in reference units with Y pointing up, while screen
 * rectangles have their origin at the top left with Y pointing down, so signs flip between the
 * two. Each test builds its own UiFixture, as the window size decides the scale. The later tests
 * cover the way back, from a window pixel to a placed box or to the object under a touch.
 */
using Topple.Platform.Rendering;
using Topple.Platform.UI.Events;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1280 × 720 that is 0.375
    /// from the height, and the canvas widens to 1280 / 0.375 = 3413.333; for 400 × 960 the width
    /// decides and the canvas gets taller.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // window width, height, expected scale, canvas width, canvas height (reference units)
        { 540, 960, 0.5f, 1080, 1920 },
        { 1280, 720, 0.375f, 3413.333f, 1920 },
        { 400, 960, 400 / 1080f, 1080, 960 / (400 / 1080f) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_reference_layout_always_fits_and_the_canvas_grows_in_the_spare_direction(float w, float h, float scale, float cw, float ch)
    {
        using var ui = new UiFixture(w, h);

        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(cw, ui.Canvas.Size.X, 1);
        Assert.Equal(ch, ui.Canvas.Size.Y, 1);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchored_children_keep_to_their_corner_and_stretched_ones_fill_the_window(float w, float h, float scale, float cw, float ch)
    {
        using var ui = new UiFixture(w, h);
        var corner = Ui.Box(ui.Root, "Corner").Place(UiAnchor.TopRight, new Vector2(-20, -40), new Vector2(200, 100));
        var band = Ui.Box(ui.Root, "Band").Band(anchorY: 1, height: 150);
        var background = Ui.Panel(ui.Root, "Background", Color.Black).Rect();

        var c = corner.GetScreenRect();
        // The box hangs from the window's top right corner, so its offsets of 20 and 40 shrink
        // with the scale and stay measured from that corner.
        Assert.Equal(w - (20 * scale), c.X + c.Width, 2);
        Assert.Equal(40 * scale, c.Y, 2);
        Assert.Equal(200 * scale, c.Width, 3);
        Assert.Equal(100 * scale, c.Height, 3);
        var b = band.GetScreenRect();
        // Anchored at 1, the band touches the top edge; it takes the full window width, and only
        // its height follows the scale.
        Assert.Equal(0, b.Y, 3);
        Assert.Equal(w, b.Width, 3);
        Assert.Equal(150 * scale, b.Height, 3);
        Assert.Equal(new Vector2(w, h), background.GetScreenRect().Size);
        Assert.Equal(cw, background.Size.X, 1);
        Assert.Equal(ch, background.Size.Y, 1);
    }

    [Fact]
    public void A_child_lays_out_in_its_parents_rectangle_with_scale_and_rotation_at_the_pivot()
    {
        using var ui = new UiFixture();
        var panel = Ui.Box(ui.Root, "Panel").Place(200, 0, 400, 400);
        var child = Ui.Box(panel.GameObject, "Child").Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(100, 50));

        // At scale 0.5 the panel's centre is at (370, 480) and its half size is 100, so its lower
        // left corner is (270, 580); the child reaches 25 up from there.
        Assert.Equal(new UiRect(270, 555, 50, 25), child.GetScreenRect());

        panel.GameObject.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The panel shrinks about its centre, so its corner moves to (320, 530), and the child's
        // size halves along with it.
        Assert.Equal(new UiRect(320, 517.5f, 25, 12.5f), child.GetScreenRect());

        panel.GameObject.LocalScale = Vector3.One;
        panel.GameObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var turned = child.GetScreenRect();

        // A quarter turn counter-clockwise takes the panel's lower left corner to its lower right on screen.
        Assert.Equal(470, turned.X + turned.Width, 2);
        Assert.Equal(580, turned.Y + turned.Height, 2);
        // Width and height swap, because the rectangle returned is the upright one around the
        // turned child.
        Assert.Equal(25, turned.Width, 3);
        Assert.Equal(50, turned.Height, 3);
    }

    [Fact]
    public void A_nested_childs_screen_rectangle_is_found_again_without_allocating()
    {
        // Controls that keep clear of others ask for it every frame.
        using var ui = new UiFixture();
        var panel = Ui.Box(Ui.Box(ui.Root, "Outer").Place(100, 0, 600, 600).GameObject, "Panel").Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var child = Ui.Box(panel.GameObject, "Child").Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(100, 50));
        // The first call may do one-time work that allocates, so only the second one is measured.
        var first = child.GetScreenRect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = child.GetScreenRect();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_rectangle_moved_to_a_window_pixel_puts_its_pivot_there_whatever_its_parents_do()
    {
        using var ui = new UiFixture();
        // With the pivot in its centre, the offset of -60 places the middle of the box and not its
        // corner.
        var target = Ui.Box(ui.Root, "Counter").Place(UiAnchor.TopRight, new Vector2(-60, -60), new Vector2(100, 100), UiAnchor.Center);
        // Moved and halved, so a position set without undoing the parent's offset and scale would
        // miss the target.
        var panel = Ui.Box(ui.Root, "Panel").Place(-200, -300, 400, 400).Scaled(0.5f);
        var coin = Ui.Box(panel.GameObject, "Coin").Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(40, 40));

        coin.ScreenPosition = target.ScreenPosition;

        // 60 units at scale 0.5 are 30 pixels in from the right edge of the 540 wide window and 30
        // down from the top.
        Assert.Equal(new Vector2(540 - 30, 30), target.ScreenPosition);
        Assert.Equal(target.ScreenPosition.X, coin.ScreenPosition.X, 3);
        Assert.Equal(target.ScreenPosition.Y, coin.ScreenPosition.Y, 3);
    }

    [Fact]
    public void Touches_hit_the_turned_rectangle_not_its_upright_outline()
    {
        using var ui = new UiFixture();
        var bar = Ui.Image(ui.Root, "Bar", Color.White);
        bar.Rect().Place(0, 0, 800, 40);
        // After a quarter turn the 800 × 40 bar is 40 wide and 800 high.
        bar.GameObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var router = UiPointerRouter.Install(ui.Host.Engine);

        // 350 units up lies within the turned bar's half length of 400; 350 to the side would hit
        // only if the turn were ignored.
        Assert.Equal(bar.GameObject, router.Raycast(ui.Screen(0, 350)));
        Assert.Null(router.Raycast(ui.Screen(350, 0)));
    }
}
