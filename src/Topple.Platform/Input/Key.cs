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
    F3,
    F9,
    F11,
}
