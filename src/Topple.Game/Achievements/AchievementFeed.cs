namespace Topple.Game.Achievements;

/// <summary>One feed of an achievement as the game made it: the id, whether it added or set, and the value.</summary>
public sealed record AchievementFeed(string Id, AchievementFeed.EnOperation Operation, float Value)
{
    public enum EnOperation
    {
        ADD,
        SET,
    }
}
