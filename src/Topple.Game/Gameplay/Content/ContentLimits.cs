namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Sizes no real level comes near (the largest shipped one stands about 2,000 dominoes on 21 paths), checked when
/// content loads, so that a damaged or absurd file is refused with a message instead of stalling the game or
/// running it out of memory while its field is laid out.
/// </summary>
public static class ContentLimits
{
    /// <summary>The largest content file read: the largest possible level, written out with comments, stays well below.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    public const int MaxDominoes = 10_000;

    public const int MaxPaths = 100;

    public const int MaxPathPoints = 1_000;

    public const int MaxBots = 16;

    public const int MaxBotStartPoints = 100;

    /// <summary>The least and the most a level's area of rows may reach from the middle, across or along.</summary>
    public const float MinRowsAreaHalfSize = 0.5f;

    public const float MaxRowsAreaHalfSize = 6f;

    /// <summary>How far beyond the platform's edge a path's control points may lie, for a bend that runs along it.</summary>
    public const float ControlPointMargin = 1f;

    /// <summary>How far above or below the pieces' standing height a bot position may be given.</summary>
    public const float MaxBotHeightOffset = 1f;
}
