using System.Numerics;

namespace Topple.Game.Gameplay.Bots;

/// <summary>One bot of a single-player level.</summary>
public sealed class BotData
{
    /// <summary>World positions; the domino nearest to each becomes one start domino of the bot.</summary>
    public List<Vector3> startPoints = [];
}
