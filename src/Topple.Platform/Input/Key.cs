namespace Topple.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    Space,
    A,
    C,
    V,
    X,
    F11,
}
