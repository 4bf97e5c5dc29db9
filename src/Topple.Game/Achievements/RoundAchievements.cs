using Topple.Game.Gameplay;
using Topple.Game.Services;

namespace Topple.Game.Achievements;

/// <summary>What the end of a round feeds, in both modes: the skin worn, the share, the win, the streak and the first wins.</summary>
public static class RoundAchievements
{
    /// <summary>Every round end, before the win's progress is stored.</summary>
    public static void RoundEnded(EnGameMode mode, int skinIndex, int percent, bool won)
    {
        AchievementsManager.AddLevel(AchievementIds.Play5GamesContractWithNewSkin, skinIndex);
        AchievementsManager.SetLevel(AchievementIds.PaintOver50PercentLevelInMultiplayer, percent);
        if (won)
        {
            AchievementsManager.SetLevel(AchievementIds.WinWith90Percent, percent);
        }
        else if (mode == EnGameMode.MULTIPLAYER)
        {
            AchievementsManager.SetLevel(AchievementIds.Win5MultiplayerGamesInRow, 0);
        }
    }

    public static void MultiplayerWon()
    {
        AchievementsManager.AddLevel(AchievementIds.Win10MultiplayerGames, 1);
        AchievementsManager.AddLevel(AchievementIds.Win5MultiplayerGamesInRow, 1);
        AchievementsManager.SetLevel(AchievementIds.FirstWinMultiplayerGame, 1);
    }

    /// <summary>The first win of a single-player level counts for its block of levels and is logged.</summary>
    public static void FirstSingleplayerWin(int levelIndex)
    {
        if (AchievementIds.LevelBlockOf(levelIndex) is { } block)
        {
            AchievementsManager.AddLevel(block, 1);
        }

        Analytics.Instance?.AddLog(new AnalitycsEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "CompleteSoloLevel{0}", levelIndex + 1)));
    }
}
