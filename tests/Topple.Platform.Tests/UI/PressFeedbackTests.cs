/*
 * Checks which presses count as clicks and how PressScale resizes a button as the mouse hovers,
 * holds and leaves. Input goes through the fixture's host, and the shared clicks list records the
 * buttons that fired; xUnit builds a new instance for each test, so the list starts empty.
 */
using Topple.Platform.Input;
using Topple.Platform.UI.Controls;

namespace Topple.Platform.Tests.UI;

public class PressFeedbackTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly List<string> clicks = [];

    [Fact]
    public void A_press_that_begins_on_one_button_or_on_the_field_and_ends_on_another_clicks_nothing()
    {
        ui.Button("Next", 0, 0, clicks);
        ui.Button("Menu", 0, -300, clicks);
        ui.Host.Step();

        ui.Drag(ui.Screen(0, -300), ui.Screen(0, 0), moves: 2);
        ui.Drag(ui.Screen(0, 600), ui.Screen(0, 0), moves: 2);

        Assert.Empty(clicks);
        Assert.Empty(ui.World.Touches);
        Assert.NotEmpty(ui.World.Drags);
    }

    [Fact]
    public void A_button_grows_under_the_mouse_sinks_while_held_and_settles_back_when_the_mouse_leaves()
    {
        var button = ui.Button("Next", 0, 0, clicks);
        button.GameObject.AddComponent<PressScale>();
        ui.Host.Step();
        var input = ui.Host.Engine.Input;
        float Scale() => button.GameObject.LocalScale.X;

        input.Push(new InputEvent(InputEventKind.PointerMove, ui.Screen(0, 0)));
        ui.Host.Step(20);
        Assert.Equal(1.05f, Scale(), 3);

        input.Push(new InputEvent(InputEventKind.PointerDown, ui.Screen(0, 0)));
        ui.Host.Step(20);
        Assert.Equal(0.94f, Scale(), 3);

        // The release must come before the move: both fall in one frame, and a release away from
        // the button would not click. The 20 frames after each change let the scale settle to
        // three decimals.
        input.Push(new InputEvent(InputEventKind.PointerUp, ui.Screen(0, 0)));
        input.Push(new InputEvent(InputEventKind.PointerMove, ui.Screen(0, 600)));
        ui.Host.Step(20);
        Assert.Equal(1f, Scale(), 3);
        Assert.Equal(["Next"], clicks);
    }

    public void Dispose() => ui.Dispose();
}
