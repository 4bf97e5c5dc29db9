/*
 * Runs whole rows of dominoes to check that they topple, rest, sleep and settle, and that the
 * result is the same however the simulation is scheduled. ToppleRow builds a row, lets it stand
 * for one step, tips the first piece and runs for a given time; worker threads and overlap with
 * the frame are options. Runs are compared by PhysicsScene.PoseHash, which demands equal floats,
 * so any difference in order or rounding shows. The tests of a standing and a settling row build
 * their own scenes.
 */
using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

public sealed class DominoRowTests
{
    private const int RowLength = 50;

    [Fact]
    public void A_tipped_row_topples_to_its_last_piece_without_sinking()
    {
        var (host, row) = ToppleRow();
        using var hostLifetime = host;

        // Starts at 1 because the first piece is tipped by the push and has no piece before it.
        for (var i = 1; i < RowLength; i++)
        {
            Assert.Contains(row[i - 1], row[i].GetComponent<ContactRecorder>()!.Touched);
        }

        // Pieces inside the row come to rest leaning on the next one, so 45° is enough for them;
        // the last has nothing to lean on and must lie down.
        Assert.All(row, piece => Assert.True(PhysicsScene.Tilt(piece) > 45f, $"{piece.Name} still stands at {PhysicsScene.Tilt(piece):F0}°"));
        Assert.True(PhysicsScene.Tilt(row[^1]) > 80f, $"the last piece leans at {PhysicsScene.Tilt(row[^1]):F0}°, not lying down");
        // Allows 0.003 of overlap with the platform, as resting contacts may sink in slightly.
        Assert.All(row, piece => Assert.True(PhysicsScene.LowestCorner(piece) > DominoPhysics.PlatformTop - 0.003f, $"{piece.Name} sank to {PhysicsScene.LowestCorner(piece):F4}"));
        Assert.Equal(0, PhysicsWorld.Of(host.Engine).AwakeBodyCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_push_gives_the_same_fall_every_time_with_or_without_worker_threads(bool workerThreads)
    {
        // This run is without worker threads in both cases: false checks plain repeatability, true
        // checks that threads change nothing.
        var (firstHost, first) = ToppleRow();
        using var firstLifetime = firstHost;
        var (secondHost, second) = ToppleRow(workerThreads);
        using var secondLifetime = secondHost;

        Assert.Equal(PhysicsScene.PoseHash(first), PhysicsScene.PoseHash(second));
    }

    /// <summary>
    /// The times compare the runs early in the fall, later on, and at the full length after which
    /// the first test finds the row asleep.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(1.5f, false)]
    [InlineData(8f, false)]
    [InlineData(1.5f, true)]
    public void A_step_run_beside_the_frame_leaves_the_fall_exactly_as_a_step_run_inside_it(float seconds, bool workerThreads)
    {
        var (inside, insideRow) = ToppleRow(seconds: seconds);
        using var insideLifetime = inside;
        var (beside, besideRow) = ToppleRow(workerThreads, seconds, overlapsFrame: true);
        using var besideLifetime = beside;

        // Reading the world finishes the step still running.
        Assert.Equal(PhysicsWorld.Of(inside.Engine).AwakeBodyCount, PhysicsWorld.Of(beside.Engine).AwakeBodyCount);
        Assert.Equal(PhysicsScene.PoseHash(insideRow), PhysicsScene.PoseHash(besideRow));
        // Touched objects belong to two different hosts and can never be equal, so the number of
        // contacts per piece is compared.
        Assert.Equal(
            insideRow.Select(piece => piece.GetComponent<ContactRecorder>()!.Touched.Count),
            besideRow.Select(piece => piece.GetComponent<ContactRecorder>()!.Touched.Count));
    }

    [Fact]
    public void A_game_move_made_while_a_step_runs_beside_the_frame_is_kept()
    {
        var (host, row) = ToppleRow(seconds: 0.3f, overlapsFrame: true);
        using var hostLifetime = host;
        // The platform reaches x = 2, so at x = 3 the piece hangs over nothing and starts to fall.
        var moved = new Vector3(3f, PhysicsScene.StandingHeight, 0f);
        row[^1].Position = moved;
        row[^1].Rotation = Quaternion.Identity;

        host.Step();
        // The tolerance leaves room for one step of falling, but not for a return to the old place
        // in the row, which is more than 3 away.
        Assert.True(Vector3.Distance(moved, row[^1].Position) < 0.01f, $"the moved piece went back to {row[^1].Position}");
    }

    [Fact]
    public void A_standing_row_stays_put_and_falls_asleep()
    {
        using var host = new HeadlessHost();
        List<GameObject> row = [];
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            row = PhysicsScene.Row(scene, RowLength);
        });

        host.StepSeconds(3f);

        Assert.Equal(0, PhysicsWorld.Of(host.Engine).AwakeBodyCount);
        for (var i = 0; i < RowLength; i++)
        {
            var expected = new Vector3(0f, PhysicsScene.StandingHeight, i * PhysicsScene.Spacing);
            Assert.True(Vector3.Distance(expected, row[i].Position) < 0.002f, $"{row[i].Name} crept to {row[i].Position}");
            Assert.True(PhysicsScene.Tilt(row[i]) < 0.5f);
            // A piece that leaned on its neighbour even briefly would have recorded it, which the
            // final poses alone would not show.
            Assert.DoesNotContain(row[i].GetComponent<ContactRecorder>()!.Touched, o => o.Name != "Platform");
        }
    }

