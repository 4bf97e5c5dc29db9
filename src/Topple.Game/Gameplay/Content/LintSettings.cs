namespace Topple.Game.Gameplay.Content;

/// <summary>
/// The field settings and platform size the shipped levels are checked against: the spawner's defaults,
/// a portrait platform of about 4 × 6 units, and the default number of multiplayer participants.
/// </summary>
public sealed record LintSettings(
    float Spacing = 0.1f,
    float Resolution = 1f,
    float OffsetY = 0.3f,
    float DistanceForConnect = 0.4f,
    float HalfWidth = 1.8f,
    float HalfDepth = 2.8f,
    int MultiplayerParticipants = 3)
{
    /// <summary>
    /// A row end this close to the junction radius (either side) looks joined to another row but may not be:
    /// ends are placed clearly inside the radius or clearly outside it.
    /// </summary>
    public float JunctionMargin => Spacing * 0.5f;

    /// <summary>Pieces nearer than this stand in each other's way.</summary>
    public float MinPieceGap => Spacing * 0.8f;
}
