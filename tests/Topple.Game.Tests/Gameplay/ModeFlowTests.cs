using Topple.Game.Gameplay;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The level manager's ways out of a level and its round end follow the mode of the level being played.</summary>
public class ModeFlowTests
{
    private static readonly Vector2[] Row = [new(-2, 0), new(2, 0)];

    [Theory]
    [InlineData(EnGameMode.SINGLEPLAYER)]
    [InlineData(EnGameMode.MULTIPLAYER)]
    public void Restarting_opens_the_same_level_of_the_same_mode_again(EnGameMode mode)
    {
        using var field = Field();
        var level = field.Level;
        Build(level, mode, 1);

        level.RestartLevel();

        Assert.Equal((mode, 1), (level.CurrentMode, level.IndexCurrentLevel));
        Assert.NotEmpty(level.Bones);
        var expected = mode == EnGameMode.MULTIPLAYER
            ? (field.Ui.Screens.Find<PlayerSearchWindow>(), field.MainScreen)
            : (null, field.Ui.Screens.Find<SingleplayerGameplayScreen>());
        Assert.Equal(expected, (field.Ui.Windows.FirstOrDefault(), field.Ui.CurrentScreen));
    }

    /// <summary>A single-player win leads to the next level a frame later; a match's next button leaves only an empty field.</summary>
    [Theory]
    [InlineData(EnGameMode.SINGLEPLAYER, 2, 1)]
    [InlineData(EnGameMode.MULTIPLAYER, 1, 0)]
    public void The_next_level_follows_in_single_player_only(EnGameMode mode, int indexAfter, int bonesAfter)
    {
        using var field = Field();
        var level = field.Level;
        Build(level, mode, 1);

        level.NextLevel();
        field.Host.Step(2);

        Assert.Equal((mode, indexAfter, bonesAfter), (level.CurrentMode, level.IndexCurrentLevel, Math.Min(level.Bones.Count, 1)));
    }

    [Theory]
    [InlineData(EnGameMode.SINGLEPLAYER, 1, 0)]
    [InlineData(EnGameMode.MULTIPLAYER, 0, 1)]
    public void A_won_round_stores_the_progress_of_its_own_mode_only(EnGameMode mode, int singleplayerWins, int multiplayerWins)
    {
        using var field = Field();
        var level = field.Level;
        Build(level, mode, 0);

        // Nobody owns a piece of an untouched field, so the round ends at the idle limit in a tie: a win.
        level.StartGame();
        Assert.True(field.Host.StepUntil(() => !level.IsTimer, 60 * 5), "the round never ended");

        Assert.Equal((singleplayerWins, singleplayerWins), (SaveKeys.CountWinSingleplayer.Get(), SaveKeys.SingleplayerLevel[1].Get()));
        Assert.Equal(multiplayerWins, SaveKeys.CountWinMultiplayer.Get());
    }

    private static FieldScene Field() => new(
        null,
        [.. Enumerable.Range(0, 3).Select(_ => FieldScene.LevelOf(3, [], Row))],
        [.. Enumerable.Range(0, 2).Select(_ => FieldScene.MultiplayerLevelOf(1, Row))]);

    /// <summary>Stands a level of the mode and gives out the colours, as every start does, without opening play.</summary>
    private static void Build(LevelManager level, EnGameMode mode, int index)
    {
        level.SetLevel(index, mode);
        level.SetPlayersSkins();
    }
}
