using System.Numerics;

namespace Topple.Platform.Input;

/// <summary>
/// The main pointer button's presses and releases in the order they happened, turned into input events once a
/// frame. Polling the button's state once a frame loses a click whose press and release both fall between two
/// frames (what a touchpad tap or a scripted click sends); the window's button callback records every change
/// here, and the polled state only fills in a change the log did not see.
/// </summary>
public sealed class PointerButtonLog
{
    private readonly Queue<bool> changes = new();

    /// <summary>Whether the events handed out so far leave the button down.</summary>
    public bool IsDown { get; private set; }

    /// <summary>The button went down (true) or up (false).</summary>
    public void Record(bool down) => changes.Enqueue(down);

    /// <summary>Pushes the recorded changes in order, then one more if the button's polled state still differs.</summary>
    public void Emit(InputQueue input, Vector2 pointer, bool polledDown)
    {
        while (changes.TryDequeue(out var down))
        {
            Push(input, pointer, down);
        }

        Push(input, pointer, polledDown);
    }

    private void Push(InputQueue input, Vector2 pointer, bool down)
    {
        if (down == IsDown)
        {
            return;
        }

        IsDown = down;
        input.Push(new InputEvent(down ? InputEventKind.PointerDown : InputEventKind.PointerUp, pointer));
    }
}