    [Fact]
    public void Fallen_pieces_that_ask_to_settle_freeze_while_the_row_still_falls_and_a_push_frees_them()
    {
        using var host = new HeadlessHost();
        List<GameObject> row = [];
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            row = PhysicsScene.Row(scene, RowLength);
        });
        // Set on the whole row before the push, so each piece may freeze as soon as it has fallen.
        row.ForEach(piece => piece.GetComponent<Rigidbody>()!.settleWhenFallen = true);
        host.Step();
        row[0].GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(50f, 0f, 0f));

        // Stops when the fall has reached the middle piece, so there are fallen pieces behind the
        // front and standing ones ahead.
        host.StepUntil(() => PhysicsScene.Tilt(row[RowLength / 2]) > 10f);

        // Lying on one another, the fallen pieces are one group with the falling front; without settling it
        // would keep all of them awake.
        Assert.True(PhysicsScene.Tilt(row[^1]) < 1f, "the whole row fell already");
        var first = row[0].GetComponent<Rigidbody>()!;
        Assert.True(first.IsSleeping, "the first piece still moves with the row");
        var pose = row[0].Position;
        host.StepSeconds(0.5f);
        // Exact equality, since a frozen piece must not creep under the pieces still moving.
        Assert.Equal(pose, row[0].Position);

        // A spin about the upright axis has to wake the piece; it is done last because it disturbs
        // the pose compared above.
        first.AddAngularVelocityChange(new Vector3(0f, 20f, 0f));
        host.Step(5);
        Assert.NotEqual(pose, row[0].Position);
    }

    private static (HeadlessHost Host, List<GameObject> Row) ToppleRow(bool workerThreads = false, float seconds = 8f, bool overlapsFrame = false)
    {
        var host = new HeadlessHost();
        // Both options are set before the scene loads, so they hold from the first step.
        PhysicsWorld.Of(host.Engine).UseWorkerThreads = workerThreads;
        PhysicsWorld.Of(host.Engine).OverlapsFrame = overlapsFrame;
        List<GameObject> row = [];
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            row = PhysicsScene.Row(scene, RowLength);
        });
        host.Step();
        // Tips the first piece towards +z, along the row. The world's speed limit cuts the 50, so
        // it simply means as hard as allowed.
        row[0].GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(50f, 0f, 0f));
        host.StepSeconds(seconds);
        return (host, row);
    }
}
