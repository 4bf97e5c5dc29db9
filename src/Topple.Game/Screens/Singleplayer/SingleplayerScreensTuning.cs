using Topple.Game.Foundation;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>The authored figures of the single-player result screens.</summary>
public sealed record SingleplayerScreensTuning : ITuningSection
{
    /// <summary>Coins per percent of the field, paid the first time a level is won.</summary>
    public required int MultiplayMoney { get; init; }

    /// <summary>The level index (from 0) whose win screen offers the store rating on the way on.</summary>
    public required int RateLevelIndex { get; init; }

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(MultiplayMoney), MultiplayMoney, 0, 10_000),
        new(nameof(RateLevelIndex), RateLevelIndex, 0, 10_000),
    ];
}
