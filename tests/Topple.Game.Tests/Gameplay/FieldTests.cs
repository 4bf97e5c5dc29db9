/*
 * Plays small levels of straight domino rows in a FieldScene and checks the resulting field,
 * scores, saves and screens. A test builds levels with FieldScene.LevelOf, starts one by index,
 * taps through the controller or the host's screen, and lets time run with Step, StepSeconds or
 * PlayOut. The second number of a row point becomes the world's Z. A straight row two units long
 * stands 21 dominoes, 0.1 apart in path order, so on a row from -1 to 1 index 10 is at x = 0.
 */
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;

namespace Topple.Game.Tests.Gameplay;

public class FieldTests
{
    private static readonly Vector3[][] NoBots = [];

    [Fact]
    public void A_row_stands_along_its_path_with_its_two_ends_listed_and_linked_to_a_nearby_row()
    {
        var level = FieldScene.LevelOf(1, NoBots, Line(new(-1, 0), new(1, 0)), Line(new(1.2f, -1), new(1.2f, 1)));
        using var field = new FieldScene(level);

        field.Level.StartSingleplayerGame(0);

        var bones = field.Level.Bones;
        // The second row's dominoes follow the first's, so index 20 is the first row's end at x =
        // 1 and 21 onwards is the second row. The gap of 0.2 between them is small enough to be
        // linked.
        Assert.Equal(21 + 21, bones.Count);
        Assert.All(bones, d => Assert.Equal(0.3f, d.GameObject.Position.Y, 3));
        Assert.Equal(4, field.Level.ExtremeBones.Count);
        var end = bones[20];
        Assert.Equal(new Vector3(1, 0.3f, 0), end.GameObject.Position, new Vector3Comparer(1e-4f));
        Assert.Contains(end, field.Level.ExtremeBones);
        Assert.Contains(end.Neighbors, d => bones.IndexOf(d) >= 21);
        Assert.All(end.Neighbors, n => Assert.Contains(end, n.Neighbors));
        // The domino before it in its own row is reached through previousBone and must not be
        // listed a second time as a neighbour.
        Assert.DoesNotContain(end.previousBone, end.Neighbors);
    }

    [Fact]
    public void The_colour_runs_the_whole_row_both_ways_from_a_start_domino_and_jumps_a_junction()
    {
        var level = FieldScene.LevelOf(1, NoBots, Line(new(-1.5f, 0), new(1.5f, 0)), Line(new(1.7f, -1.5f), new(1.7f, 1.5f)));
        using var field = new FieldScene(level);
        field.Level.StartSingleplayerGame(0);
        // Counted before the tap, because placing a start point adds one more domino to Bones.
        var total = field.Level.Bones.Count;

        // Index 15 is the middle of the first row, so full colour needs the fall to run both ways
        // and then cross the 0.2 gap to the second row.
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[15]);

