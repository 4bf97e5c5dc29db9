namespace Topple.Platform.Display;

/// <summary>The desktop's way of holding off the screen saver and display sleep while the game runs.</summary>
public interface IScreenSaverControl
{
    /// <summary>Tells the desktop the user is still there; called about every <see cref="ScreenSleep.PokeSeconds"/>.</summary>
    void Poke();
}
