/*
 * Tags each input event; InputQueue.Push updates its pointer state only for pointer kinds.
 */
namespace Topple.Platform.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    Text,
}
