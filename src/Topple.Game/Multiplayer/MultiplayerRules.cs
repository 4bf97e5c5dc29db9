using Topple.Game.Foundation;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The authored figures of a multiplayer match, from the opponent search to the coins of its result. Waits of the
/// search, the bots and the start of the fall are real seconds; the turn is counted in game time.
/// </summary>
public sealed record MultiplayerRules : ITuningSection
{
    /// <summary>What a component plays by until the composition hands it the figures of content/tuning.json.</summary>
    public static MultiplayerRules Default { get; } = new()
    {
        CountBots = 2,
        MinTimeMoveBot = 2f,
        MaxTimeMoveBot = 10f,
        ChanceMissMove = 2,
        TimerMove = 15f,
        StartDelay = 1f,
        QuickMoveSeconds = 1f,
        SearchMinTime = 4f,
        SearchMaxTime = 6f,
        SearchEndDelay = 1f,
        FirstPlaceBonus = 200,
        SecondPlaceBonus = 100,
        ThirdPlaceBonus = 50,
        AutoplayTurnWait = 1.5f,
    };

    /// <summary>Simulated opponents; the search window shows two slots, so a match needs at least two.</summary>
    public required int CountBots { get; init; }

    public required float MinTimeMoveBot { get; init; }

    public required float MaxTimeMoveBot { get; init; }

    /// <summary>Percent of turns a bot lets run out without placing.</summary>
    public required int ChanceMissMove { get; init; }

    /// <summary>Seconds of one turn.</summary>
    public required float TimerMove { get; init; }

    /// <summary>The pause between the last placement and the push.</summary>
    public required float StartDelay { get; init; }

    /// <summary>A turn of the player's that ended by a placement within this many seconds counts as a quick move.</summary>
    public required float QuickMoveSeconds { get; init; }

    /// <summary>Bounds of each wait of the opponent search, before a slot is revealed.</summary>
    public required float SearchMinTime { get; init; }

    public required float SearchMaxTime { get; init; }

    /// <summary>The pause after both opponents are revealed, before the match starts.</summary>
    public required float SearchEndDelay { get; init; }

    public required int FirstPlaceBonus { get; init; }

    public required int SecondPlaceBonus { get; init; }

    public required int ThirdPlaceBonus { get; init; }

    /// <summary>Seconds an automatic player waits into its own turn before placing (demonstrations).</summary>
    public required float AutoplayTurnWait { get; init; }

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(CountBots), CountBots, 2, 4),
        new(nameof(MinTimeMoveBot), MinTimeMoveBot, 0, 60),
        new(nameof(MaxTimeMoveBot), MaxTimeMoveBot, MinTimeMoveBot, 60),
        new(nameof(ChanceMissMove), ChanceMissMove, 0, 100),
        new(nameof(TimerMove), TimerMove, 1, 120),
        new(nameof(StartDelay), StartDelay, 0, 10),
        new(nameof(QuickMoveSeconds), QuickMoveSeconds, 0, 10),
        new(nameof(SearchMinTime), SearchMinTime, 0, 60),
        new(nameof(SearchMaxTime), SearchMaxTime, SearchMinTime, 60),
        new(nameof(SearchEndDelay), SearchEndDelay, 0, 10),
        new(nameof(FirstPlaceBonus), FirstPlaceBonus, 0, 100_000),
        new(nameof(SecondPlaceBonus), SecondPlaceBonus, 0, 100_000),
        new(nameof(ThirdPlaceBonus), ThirdPlaceBonus, 0, 100_000),
        new(nameof(AutoplayTurnWait), AutoplayTurnWait, 0, 14),
    ];

    /// <summary>Whether a bot lets its turn run out, for a draw from [0, 100).</summary>
    public bool BotMisses(int draw) => draw < ChanceMissMove;

    /// <summary>The coins of a place counted from 0; fourth place and later get none.</summary>
    public int BonusFor(int place) => place switch
    {
        0 => FirstPlaceBonus,
        1 => SecondPlaceBonus,
        2 => ThirdPlaceBonus,
        _ => 0,
    };
}
