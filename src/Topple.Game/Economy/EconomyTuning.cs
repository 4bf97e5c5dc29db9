using Topple.Game.Foundation;

namespace Topple.Game.Economy;

/// <summary>The authored figures of the coins.</summary>
public sealed record EconomyTuning : ITuningSection
{
    /// <summary>The balance of a player who has none stored.</summary>
    public required int StartMoney { get; init; }

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(StartMoney), StartMoney, 0, 1_000_000),
    ];
}
