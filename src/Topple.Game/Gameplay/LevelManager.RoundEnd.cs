using Topple.Game.Achievements;
using Topple.Game.Foundation;
using Topple.Game.Sound;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;

namespace Topple.Game.Gameplay;

/// <summary>
/// The end of a round: when the field is coloured, or when nothing has been struck for the idle limit, the round is
/// scored, progress is stored and, a second later, the menu music returns and the result screen shows.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>Seconds without a strike after which a round ends, coloured or not; authored in content/tuning.json.</summary>
    public float maxTimeLevel;

    /// <summary>The dominoes are falling and the round is running.</summary>
    public bool IsTimer { get; set; }

    /// <summary>Seconds since the last strike.</summary>
    public float TimerErrorLevel { get; set; }

    /// <summary>The second between a round's end and its result screen.</summary>
    private Routine? resultRoutine;

    /// <summary>Ends the round once no domino of the field is left uncoloured.</summary>
    public void CheckFinish()
    {
        if (IsTimer && !Bones.Exists(d => d.IndexColor == -1))
        {
            FinishGame();
        }
    }

    public void FinishGame()
    {
        IsTimer = false;
        var won = CheckWinPlayer();
        RoundAchievements.RoundEnded(CurrentMode, PlayerSkinIndex, GetPlayerPercent(), won);
        if (won)
        {
            SaveLevelComplete();
        }

        // Held here rather than as a shared deferred call, so leaving the level in that second cancels it.
        resultRoutine = StartRoutine(Instruments.Instance.InvokeLocal(
            () =>
            {
                SoundManager.SwapMusic(CurrentNameMusic, "Fon", SoundManager.EnTypePlay.SPECIFIC);
                CurrentNameMusic = "Fon";
                ShowFinishUI();
            },
            1f));
    }

    /// <summary>The player's share of the field in whole percent, halves to even; uncoloured pieces count in the total.</summary>
    public int GetPlayerPercent() => RoundScore.Percent(Bones.Count(d => d.IndexColor == 0), Bones.Count);

    /// <summary>The largest share of the field any other participant holds, in whole percent as the player's is.</summary>
    public int GetBestRivalPercent()
    {
        var best = Bones.Where(d => d.IndexColor > 0).GroupBy(d => d.IndexColor).Select(g => g.Count()).DefaultIfEmpty(0).Max();
        return RoundScore.Percent(best, Bones.Count);
    }

    /// <summary>The player wins unless somebody owns strictly more dominoes: a tie is a win.</summary>
    public bool CheckWinPlayer() => RoundScore.PlayerWins(Bones.Select(d => d.IndexColor), PlayersOnCurrentLevel.Count);

    /// <summary>Stores the progress of a won round.</summary>
    public void SaveLevelComplete() => CurrentFlow.SaveWin(IndexCurrentLevel, GetPlayerPercent());

    public void ShowFinishUI() => CurrentFlow.ShowResult(CheckWinPlayer());

    /// <summary>The idle clock of a running round, in scaled game time.</summary>
    protected override void Update()
    {
        if (!IsTimer)
        {
            return;
        }

        TimerErrorLevel += Engine.Time.DeltaTime;
        if (TimerErrorLevel > maxTimeLevel)
        {
            FinishGame();
        }
    }
}
