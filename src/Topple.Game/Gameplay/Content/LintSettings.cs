namespace Topple.Game.Gameplay.Content;

/// <summary>
/// What the shipped levels are checked against: the field's own settings, and the default number of multiplayer
/// participants whose start dominoes a field must hold.
/// </summary>
public sealed record LintSettings : FieldSettings
{
    public LintSettings()
    {
    }

    /// <summary>Checks against the given field settings instead of the authored ones.</summary>
    public LintSettings(FieldSettings field)
        : base(field)
    {
    }

    public int MultiplayerParticipants { get; init; } = 3;

    /// <summary>
    /// A row end this close to the junction radius (either side) looks joined to another row but may not be:
    /// ends are placed clearly inside the radius or clearly outside it.
    /// </summary>
    public float JunctionMargin => Spacing * 0.5f;

    /// <summary>Pieces nearer than this stand in each other's way.</summary>
    public float MinPieceGap => Spacing * 0.8f;
}
