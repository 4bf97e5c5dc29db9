namespace Topple.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Space,
    Home,
    End,
    Enter,
    Escape,
    A,
    C,
    V,
    X,

    // The level editor's keys.
    B,
    L,
    M,
    N,
    O,
    P,
    S,
    Y,
    Z,
    Minus,
    Equal,
    F5,
    F3,
    F9,
    F11,
}
