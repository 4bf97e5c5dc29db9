using Topple.Game.Foundation;

namespace Topple.Game.Gameplay;

/// <summary>The authored figures of the field, the taps and the level flow with its round end.</summary>
public sealed record GameplayTuning : ITuningSection
{
    /// <summary>The angular velocity change that tips a piece over.</summary>
    public required float TorqueForce { get; init; }

    /// <summary>How far from a domino's centre a touch on the platform may land and still pick it.</summary>
    public required float MaxDistanceError { get; init; }

    /// <summary>Single-player levels below this index offer the skip button instead of the coins.</summary>
    public required int LevelDisableSkip { get; init; }

    /// <summary>Seconds without a strike after which a round ends, coloured or not.</summary>
    public required float MaxTimeLevel { get; init; }

    /// <summary>The least ΔE, over full and colour-blind vision, between a bot's colour and the player's or an unpainted piece's.</summary>
    public required float RivalDifference { get; init; }

    /// <summary>The least difference in lightness (L*) between a bot's colour and the player's or an unpainted piece's.</summary>
    public required float RivalLightness { get; init; }

    /// <summary>While the player chooses, the wheel draws the camera up to this many times nearer than the framing.</summary>
    public required float MaxCloseUp { get; init; }

    /// <summary>How many times nearer one notch of the wheel draws the camera.</summary>
    public required float CloseUpStep { get; init; }

    /// <summary>How far the bots' colours stand from the player's and from unpainted pieces.</summary>
    public RivalContrast RivalContrast => new(RivalDifference, RivalLightness);

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(TorqueForce), TorqueForce, 1, 1_000),
        new(nameof(MaxDistanceError), MaxDistanceError, 0, 5),
        new(nameof(LevelDisableSkip), LevelDisableSkip, 0, 10_000),
        new(nameof(MaxTimeLevel), MaxTimeLevel, 0.1, 60),
        new(nameof(RivalDifference), RivalDifference, 0, 100),
        new(nameof(RivalLightness), RivalLightness, 0, 100),
        new(nameof(MaxCloseUp), MaxCloseUp, 1, 20),
        new(nameof(CloseUpStep), CloseUpStep, 1, 4),
    ];
}
