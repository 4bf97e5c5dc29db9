using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Gameplay;

/// <summary>
/// Everything one way to play adds to the level flow: its levels, its opponents' colours, its screens, what a win
/// stores and what follows a round. <see cref="LevelManager"/> builds the field, pushes the start dominoes, runs
/// the round's clock and scores it alike for every mode, and asks the flow of the level being played for the rest.
/// A new mode plugs in as its <see cref="IGameMode"/> controller, a flow beside it added to
/// <see cref="LevelManager.modes"/> when the scene is composed, and an entry point on the level manager that
/// starts it; no other mode's code changes.
/// </summary>
public interface IModeFlow
{
    EnGameMode Mode { get; }

    /// <summary>Chooses the start dominoes of this mode's rounds; it receives the player's taps while one is played.</summary>
    IGameMode? Controller { get; }

    IReadOnlyList<LevelData> Levels { get; }

    /// <summary>Builds the level (<see cref="LevelManager.SetLevel"/> and the colours) and opens play, or first whatever precedes it.</summary>
    void Start(int index);

    /// <summary>The participants are set: their controller takes the taps and the round's screen shows.</summary>
    void Begin();

    /// <summary>Appends the colours of the level's other participants after the player's.</summary>
    void AddOpponentSkins(List<Skin> players);

    /// <summary>The start dominoes of the level are about to fall.</summary>
    void FallStarts(int index);

    /// <summary>Stores the progress of a won round with the player's share in percent.</summary>
    void SaveWin(int index, int percent);

    /// <summary>Shows the result of the finished round and sounds it.</summary>
    void ShowResult(bool won);

    /// <summary>What the result screen's next button leads to, once the level is removed.</summary>
    void Next(int index);

    /// <summary>How the fall screen names the participant of this colour index.</summary>
    string NameOf(int participant);
}
