using System.Collections;
using Topple.Game.Achievements;
using Topple.Game.Foundation;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;

namespace Topple.Game.Gameplay;

/// <summary>
/// Single-player play from level to level: placed bots in colours of their own, the round's HUD with the level's
/// number, the progress and record of each win, the win or lose screen, and the next level after a win.
/// </summary>
public sealed class SingleplayerFlow(LevelManager level, SingleplayerController controller) : IModeFlow
{
    public EnGameMode Mode => EnGameMode.SINGLEPLAYER;

    public SingleplayerController Controller => controller;

    IGameMode? IModeFlow.Controller => controller;

    public IReadOnlyList<LevelData> Levels => level.singleplayerLevels;

    /// <summary>An index beyond the shipped levels opens the nearest one.</summary>
    public void Start(int index)
    {
        var shipped = Math.Clamp(index, 0, Math.Max(0, level.singleplayerLevels.Count - 1));
        if (shipped != index)
        {
            level.Engine.Log.Error($"There is no single-player level {index + 1}; level {shipped + 1} opens instead.");
            index = shipped;
        }

        level.SetLevel(index, Mode);
        level.SetPlayersSkins();
        Begin();
    }

    public void Begin()
    {
        level.HandTapsTo(controller);
        var ui = UIManager.Instance;
        if (level.IndexCurrentLevel < level.levelDisableSkip)
        {
            ui.ShowScreen<SingleplayerGameplayScreen>(declared => declared with { Money = EnTypeViewMoney.SHOW_SKIP_BUTTON });
        }
        else
        {
            ui.ShowScreen<SingleplayerGameplayScreen>();
        }

        ui.ShowTitle(string.Format("{0} {1}", LocalizationBase.GetTranslate("Level"), level.IndexCurrentLevel + 1));
    }

    /// <summary>A distinct bot colour for every bot of the level, each clear of the player's colour (the first one listed).</summary>
    public void AddOpponentSkins(List<Skin> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        var bots = level.singleplayerLevels[level.IndexCurrentLevel].botsStartPoints.Count;
        var drawn = BotSkins.Draw(level.onlyBotSkins, players[0], bots, level.rivalContrast, level.Engine.Random);
        if (drawn.Count < bots)
        {
            level.Engine.Log.Error($"Single-player level {level.IndexCurrentLevel + 1} has more bots than there are bot colours.");
        }

        players.AddRange(drawn);
    }

    /// <summary>Once the first level's fall has been seen, its hint is not shown again.</summary>
    public void FallStarts(int index)
    {
        if (index == 0)
        {
            SaveKeys.TutorialInGame.Set(0);
        }
    }

    public void SaveWin(int index, int percent)
    {
        var firstWin = SaveKeys.SingleplayerLevelWin[index];
        if (!firstWin.Exists)
        {
            firstWin.Set(1);
            RoundAchievements.FirstSingleplayerWin(index);
        }

        if (SaveKeys.LastOpenLevel.Get() < index)
        {
            SaveKeys.LastOpenLevel.Set(index);
        }

        SaveKeys.SingleplayerLevel[index + 1].Set(1);
        var record = SaveKeys.SingleplayerLevelRecord[index];
        if (record.Get() < percent)
        {
            record.Set(percent);
        }

        SaveKeys.CountWinSingleplayer.Set(SaveKeys.CountWinSingleplayer.Get() + 1);
    }

    public void ShowResult(bool won)
    {
        var ui = UIManager.Instance;
        if (won)
        {
            ui.ShowScreen<SingleplayerWinScreen>();
            SoundManager.Play("Win");
        }
        else
        {
            ui.ShowScreen<SingleplayerLoseScreen>();
            SoundManager.Play("Lose");
        }
    }

    public void Next(int index) => level.StartRoutine(NextLevel(index));

    public string NameOf(int participant) => participant == 0
        ? LocalizationBase.GetTranslate("You") ?? ""
        : string.Format("{0} {1}", LocalizationBase.GetTranslate("Enemy"), participant);

    /// <summary>A frame after the level's removal the following level opens, or the menu after the last one.</summary>
    private IEnumerator NextLevel(int index)
    {
        yield return null;
        var next = index + 1;
        if (next < level.singleplayerLevels.Count)
        {
            Start(next);
        }
        else
        {
            UIManager.Instance.ButtonBack();
        }

        UIManager.Instance.Screens.Find<SingleplayerWinScreen>()?.GetComponent<SingleplayerWinScreen>()?.Rate();
    }
}
