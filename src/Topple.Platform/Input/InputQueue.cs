using System.Numerics;

namespace Topple.Platform.Input;

/// <summary>Events gathered since the last frame; the engine hands them out at the start of the next one.</summary>
public sealed class InputQueue
{
    private List<InputEvent> pending = [];

    // The list handed out last frame, reused for the next frame's events so that a frame allocates nothing.
    private List<InputEvent> handedOut = [];

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The system clipboard's text for paste; the window host supplies it, tests set it.</summary>
    public Func<string>? ReadClipboard { get; set; }

    public Action<string>? WriteClipboard { get; set; }

    public void Push(InputEvent e)
    {
        pending.Add(e);
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                IsPointerDown = true;
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerUp:
                IsPointerDown = false;
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
        }
    }

    /// <summary>A press and release at one point, as a tap or click.</summary>
    public void Tap(Vector2 position)
    {
        Push(new InputEvent(InputEventKind.PointerDown, position));
        Push(new InputEvent(InputEventKind.PointerUp, position));
    }

    /// <summary>The events gathered so far; the list is valid until the next call.</summary>
    internal List<InputEvent> TakeAll()
    {
        (pending, handedOut) = (handedOut, pending);
        pending.Clear();
        return handedOut;
    }
}
