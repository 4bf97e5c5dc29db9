namespace Topple.Game.UI;

/// <summary>Which icon the top bar's back button shows for a screen; <see cref="NONE"/> hides the button.</summary>
public enum EnTypeViewBack
{
    NONE = 0,
    ARROW = 1,
    HOME = 2,
    LIST = 3,
}