        Assert.True(field.Level.IsTimer);
        Assert.Equal(total + 1, field.Level.Bones.Count);
        Assert.True(field.PlayOut(), "the round never ended");
        Assert.All(field.Level.Bones, d => Assert.Equal(0, d.IndexColor));
        Assert.Equal(100, field.Level.GetPlayerPercent());
        Assert.Same(field.Ui.Screens.Find<SingleplayerWinScreen>(), field.Ui.CurrentScreen);
        Assert.Equal(1, SaveKeys.SingleplayerLevel[1].Get());
        Assert.Equal(100, SaveKeys.SingleplayerLevelRecord[0].Get());
    }

    [Fact]
    public void A_stalled_round_ends_after_the_idle_limit_and_is_scored_on_what_was_coloured()
    {
        // The bot stands in the middle of the second row and the player taps in the first, so
        // those two colour fully. The third row, at Z = 1, has no start domino and is out of
        // reach, which leaves its 21 dominoes at -1.
        var level = FieldScene.LevelOf(1, [[new(1.5f, 0.3f, 0)]], Line(new(-1.5f, 0), new(-0.5f, 0)), Line(new(0.5f, 0), new(2.5f, 0)), Line(new(-1, 1), new(1, 1)));
        using var field = new FieldScene(level);
        field.Level.StartSingleplayerGame(0);

        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[3]);
        var started = field.Host.Engine.Time.Time;
        Assert.True(field.PlayOut());

        Assert.True(field.Host.Engine.Time.Time - started > field.Level.maxTimeLevel);
        Assert.Same(field.Ui.Screens.Find<SingleplayerLoseScreen>(), field.Ui.CurrentScreen);
        Assert.Contains(field.Level.Bones, d => d.IndexColor == 1);
        Assert.All(field.Level.Bones.Where(d => d.GameObject.Position.Z < 0.5f), d => Assert.NotEqual(-1, d.IndexColor));
        Assert.Equal(21, field.Level.Bones.Count(d => d.IndexColor == -1));
        Assert.False(SaveKeys.SingleplayerLevelWin[0].Exists);
    }

    [Fact]
    public void Bots_are_placed_on_the_dominoes_nearest_their_positions_and_the_last_tap_starts_the_fall()
    {
        // Two bots with two positions each, and two taps for the player. Colour 0 is the player's
        // and bot i gets i + 1, hence 1, 1, 2, 2 before any tap.
        Vector3[][] bots = [[new(-1, 0.3f, 0), new(-0.9f, 0.3f, 0)], [new(1, 0.3f, 0), new(0.9f, 0.3f, 0)]];
        using var field = new FieldScene(FieldScene.LevelOf(2, bots, Line(new(-1, 0), new(1, 0))));
        var counts = new List<int>();
        field.Level.PlayerAddPoint.AddListener(counts.Add);

        field.Level.StartSingleplayerGame(0);
        var starts = field.Level.StartBones;
        Assert.Equal([1, 1, 2, 2], starts.Select(d => d.IndexColor));
        Assert.Equal(3, field.Level.PlayersOnCurrentLevel.Count);
        Assert.Same(field.Ui.Screens.Find<SingleplayerGameplayScreen>(), field.Ui.CurrentScreen);

        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[8]);
        Assert.False(field.Level.IsTimer);
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[10]);
        Assert.True(field.Level.IsTimer);
        Assert.Equal([1, 2], counts);
        Assert.Same(field.Ui.Screens.Find<FillAnimationScreen>(), field.Ui.CurrentScreen);
    }

    [Fact]
    public void Taps_pick_the_domino_under_the_finger_or_the_nearest_within_reach()
    {
        using var field = new FieldScene(FieldScene.LevelOf(3, NoBots, Line(new(-1, 0), new(1, 0))));
        field.Level.StartSingleplayerGame(0);
        field.Host.Step();
        var bones = field.Level.Bones;
        Vector2 ScreenOf(Vector3 p)
        {
            var s = field.Camera.WorldToScreenPoint(p, field.Host.Engine.ScreenSize);
            return new Vector2(s.X, s.Y);
        }

        // The level allows three start dominoes, so two good taps do not start the round. The
        // second tap misses the row by 0.15 and goes to index 6 at x = -0.4, about 0.155 away in
        // plan, over index 5 at about 0.162. The third is 0.6 from the row and picks nothing, and
        // the fourth repeats index 10 and adds nothing.
        field.Host.Tap(ScreenOf(bones[10].GameObject.Position + new Vector3(0, 0.09f, 0)));
        field.Host.Tap(ScreenOf(new Vector3(-0.44f, 0.2f, -0.15f)));
        field.Host.Tap(ScreenOf(new Vector3(0.5f, 0.2f, 0.6f)));
        field.Host.Tap(ScreenOf(bones[10].GameObject.Position));
        field.Host.Step();

        Assert.Equal(0, bones[10].IndexColor);
        Assert.Equal(0, bones[6].IndexColor);
        Assert.Equal(2, field.Level.StartBones.Count);
    }

    [Fact]
    public void Leaving_a_level_clears_the_field_and_an_empty_field_is_left_alone()
    {
        using var field = new FieldScene(FieldScene.LevelOf(1, NoBots, Line(new(-1, 0), new(1, 0))));
        field.Level.DeleteLevel(true);
        Assert.Null(field.Host.Scene.FindFirst<Topple.Platform.Physics.BoxCollider>()?.GameObject.Parent?.GetComponent<PlatformsManager>());

        field.Level.StartSingleplayerGame(0);
        field.Level.SingleplayerController().AddPlayerPoint(field.Level.Bones[3]);
        field.Host.StepSeconds(1);
        field.Level.DeleteLevel(true);
        // Destroyed objects can stay pending until a frame has run, so the platform's children are
        // looked at only after this step.
        field.Host.Step();

        Assert.Empty(field.Level.Bones);
        Assert.Empty(field.Level.StartBones);
        Assert.Equal(0, field.Level.SingleplayerController().currentStartPoints);
        Assert.Empty(field.Host.Scene.FindFirst<PlatformsManager>()!.GameObject.Children);
        Assert.False(field.Level.camRotate!.isRotate);
    }

    [Fact]
    public void Each_level_stands_on_a_platform_cut_to_its_area_of_rows()
    {
        var usual = FieldScene.LevelOf(1, NoBots, Line(new(-1, 0), new(1, 0)));
        var wide = FieldScene.LevelOf(1, NoBots, Line(new(-5.5f, 0), new(5.5f, 0)));
        wide.rowsArea = new Vector2(5.6f, 6f);
        using var field = new FieldScene(usual, wide);

        field.Level.StartSingleplayerGame(1);
        var wideFloor = PlatformCollider(field).size;
        field.Level.DeleteLevel(true);
        field.Level.StartSingleplayerGame(0);

        // Each side is twice the rows area plus 0.8: 2 * 5.6 + 0.8 = 12 and 2 * 6 + 0.8 = 12.8.
        Assert.Equal(new Vector3(12, 0.4f, 12.8f), wideFloor);
        Assert.Equal(new Vector3(StandInAssets.PlatformSize.X, 0.4f, StandInAssets.PlatformSize.Y), PlatformCollider(field).size);

        // No frame runs between deleting the wide level and starting the usual one, so the old
        // platform may still be a child; the filter leaves the live one.
        static Topple.Platform.Physics.BoxCollider PlatformCollider(FieldScene field) =>
            Assert.Single(field.Host.Scene.FindFirst<PlatformsManager>()!.GameObject.Children, c => !c.IsDestroyed && !c.IsDestroyPending).GetComponent<Topple.Platform.Physics.BoxCollider>()!;
    }

    [Fact]
    public void The_level_number_is_announced_counting_from_one()
    {
        var levels = Enumerable.Range(0, 10).Select(_ => FieldScene.LevelOf(1, NoBots, Line(new(-1, 0), new(1, 0)))).ToArray();
        using var field = new FieldScene(levels);

        field.Level.StartSingleplayerGame(9);

        var label = field.Ui.notification!.Children[0].GetComponent<Topple.Platform.UI.Controls.Text>()!;
        Assert.Equal("Level 10", label.text);
    }

    private static Vector2[] Line(params Vector2[] points) => points;

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal though their bits differ, so a constant is
        /// needed to give equal values equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
