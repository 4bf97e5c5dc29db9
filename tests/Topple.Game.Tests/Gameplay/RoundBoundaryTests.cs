/*
 * Tests the round's limits on both sides: the idle time that ends it, the record a win may replace
 * and the level a win opens. The idle test starts the timer by hand, the record test saves a win
 * directly, and the last test plays a whole round.
 */
using Topple.Game.Gameplay;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The round's limits and records, a step before and a step after each one.</summary>
public class RoundBoundaryTests
{
    private static readonly Vector3[][] NoBots = [];

    [Theory]
    [InlineData(1.95f, false)]
    [InlineData(2.05f, true)]
    public void A_round_without_a_strike_ends_two_seconds_after_the_last_one(float idleSeconds, bool ended)
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, NoBots, [new Vector2(-1, 0), new Vector2(1, 0)]));
        field.Level.StartSingleplayerGame(0);
        // With steps of 0.05 s, 1.95 and 2.05 seconds are 39 and 41 steps, one on either side of
        // the two-second limit.
        field.Host.FrameSeconds = 0.05f;
        // Set directly instead of through a tap, so no piece falls and no strike restarts the idle
        // time.
        field.Level.IsTimer = true;

        field.Host.StepSeconds(idleSeconds);

        Assert.Equal(ended, !field.Level.IsTimer);
    }

    /// <summary>
    /// The stored share changes only when beaten: 59 against 60 leaves 60, and 61 replaces it.
    /// </summary>
    [Theory]
    [InlineData(60, 59, 60)]
    [InlineData(60, 60, 60)]
    [InlineData(60, 61, 61)]
    public void A_win_keeps_the_best_share_of_the_level(int best, int share, int kept)
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, NoBots, [new Vector2(-1, 0), new Vector2(1, 0)]));
        SaveKeys.SingleplayerLevelRecord[0].Set(best);

        field.Level.FlowOf(EnGameMode.SINGLEPLAYER).SaveWin(0, share);

        Assert.Equal(kept, SaveKeys.SingleplayerLevelRecord[0].Get());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_round_opens_the_next_level_and_only_that_one_and_a_lost_round_opens_none(bool win)
    {
        // One row for the player alone is a win; a bot on the longer row beside it takes the field.
        var level = win
            ? FieldScene.LevelOf(1, NoBots, [new Vector2(-1.5f, 0), new Vector2(1.5f, 0)])
            : FieldScene.LevelOf(1, [[new(1.5f, 0.3f, 0)]], [new Vector2(-1.5f, 0), new Vector2(-0.5f, 0)], [new Vector2(0.5f, 0), new Vector2(2.5f, 0)]);
        // Three levels are needed so that there is one after the next, which must stay closed even
        // after a win.
        using var field = new FieldScene(level, level, level);
        field.Level.StartSingleplayerGame(0);
        Assert.Equal(0, SaveKeys.SingleplayerLevel[1].Get());

        // Piece 3 belongs to the first row, so in the losing case the player takes the row of
        // length 1 and the bot the one of length 2.
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[3]);
        Assert.True(field.PlayOut(), "the round never ended");

        // Confirms that the layout really gave the intended result before the saved progress is
        // judged by it.
        Assert.Equal(win, field.Level.CheckWinPlayer());
        Assert.Equal(win ? 1 : 0, SaveKeys.SingleplayerLevel[1].Get());
        Assert.Equal(0, SaveKeys.SingleplayerLevel[2].Get());
    }
}
