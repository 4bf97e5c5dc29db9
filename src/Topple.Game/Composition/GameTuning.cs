using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Game.UI;

namespace Topple.Game.Composition;

/// <summary>
/// The authored numbers of the game (prices, rewards, limits, timings) as content/tuning.json holds them: one
/// section per subsystem, each read into that subsystem's immutable record. A subsystem with figures of its own
/// adds its record here and its section to the file.
/// </summary>
public sealed record GameTuning
{
    public required GameplayTuning Gameplay { get; init; }

    public required SingleplayerScreensTuning SingleplayerScreens { get; init; }

    public required EconomyTuning Economy { get; init; }

    public required GiftsTuning Gifts { get; init; }

    public required AdsTuning Ads { get; init; }

    public required UiTuning Ui { get; init; }

    public required MultiplayerRules Multiplayer { get; init; }

    public required ServicesTuning Services { get; init; }

    /// <summary>Every section under its name in the file, for the load's range checks.</summary>
    public IEnumerable<(string Name, ITuningSection Section)> Sections =>
    [
        ("gameplay", Gameplay),
        ("singleplayerScreens", SingleplayerScreens),
        ("economy", Economy),
        ("gifts", Gifts),
        ("ads", Ads),
        ("ui", Ui),
        ("multiplayer", Multiplayer),
        ("services", Services),
    ];
}
