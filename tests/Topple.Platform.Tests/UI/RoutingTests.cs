/*
 * Checks where pointer input ends up: on a control, on a parent that listens for drags, or on the
 * field behind the UI, recorded in ui.World. Tests place controls in canvas units, convert points
 * with ui.Screen, feed taps, drags, moves or wheel steps to the host, and compare the clicks list
 * with the world's records. DoubleClick and Move wrap the input sequences that several cases
 * share. Two tests at the end call UiTree.Collect directly to check allocation and group alpha.
 * Each test gets its own fixture and list, as xUnit builds a new instance for it.
 */
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Events;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

public class RoutingTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly List<string> clicks = [];

    [Fact]
    public void A_control_over_the_field_takes_the_touch_and_a_bare_spot_goes_to_the_field()
    {
        ui.Button("Play", 0, 0, clicks);
        ui.Host.Step();

        ui.Tap(ui.Screen(0, 0));
        ui.Tap(ui.Screen(300, 600));

        Assert.Equal(["Play"], clicks);
        Assert.Equal([ui.Screen(300, 600)], ui.World.Touches);
    }

    [Fact]
    public void The_topmost_control_wins_by_sibling_order_and_by_canvas_sort_order()
    {
        ui.Button("Under", 0, 0, clicks);
        ui.Button("Over", 50, 0, clicks);
        var popup = Ui.Canvas(ui.Host.Scene, "Popup", sortOrder: 5);
        // Popup is 200 wide around x = -150, so it covers -250 to -50. The tap at 20 misses it and
        // is settled between Under and Over by sibling order, while the taps at -90 and -160 fall
        // inside it and go to the canvas with the higher sort order.
        ui.Button("Popup", 0, 0, clicks, popup.GameObject).Rect().Place(-150, 0, 200, 100);
        ui.Host.Step();

        ui.Tap(ui.Screen(20, 0));
        ui.Tap(ui.Screen(-90, 0));
        ui.Tap(ui.Screen(-160, 0));

        Assert.Equal(["Over", "Popup", "Popup"], clicks);
        Assert.Empty(ui.World.Touches);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_group_that_is_not_interactable_or_not_blocking_passes_the_touch_on(bool interactable, bool blocksRaycasts)
    {
        ui.Button("Below", 0, 0, clicks);
        var over = ui.Button("Over", 0, 0, clicks);
        // Either flag alone must let the touch through to Below. This differs from a button whose
        // own interactable is false, which still keeps the touch.
        var group = Ui.Group(over.GameObject);
        group.interactable = interactable;
        group.blocksRaycasts = blocksRaycasts;
        ui.Host.Step();

        ui.Tap(ui.Screen(0, 0));
        // With Over hidden, the second tap shows that Below is clickable in its own right, so both
        // taps must give the same result.
        over.GameObject.SetActive(false);
        ui.Host.Step();
        ui.Tap(ui.Screen(0, 0));

        Assert.Equal(["Below", "Below"], clicks);
    }

    [Fact]
    public void A_disabled_button_shows_greyed_out_and_still_keeps_the_touch_from_the_field()
    {
        var button = ui.Button("Locked", 0, 0, clicks);
        button.interactable = false;
        ui.Host.Step();

        ui.Tap(ui.Screen(0, 0));

        Assert.Empty(clicks);
        // An empty clicks list alone would also fit a touch that fell through, so the field is
        // checked as well.
        Assert.Empty(ui.World.Touches);
        Assert.Equal(button.disabledColor, button.GameObject.GetComponent<Image>()!.DrawColor);
    }

    [Fact]
    public void A_release_off_the_button_or_a_drag_of_its_parent_cancels_the_click()
    {
        var strip = Ui.Image(ui.Root, "Strip", Color.White);
        strip.Rect().Place(0, 0, 1000, 300);
        var drags = new List<Vector2>();
        strip.GameObject.AddComponent<EventTrigger>().Add(PointerEventType.Drag, e => drags.Add(e.Delta));
        ui.Button("Card", 0, 0, clicks, strip.GameObject);
        ui.Host.Step();

        // The strip is 300 high and ends at y = 150, so this release at 200 lands outside both it
        // and the card.
        ui.Drag(ui.Screen(0, 0), ui.Screen(0, 200), moves: 1);
        // Drops whatever the first drag sent to the strip, so that the sum below covers the
        // sideways drag alone.
        drags.Clear();
        ui.Drag(ui.Screen(0, 0), ui.Screen(90, 0), moves: 3);

        Assert.Empty(clicks);
        // The deltas must add up to the whole 90 units of travel, so the distance covered before
        // the drag is recognised is not lost. Each delta must also point the same way as the
        // pointer moved.
        Assert.Equal(ui.Screen(90, 0).X - ui.Screen(0, 0).X, drags.Sum(d => d.X), 3);
        Assert.All(drags, d => Assert.True(d.X > 0));
    }

    [Fact]
    public void The_mouse_wheel_drags_the_list_under_the_pointer()
    {
        var list = Ui.Image(ui.Root, "List", Color.White);
        var drags = new List<PointerEventData>();
        list.GameObject.AddComponent<EventTrigger>().Add(PointerEventType.Drag, drags.Add);
        ui.Host.Step();

        ui.Host.Engine.Input.Push(new Input.InputEvent(Input.InputEventKind.Wheel, ui.Screen(0, 0), new Vector2(0, -1)));
        ui.Host.Step();

        // One wheel step arrives as a single Drag event marked IsWheel. The vertical step of -1 is
        // also given as a negative X delta, so that a list which scrolls sideways can follow it.
        var drag = Assert.Single(drags);
        Assert.True(drag.IsWheel);
        Assert.Equal(-540 * UiPointerRouter.WheelStepShare, drag.Delta.X, 3);
        Assert.Empty(ui.World.Touches);
    }

    /// <summary>
    /// How much time passes between the two taps of DoubleClick. The first two values fall within
    /// the double-click time; the last waits until it is over.
    /// </summary>
    public enum SecondClick
    {
        SameFrame,
        NextFrame,
        AfterTheDoubleClickTime,
    }

    /// <summary>
    /// Close hides its popup on the first tap, which leaves Beneath under the pointer for the
    /// second. That second tap must be swallowed in the same or the next frame, and must reach
    /// Beneath once half a second has passed, which is why expected is appended after Close.
    /// </summary>
    [Theory]
    [InlineData(SecondClick.SameFrame, new string[0])]
    [InlineData(SecondClick.NextFrame, new string[0])]
    [InlineData(SecondClick.AfterTheDoubleClickTime, new[] { "Beneath" })]
    public void A_double_click_on_a_close_button_leaves_what_lay_beneath_it_alone(SecondClick when, string[] expected)
    {
        ui.Button("Beneath", 0, 0, clicks);
        var popup = Ui.Canvas(ui.Host.Scene, "Popup", sortOrder: 5);
        var close = ui.Button("Close", 0, 0, clicks, popup.GameObject);
        close.onClick.AddListener(() => popup.GameObject.SetActive(false));
        ui.Host.Step();

        DoubleClick(ui.Screen(0, 0), when);

        Assert.Equal(["Close", .. expected], clicks);
        Assert.Empty(ui.World.Touches);
    }

    [Theory]
    [InlineData(SecondClick.SameFrame)]
    [InlineData(SecondClick.NextFrame)]
    public void A_double_click_on_a_button_that_opens_a_screen_presses_nothing_on_it_and_nothing_on_the_field(SecondClick when)
    {
        var menu = Ui.Box(ui.Root, "Menu");
        var card = ui.Button("Card", 0, 0, clicks, menu.GameObject);
        var screen = Ui.Box(ui.Root, "Screen");
        ui.Button("Skip", 0, 0, clicks, screen.GameObject);
        screen.GameObject.SetActive(false);
        // The first tap swaps the two boxes, so Skip appears exactly where Card was and would take
        // the second tap if it were not held back.
        card.onClick.AddListener(() =>
        {
            menu.GameObject.SetActive(false);
            screen.GameObject.SetActive(true);
        });
        ui.Host.Step();

        DoubleClick(ui.Screen(0, 0), when);
        // This pair lands on a bare spot, still within the double-click time of the first one. The
        // field must stay untouched there too, so the hold is not limited to the place of the
        // first tap.
        DoubleClick(ui.Screen(0, 400), when);

        Assert.Equal(["Card"], clicks);
        Assert.Empty(ui.World.Touches);
    }

    [Fact]
    public void A_button_that_stays_where_it_is_takes_both_clicks_of_a_double_click_and_the_field_takes_taps_once_the_time_is_past()
    {
        ui.Button("Arrow", 0, 0, clicks);
        ui.Host.Step();

        // Nothing under the pointer changes between these taps, so the second is a real click and
        // not one to swallow.
        DoubleClick(ui.Screen(0, 0), SecondClick.NextFrame);
        // Half a second ends the double-click time; without the wait this would be the case above,
        // where the field hears nothing.
        ui.Host.StepSeconds(0.5f);
        ui.Tap(ui.Screen(0, 400));

        Assert.Equal(["Arrow", "Arrow"], clicks);
        Assert.Equal([ui.Screen(0, 400)], ui.World.Touches);
    }

    /// <summary>
    /// Sends two taps at one point. For SameFrame no frame is stepped between them, so both wait in
    /// the same input queue. The other cases step one frame first, so that the first click has
    /// taken effect, and AfterTheDoubleClickTime then lets a further half second pass.
    /// </summary>
    private void DoubleClick(Vector2 at, SecondClick when)
    {
        ui.Host.Tap(at);
        if (when != SecondClick.SameFrame)
        {
            ui.Host.Step();
        }

        if (when == SecondClick.AfterTheDoubleClickTime)
        {
            ui.Host.StepSeconds(0.5f);
        }

        ui.Tap(at);
    }

    [Fact]
    public void A_press_on_the_field_touches_where_it_began_when_released_and_one_moved_further_drags_the_field_instead()
    {
        ui.Host.Step();
        var input = ui.Host.Engine.Input;
        var threshold = ui.Host.Engine.DragThreshold;
        var start = new Vector2(200, 500);

        input.Push(new Input.InputEvent(Input.InputEventKind.PointerDown, start));
        // Half the threshold is too little to become a drag, so the press is still a touch.
        // Nothing is reported while it is held, and after the release the field gets the starting
        // point, not the point of release.
        input.Push(new Input.InputEvent(Input.InputEventKind.PointerMove, start + new Vector2(threshold * 0.5f, 0)));
        ui.Host.Step();
        Assert.Empty(ui.World.Touches);
        input.Push(new Input.InputEvent(Input.InputEventKind.PointerUp, start + new Vector2(threshold * 0.5f, 0)));
        ui.Host.Step();
        Assert.Equal([start], ui.World.Touches);

        ui.Drag(start, start + new Vector2(0, 90), moves: 3);

        Assert.Single(ui.World.Touches);
        // The drag segments add up to the full 90, so the movement that first crossed the
        // threshold is included. The touch count stays at one because a drag does not also count
        // as a touch.
        Assert.Equal(90, ui.World.Drags.Sum(d => d.To.Y - d.From.Y), 3);
        Assert.All(ui.World.Drags, d => Assert.Equal(0, d.From.X - start.X, 3));
    }

    [Fact]
    public void The_wheel_over_a_bare_spot_reaches_the_field_and_over_a_control_does_not()
    {
        ui.Button("Play", 0, 0, clicks);
        ui.Host.Step();

        ui.Host.Engine.Input.Push(new Input.InputEvent(Input.InputEventKind.Wheel, ui.Screen(0, 0), new Vector2(0, 1)));
        ui.Host.Engine.Input.Push(new Input.InputEvent(Input.InputEventKind.Wheel, ui.Screen(0, 400), new Vector2(0, -2)));
        ui.Host.Step();

        // Both wheel events arrive in one frame, yet each is routed by its own position: the step
        // of 1 over Play is kept from the field, and the step of -2 at the bare spot gets there.
        Assert.Equal([(ui.Screen(0, 400), -2f)], ui.World.Wheels);
    }

    [Fact]
    public void A_button_that_binds_its_listener_when_it_starts_hears_a_tap_in_the_first_frame_it_is_shown()
    {
        var button = ui.Button("Fresh", 0, 0);
        button.GameObject.SetActive(false);
        ui.Host.Step();
        // The component joins while the button is inactive, so its Start has not run yet.
        button.GameObject.AddComponent(new BindsOnStart { button = button, clicks = clicks });

        button.GameObject.SetActive(true);
        // No frame is stepped between showing and tapping, so Start has to run before the tap is
        // delivered, or the listener would be bound too late to hear it.
        ui.Tap(ui.Screen(0, 0));

        Assert.Equal(["bound"], clicks);
    }

    [Fact]
    public void Event_trigger_entries_run_in_order_and_a_copy_does_not_fire_the_templates_listeners()
    {
        var heard = new List<string>();
        var image = Ui.Image(ui.Root, "Icon", Color.White);
        var trigger = image.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.PointerDown, _ => heard.Add("down 1"));
        trigger.Add(PointerEventType.PointerClick, _ => heard.Add("click"));
        trigger.Add(PointerEventType.PointerDown, _ => heard.Add("down 2"));
        trigger.Add(PointerEventType.PointerUp, _ => heard.Add("up"));
        var copy = GameObject.Instantiate(image.GameObject, ui.Root);
        copy.Rect().Place(0, 400, 100, 100);
        ui.Host.Step();

        ui.Tap(ui.Screen(0, 0));
        ui.Tap(ui.Screen(0, 400));

        // A single sequence is heard although two images were tapped. Entries of one type run in
        // the order they were added, and the release is reported before the click.
        Assert.Equal(["down 1", "down 2", "up", "click"], heard);
        // The copy keeps the four entries with their event types; what it lacks is the template's
        // listeners.
        Assert.Equal(4, copy.GetComponent<EventTrigger>()!.triggers.Count);
    }

    [Fact]
    public void The_mouse_over_a_button_lights_it_and_enter_and_exit_are_heard_once_each()
    {
        var button = ui.Button("Shop", 0, 0, clicks);
        var heard = new List<string>();
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventType.PointerEnter, _ => heard.Add("enter"));
        trigger.Add(PointerEventType.PointerExit, _ => heard.Add("exit"));
        ui.Host.Step();
        var image = button.GameObject.GetComponent<Image>()!;

        Move(ui.Screen(0, 0));
        // A move within the button must not raise a second enter.
        Move(ui.Screen(10, 0));
        Assert.Equal(button.highlightedColor, image.DrawColor);
        Move(ui.Screen(0, 500));

        Assert.Equal(["enter", "exit"], heard);
        Assert.Equal(button.normalColor, image.DrawColor);
    }

    [Fact]
    public void Laying_out_a_steady_tree_again_allocates_nothing()
    {
        var outer = Ui.Box(ui.Root, "Outer");
        Ui.Group(outer.GameObject, 0.5f);
        for (var i = 0; i < 20; i++)
        {
            Ui.Box(Ui.Box(outer.GameObject, $"Row {i}").GameObject, $"Cell {i}");
        }

        var nodes = new List<UiNode>();
        // The first pass lets the list grow to its full size, so the measured second pass can
        // reuse that storage.
        UiTree.Collect(ui.Host.Engine, nodes);
        var before = GC.GetAllocatedBytesForCurrentThread();
        UiTree.Collect(ui.Host.Engine, nodes);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Outer, 20 rows and 20 cells make 41 boxes. Without this check, a pass that collected
        // nothing would also allocate nothing and succeed.
        Assert.True(nodes.Count > 40, $"the tree should list every box, not {nodes.Count}");
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var outer = Ui.Box(ui.Root, "Outer");
        Ui.Group(outer.GameObject, 0.5f);
        var inner = Ui.Box(outer.GameObject, "Inner");
        Ui.Group(inner.GameObject, 0.5f);
        var apart = Ui.Box(outer.GameObject, "Apart");
        Ui.Group(apart.GameObject, 0.8f).ignoreParentGroups = true;
        var nodes = new List<UiNode>();

        UiTree.Collect(ui.Host.Engine, nodes);

        // Inner has 0.5 * 0.5 = 0.25. Apart would have 0.5 * 0.8 = 0.4 if it did not ignore the
        // group above it.
        Assert.Equal(0.25f, nodes.Single(n => n.GameObject == inner.GameObject).Alpha);
        Assert.Equal(0.8f, nodes.Single(n => n.GameObject == apart.GameObject).Alpha);
    }

    private void Move(Vector2 to)
    {
        ui.Host.Engine.Input.Push(new Input.InputEvent(Input.InputEventKind.PointerMove, to));
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Adds its listener in Start rather than during setup. The button has to be assigned before
    /// Start runs, so the test passes in an instance that is already filled.
    /// </summary>
    private sealed class BindsOnStart : Component
    {
        public Button? button;
        public List<string> clicks = [];

        protected internal override void Start() => button!.onClick.AddListener(() => clicks.Add("bound"));
    }
}
