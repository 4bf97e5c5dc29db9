using Topple.Game.Foundation;

namespace Topple.Game.UI;

/// <summary>The authored figures of the screens, the notices and the main screen.</summary>
public sealed record UiTuning : ITuningSection
{
    /// <summary>Seconds a notification stays up.</summary>
    public required float TimeNotification { get; init; }

    /// <summary>Seconds more a notification stays up for each character of its text, so a longer one can be read.</summary>
    public required float TimeNotificationPerCharacter { get; init; }

    /// <summary>Seconds the notice that progress is not being saved stays up.</summary>
    public required float TimeNotice { get; init; }

    /// <summary>The coins that unlock multiplayer, once.</summary>
    public required int CostUnlockMultiplayer { get; init; }

    public IEnumerable<TuningRange> Ranges =>
    [
        new(nameof(TimeNotification), TimeNotification, 0.1, 60),
        new(nameof(TimeNotificationPerCharacter), TimeNotificationPerCharacter, 0, 1),
        new(nameof(TimeNotice), TimeNotice, 0.1, 60),
        new(nameof(CostUnlockMultiplayer), CostUnlockMultiplayer, 0, 1_000_000),
    ];
}
