namespace Topple.Game.UI;

/// <summary>How the top bar shows the coin balance for a screen.</summary>
public enum EnTypeViewMoney
{
    SHOW_AND_TAP = 0,
    ONLY_SHOW = 1,
    HIDE = 2,
    SHOW_SKIP_BUTTON = 3,
}
