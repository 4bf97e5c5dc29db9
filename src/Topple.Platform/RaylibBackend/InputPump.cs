using System.Numerics;
using Raylib_cs;
using Topple.Platform.Diagnostics;
using Topple.Platform.Input;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Turns raylib's input state into the engine's input events once a frame: the pointer (the mouse, which raylib
/// also reports for touch screens), the wheel, the editing keys (with key repeat) and typed text. F11 is the window's own key and is reported, not passed on.
/// </summary>
internal sealed class InputPump
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.V, Key.V),
        (KeyboardKey.X, Key.X),
        (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Minus, Key.Minus),
        (KeyboardKey.Equal, Key.Equal),
        (KeyboardKey.KpSubtract, Key.Minus),
        (KeyboardKey.KpAdd, Key.Equal),
        (KeyboardKey.F9, Key.F9),
    ];

    /// <summary>Keys that act once per press: holding them does not repeat.</summary>
    private static readonly (KeyboardKey Raylib, Key Game)[] SingleKeys =
    [
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F5, Key.F5),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.L, Key.L),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.O, Key.O),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.S, Key.S),
    ];

    private readonly PointerButtonLog button = new();
    private Vector2 lastPointer = new(float.NaN);

    /// <summary>Hooks the open window's button callback, so that no click is lost between two frames.</summary>
    public InputPump(ILog log)
    {
        if (!GlfwButtonHook.TryInstall(button) && OperatingSystem.IsLinux())
        {
            log.Info("The mouse button is read once a frame: a click shorter than a frame may be missed.");
        }
    }

    /// <summary>Hands this frame's input to the queue; true when the full-screen key (F11) was pressed.</summary>
    public bool Pump(InputQueue input)
    {
        var pointer = Raylib.GetMousePosition();
        if (pointer != lastPointer)
        {
            lastPointer = pointer;
            input.Push(new InputEvent(InputEventKind.PointerMove, pointer));
        }

        button.Emit(input, pointer, Raylib.IsMouseButtonDown(MouseButton.Left));

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.Push(new InputEvent(InputEventKind.Wheel, pointer, wheel));
        }

        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var fullScreen = false;

        // raylib queues presses, so a key pressed and released within one frame still arrives.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            fullScreen |= pressed == KeyboardKey.F11;
            if (GameKey(pressed) is { } key)
            {
                input.Push(new InputEvent(InputEventKind.KeyDown, pointer, Key: key, Control: control, Shift: shift));
            }
        }

        foreach (var (raylibKey, gameKey) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(raylibKey))
            {
                input.Push(new InputEvent(InputEventKind.KeyDown, pointer, Key: gameKey, Control: control, Shift: shift));
            }
        }

        for (var codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            PushText(input, codePoint, pointer);
        }

        return fullScreen;
    }

    private static Key? GameKey(KeyboardKey key)
    {
        foreach (var (raylibKey, gameKey) in Keys.Concat(SingleKeys))
        {
            if (raylibKey == key)
            {
                return gameKey;
            }
        }

        return null;
    }

    /// <summary>One event per UTF-16 unit: a character beyond the basic plane arrives as its surrogate pair.</summary>
    private static void PushText(InputQueue input, int codePoint, Vector2 pointer)
    {
        if (codePoint < 0x20 || codePoint == 0x7F || codePoint > 0x10FFFF || codePoint is >= 0xD800 and <= 0xDFFF)
        {
            return;
        }

        if (codePoint < 0x10000)
        {
            input.Push(new InputEvent(InputEventKind.Text, pointer, Character: (char)codePoint));
            return;
        }

        var pair = char.ConvertFromUtf32(codePoint);
        input.Push(new InputEvent(InputEventKind.Text, pointer, Character: pair[0]));
        input.Push(new InputEvent(InputEventKind.Text, pointer, Character: pair[1]));
    }
}
