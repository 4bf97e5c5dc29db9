namespace Topple.Platform.Physics;

/// <summary>
/// The measured numbers for a domino piece, in game units: a row with 0.1 between centres topples crisply, a
/// resting row sleeps, and a piece placed with its centre 0.3 high stands exactly on a platform whose top is 0.2.
/// </summary>
public static class DominoPhysics
{
    /// <summary>Across the row (local x).</summary>
    public const float PieceWidth = 0.1f;

    /// <summary>Upright (local y).</summary>
    public const float PieceHeight = 0.2f;

    /// <summary>Along the row (local z).</summary>
    public const float PieceThickness = 0.03f;

    /// <summary>The height of the platform's top surface.</summary>
    public const float PlatformTop = 0.2f;

    /// <summary>The surface friction of pieces and platform.</summary>
    public const float Friction = 0.5f;

    public const float Mass = 0.05f;
}
