using Topple.Game.Gameplay.Bots;

namespace Topple.Game.Gameplay.Levels;

/// <summary>A single-player level: its bots, each with the places of its start dominoes.</summary>
public sealed class LevelDataSingleplayer : LevelData
{
    /// <summary>One entry per bot; the number of entries is the number of bots.</summary>
    public List<BotData> botsStartPoints = [];
}
