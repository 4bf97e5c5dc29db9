namespace Topple.Game.Achievements;

/// <summary>An authored call of <see cref="AchievementInvokeFuncs"/> with its level index, run by a reward or a tap.</summary>
public sealed record AchievementCall(AchievementCall.EnFunc func, int index)
{
    public enum EnFunc
    {
        /// <summary><see cref="AchievementInvokeFuncs.OpenLevel"/>: unlocks a multiplayer level.</summary>
        OpenLevel,

        /// <summary><see cref="AchievementInvokeFuncs.MoveToLevel"/>: shows the multiplayer level list at a level.</summary>
        MoveToLevel,
    }
}
