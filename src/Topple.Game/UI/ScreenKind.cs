namespace Topple.Game.UI;

/// <summary>Screens replace one another; windows open over them, behind the dimming layer.</summary>
public enum ScreenKind
{
    Screen,
    Window,
}
