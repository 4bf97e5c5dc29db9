namespace Topple.Game.Multiplayer;

/// <summary>
/// The authored figures of a multiplayer match, from the opponent search to the coins of its result. Waits of the
/// search, the bots and the start of the fall are real seconds; the turn is counted in game time.
/// </summary>
public sealed record MultiplayerRules
{
    public static MultiplayerRules Default { get; } = new();

    /// <summary>Simulated opponents; the search window shows two slots, so a match needs at least two.</summary>
    public int CountBots { get; init; } = 2;

    public float MinTimeMoveBot { get; init; } = 2f;

    public float MaxTimeMoveBot { get; init; } = 10f;

    /// <summary>Percent of turns a bot lets run out without placing.</summary>
    public int ChanceMissMove { get; init; } = 2;

    /// <summary>Seconds of one turn.</summary>
    public float TimerMove { get; init; } = 15f;

    /// <summary>The pause between the last placement and the push.</summary>
    public float StartDelay { get; init; } = 1f;

    /// <summary>A turn of the player's that ended by a placement within this many seconds counts as a quick move.</summary>
    public float QuickMoveSeconds { get; init; } = 1f;

    /// <summary>Bounds of each wait of the opponent search, before a slot is revealed.</summary>
    public float SearchMinTime { get; init; } = 4f;

    public float SearchMaxTime { get; init; } = 6f;

    /// <summary>The pause after both opponents are revealed, before the match starts.</summary>
    public float SearchEndDelay { get; init; } = 1f;

    /// <summary>Coins for the player's place, first place first; later places get none.</summary>
    public IReadOnlyList<int> PlaceBonus { get; init; } = [200, 100, 50];

    /// <summary>Seconds an automatic player waits into its own turn before placing (demonstrations).</summary>
    public float AutoplayTurnWait { get; init; } = 1.5f;

    /// <summary>Whether a bot lets its turn run out, for a draw from [0, 100).</summary>
    public bool BotMisses(int draw) => draw < ChanceMissMove;

    /// <summary>The coins of a place counted from 0.</summary>
    public int BonusFor(int place) => place >= 0 && place < PlaceBonus.Count ? PlaceBonus[place] : 0;
}
