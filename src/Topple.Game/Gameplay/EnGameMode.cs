namespace Topple.Game.Gameplay;

/// <summary>The two ways to play a level.</summary>
public enum EnGameMode
{
    SINGLEPLAYER = 0,
    MULTIPLAYER = 1,
}
