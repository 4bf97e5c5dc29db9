namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// Lets a result screen lead away once per showing: several clicks can arrive in one frame, and a second one
/// would start the next level twice or leave the menu for a level already gone.
/// </summary>
public sealed class OncePerShowing
{
    private bool left;

    /// <summary>The screen shows again: its next press may lead away.</summary>
    public void Reset() => left = false;

    /// <summary>True for the first press since the screen showed, false for every later one.</summary>
    public bool Leave()
    {
        var first = !left;
        left = true;
        return first;
    }
}
