/*
 * Checks a scrolling list of ten entries: how its content is stacked or set in columns, and how
 * drags, flicks and the wheel move it. The constructor builds the list and steps one frame, so
 * every test starts with a finished layout, scrolled to the top. Scrolling is read from
 * content.anchoredPosition.Y, which grows as later entries come into view. Tests that change the
 * layout step the host again before they measure.
 */
using Topple.Platform.Input;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

public class ScrollViewTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly ScrollView list;
    private readonly List<string> clicks = [];

    public ScrollViewTests()
    {
        list = Ui.ScrollView(ui.Root, "List", spacing: 20);
        // Centred on the root, the viewport spans x from -400 to 400 and y from -500 to 500; the
        // expected positions in the tests follow from this.
        list.Rect().Place(0, 0, 800, 1000);
        for (var i = 0; i < 10; i++)
        {
            var entry = ui.Button($"Entry {i}", 0, 0, clicks, list.content!.GameObject);
            entry.Rect().sizeDelta = new Vector2(600, 180);
        }

        ui.Host.Step();
    }

    [Fact]
    public void Entries_stack_from_the_top_and_the_content_grows_to_hold_them()
    {
        Assert.Equal((10 * 180) + (9 * 20), list.content!.Size.Y);
        var third = ui.Host.Scene.FindByName("Entry 2")!.Rect().GetScreenRect();
        // Entry 2 lies below two entries of 180 plus 20 spacing, so its top edge is at 500 - 400 =
        // 100.
        Assert.Equal(ui.Screen(0, 500 - (2 * 200)).Y, third.Y, 3);
    }

    [Fact]
    public void In_columns_entries_fill_rows_from_the_left_a_whole_row_entry_stands_alone_and_one_column_stacks_again()
    {
        var layout = list.content!.GameObject.GetComponent<VerticalLayout>()!;
        var rects = Enumerable.Range(0, 10).Select(i => ui.Host.Scene.FindByName($"Entry {i}")!.Rect()).ToArray();
        foreach (var rect in rects)
        {
            // Two columns of 380 and a gap of 40 fill the 800 width exactly, which the original
            // 600-wide entries would not allow.
            rect.sizeDelta = new Vector2(380, 180);
        }

        rects[3].GameObject.AddComponent(new WholeRow());
        (layout.columns, layout.columnSpacing) = (2, 40);
        ui.Host.Step();

        // Rows: 0 1 | 2 | 3 (whole) | 4 5 | 6 7 | 8 9, each centred in its 380-wide column.
        float[] rowOf = [0, 0, 1, 2, 3, 3, 4, 4, 5, 5];
        for (var i = 0; i < rects.Length; i++)
        {
            Assert.Equal(-rowOf[i] * 200, rects[i].anchoredPosition.Y, 3);
        }

        Assert.Equal((6 * 180) + (5 * 20), list.content!.Size.Y);
        // The left column starts at -400 and the right one at -400 + 380 + 40 = 20. The whole-row
        // entry is centred across the list, so its left edge is at -380 / 2 = -190.
        Assert.Equal(ui.Screen(-400, 0).X, rects[4].GetScreenRect().X, 3);
        Assert.Equal(ui.Screen(20, 0).X, rects[5].GetScreenRect().X, 3);
        Assert.Equal(ui.Screen(-190, 0).X, rects[3].GetScreenRect().X, 3);

        layout.columns = 1;
        ui.Host.Step();
        Assert.Equal((10 * 180) + (9 * 20), list.content.Size.Y);
    }

    [Fact]
    public void A_drag_scrolls_within_the_ends_and_entries_outside_the_viewport_cannot_be_touched()
    {
        // The content is 1980 high in a viewport of 1000, so the furthest scroll is 980.
        var overhang = list.content!.Size.Y - 1000;
        ui.Drag(ui.Screen(0, -300), ui.Screen(0, 100), moves: 4);
        Assert.Equal(400, list.content.anchoredPosition.Y, 1);
        Assert.Empty(clicks);

        // After the first 400, two drags of 800 would reach 2000, so the position must stop at
        // 980.
        ui.Drag(ui.Screen(0, -400), ui.Screen(0, 400), moves: 4);
        ui.Drag(ui.Screen(0, -400), ui.Screen(0, 400), moves: 4);
        Assert.Equal(overhang, list.content.anchoredPosition.Y, 1);
        Assert.Equal(1, list.NormalizedPosition, 3);

        // Entry 4 now lies just above the viewport, still on the window: a tap on it reaches the field instead.
        var hidden = ui.Host.Scene.FindByName("Entry 4")!.Rect().GetScreenRect().Center;
        // Scrolled by 980, Entry 4 spans y from 500 to 680, and its centre at 590 is above the
        // viewport's edge. The range check makes sure that the tap is still inside the window.
        Assert.InRange(hidden.Y, 1, ui.Screen(0, 500).Y - 1);
        ui.Tap(hidden);
        Assert.Empty(clicks);
        Assert.Equal([hidden], ui.World.Touches);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_and_the_wheel_scrolls_down()
    {
        ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.PointerDown, ui.Screen(0, -300)));
        ui.Host.Step();
        ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.PointerMove, ui.Screen(0, -250)));
        ui.Host.Step();
        ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.PointerMove, ui.Screen(0, -150)));
        // The release shares a frame with the last move, so the list is let go while still moving
        // fast.
        ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.PointerUp, ui.Screen(0, -150)));
        ui.Host.Step();
        var released = list.content!.anchoredPosition.Y;

        ui.Host.Step(240);
        var rested = list.content.anchoredPosition.Y;
        ui.Host.Step(10);

        Assert.True(rested > released + 50, $"glided from {released} to {rested}");
        // Exact equality after ten more frames shows that the glide has ended and not merely
        // slowed.
        Assert.Equal(rested, list.content.anchoredPosition.Y);

        ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.Wheel, ui.Screen(0, 0), new Vector2(0, -1)));
        ui.Host.Step();
        // Needs the glide to have stopped short of the far end, as the list could not scroll
        // further from there.
        Assert.True(list.content.anchoredPosition.Y > rested);
    }

    public void Dispose() => ui.Dispose();
}
