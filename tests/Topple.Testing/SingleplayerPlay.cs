using Topple.Game.Gameplay;

namespace Topple.Testing;

/// <summary>The single-player controller of a composed level flow, which takes the taps the tests make for the player.</summary>
public static class SingleplayerPlay
{
    public static SingleplayerController SingleplayerController(this LevelManager level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return ((SingleplayerFlow)level.FlowOf(EnGameMode.SINGLEPLAYER)).Controller;
    }
}
