/*
 * Checks how PointerButtonLog turns recorded button changes and the polled state into queued
 * pointer events. A test calls Record for changes heard between frames, then Emit once for the
 * frame, and reads the events back with TakeAll. Recorded changes keep their order, and the polled
 * state supplies a press or release that was not recorded.
 */
using Topple.Platform.Input;

namespace Topple.Platform.Tests.UI;

public class PointerButtonLogTests
{
    private static readonly Vector2 Pointer = new(120, 340);

    /// <summary>Button changes recorded between two frames, the state polled at the frame, and the events the frame gets.</summary>
    public static TheoryData<string, bool[], bool, InputEventKind[]> Frames => new()
    {
        { "a click within one frame", [true, false], false, [InputEventKind.PointerDown, InputEventKind.PointerUp] },
        { "two clicks within one frame", [true, false, true, false], false, [InputEventKind.PointerDown, InputEventKind.PointerUp, InputEventKind.PointerDown, InputEventKind.PointerUp] },
        { "a press held at the frame", [true], true, [InputEventKind.PointerDown] },
        { "a press seen only by polling", [], true, [InputEventKind.PointerDown] },
        { "a release without its press", [false], false, [] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Every_press_and_release_reaches_the_frame_in_order(string what, bool[] changes, bool polledDown, InputEventKind[] expected)
    {
        var log = new PointerButtonLog();
        var input = new InputQueue();
        foreach (var down in changes)
        {
            log.Record(down);
        }

        // Emit compares with the state known so far: a recorded release while the button is
        // already up yields nothing, and a polled press with no record yields one PointerDown.
        log.Emit(input, Pointer, polledDown);

        var events = input.TakeAll();
        Assert.True(expected.SequenceEqual(events.Select(e => e.Kind)), what);
        Assert.All(events, e => Assert.Equal(Pointer, e.Position));
        Assert.Equal(polledDown, log.IsDown);
    }

    [Fact]
    public void A_held_button_is_released_by_polling_when_the_release_was_not_heard()
    {
        var log = new PointerButtonLog();
        var input = new InputQueue();
        log.Record(true);
        log.Emit(input, Pointer, polledDown: true);
        // Empties the queue of the first press, so the last assertion sees only what the second
        // Emit adds.
        input.TakeAll();

        log.Emit(input, Pointer, polledDown: false);

        Assert.Equal([InputEventKind.PointerUp], input.TakeAll().Select(e => e.Kind));
    }
}
