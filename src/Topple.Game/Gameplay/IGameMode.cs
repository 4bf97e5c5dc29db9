namespace Topple.Game.Gameplay;

/// <summary>How the start dominoes of a round are chosen: alone against placed bots, or in turns.</summary>
public interface IGameMode
{
    void StartLevel(int indexLevel);

    /// <summary>The player has chosen this uncoloured domino.</summary>
    void AddPlayerPoint(Domino domino);

    /// <summary>Forgets everything about the level that is being left.</summary>
    void ResetData();
}
