namespace Topple.Game.Gameplay.Levels;

/// <summary>A multiplayer level and how it is unlocked in the multiplayer level list.</summary>
public sealed class LevelDataMultiplayer : LevelData
{
    public EnTypeLockLevel typeLock;

    /// <summary>Coins for a <see cref="EnTypeLockLevel.MONEY"/> level, videos for an <see cref="EnTypeLockLevel.ADS"/> one.</summary>
    public int cost;

    /// <summary>How a multiplayer level is unlocked.</summary>
    public enum EnTypeLockLevel
    {
        OPEN = 0,
        MONEY = 1,
        ADS = 2,

        /// <summary>Opened by an achievement reward.</summary>
        ACHIEVEMENTS = 3,
    }
}
