using Topple.Game.Foundation;

namespace Topple.Game.Gameplay;

/// <summary>Owns the current level: its board of dominoes, its participants and its round.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    /// <summary>Every domino of the field in spawn order; split pieces leave it and their halves join at the end.</summary>
    public List<Domino> Bones { get; } = [];

    /// <summary>The end pieces of the rows, in spawn order.</summary>
    public List<Domino> ExtremeBones { get; } = [];

    /// <summary>The start dominoes of this round in the order they were chosen.</summary>
    public List<Domino> StartBones { get; } = [];

    /// <summary>Raised every time any domino takes a colour.</summary>
    public GameEvent ChangeColorBones { get; } = new();

    /// <summary>Raised with the number of start dominoes the player has placed so far.</summary>
    public IntEvent PlayerAddPoint { get; } = new();
}
