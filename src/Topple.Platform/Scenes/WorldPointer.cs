using System.Numerics;
using Topple.Platform.Input;

namespace Topple.Platform.Scenes;

/// <summary>
/// Follows a press that began on the field, outside every control: released where it stays within the drag
/// threshold it touches the field where it began; moved further, it drags the field and touches nothing.
/// </summary>
internal sealed class WorldPointer(Engine engine)
{
    private Vector2? pressedAt;
    private Vector2 last;
    private bool dragging;

    /// <summary>Hands an event the interface did not take to the field's handlers.</summary>
    public void Hear(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                pressedAt = e.Position;
                last = e.Position;
                dragging = false;
                break;
            case InputEventKind.PointerMove when pressedAt is { } start:
                dragging |= Vector2.Distance(e.Position, start) >= engine.DragThreshold;
                if (dragging && e.Position != last)
                {
                    var (from, to) = (last, e.Position);
                    Offer(h => h.OnWorldDrag(from, to), "OnWorldDrag");
                }

                last = e.Position;
                break;
            case InputEventKind.PointerUp when pressedAt is { } start:
                pressedAt = null;
                if (!dragging)
                {
                    Offer(h => h.OnWorldTouch(start), "OnWorldTouch");
                }

                break;
            case InputEventKind.Wheel:
                var (at, notches) = (e.Position, e.Delta.Y);
                Offer(h => h.OnWorldWheel(at, notches), "OnWorldWheel");
                break;
        }
    }

    /// <summary>Forgets a press the interface took over, so its release touches nothing.</summary>
    public void Forget() => pressedAt = null;

    private void Offer(Action<IWorldTouchHandler> call, string what)
    {
        foreach (var handler in engine.Lifecycle.LiveWorldTouchHandlers)
        {
            engine.Guard(handler, what, () => call((IWorldTouchHandler)handler));
        }
    }
}
