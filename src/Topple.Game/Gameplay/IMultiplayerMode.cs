namespace Topple.Game.Gameplay;

/// <summary>The turn-based mode, which also says how many opponents a match has.</summary>
public interface IMultiplayerMode : IGameMode
{
    int CountBots { get; }
}
