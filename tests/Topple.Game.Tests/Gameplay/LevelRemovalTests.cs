/*
 * Checks that a level taken down during or just after its round leaves no trace: no events, result
 * screens, saved wins or pushed pieces. Each test gets a field in mid-fall from FallingField,
 * removes or restarts the level, then steps the simulated host on so that any leftover work would
 * have time to show.
 */
using Topple.Game.Screens.Singleplayer;

namespace Topple.Game.Tests.Gameplay;

/// <summary>Leaving a level while its pieces still fall, and standing it again at once.</summary>
public class LevelRemovalTests
{
    private static readonly Vector3[][] NoBots = [];

    [Fact]
    public void A_level_removed_during_the_fall_raises_nothing_scores_nothing_and_stores_nothing()
    {
        using var field = FallingField();
        var colourChanges = 0;
        // Added after the fall has begun, so the counter sees only changes raised after the
        // removal.
        field.Level.ChangeColorBones.AddListener(() => colourChanges++);

        field.Level.DeleteLevel(true);
        // Longer than the two idle seconds that end a round, so a round still running unseen would
        // have time to finish and save.
        field.Host.StepSeconds(4);

        Assert.Equal(0, colourChanges);
        Assert.False(field.Level.IsTimer);
        Assert.NotSame(field.Ui.Screens.Find<SingleplayerWinScreen>(), field.Ui.CurrentScreen);
        Assert.NotSame(field.Ui.Screens.Find<SingleplayerLoseScreen>(), field.Ui.CurrentScreen);
        Assert.False(SaveKeys.SingleplayerLevelWin[0].Exists);
        Assert.False(SaveKeys.CountWinSingleplayer.Exists);
    }

    [Fact]
    public void A_level_left_just_after_its_round_ended_shows_no_result_over_what_comes_next()
    {
        using var field = FallingField();
        Assert.True(field.Host.StepUntil(() => !field.Level.IsTimer, 20 * 60), "the round never ended");

        field.Level.DeleteLevel(true);
        field.Ui.ButtonBack();
        // Gives a result screen still pending from the ended round time to appear over the main
        // screen.
        field.Host.StepSeconds(2);

        Assert.Same(field.MainScreen, field.Ui.CurrentScreen);
    }

    [Fact]
    public void A_retry_stands_a_fresh_field_that_the_old_falling_pieces_never_touch()
    {
        using var field = FallingField();

        field.Level.RestartLevel();
        // Taken before any further step, as the reference for positions ten steps later.
        var standing = field.Level.Bones.ToDictionary(d => d, d => d.GameObject.Position);
        field.Host.Step(10);

        // Assert.All passes on an empty collection, so this makes sure there are pieces to check.
        Assert.NotEmpty(standing);
        Assert.All(standing.Keys, d => Assert.Equal(-1, d.IndexColor));
        Assert.All(standing, pair => Assert.True(Vector3.Distance(pair.Value, pair.Key.GameObject.Position) < 1e-3f, "a new piece was pushed"));
        Assert.False(field.Level.IsTimer);
    }

    /// <summary>A row whose pieces are half-way through falling: the player's tap started it a second ago.</summary>
    private static FieldScene FallingField()
    {
        var field = new FieldScene(FieldScene.LevelOf(1, NoBots, new Vector2[] { new(-1.5f, 0), new(1.5f, 0) }));
        field.Level.StartSingleplayerGame(0);
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[15]);
        field.Host.StepSeconds(0.5f);
        // These two checks guard the setup: the round is running and some piece is still unpainted
        // (-1), so the tests really act in mid-fall.
        Assert.True(field.Level.IsTimer);
        Assert.Contains(field.Level.Bones, d => d.IndexColor == -1);
        return field;
    }
}
