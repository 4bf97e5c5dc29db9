using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

/// <summary>
/// A piece struck mid-row is replaced by two halves that fall both ways along it, as a junction does. Halves copied
/// ahead and placed at the strike must leave the fall exactly as halves copied at the strike: the world makes the
/// same bodies in the same order either way.
/// </summary>
public sealed class PreparedSplitTests
{
    private const int RowLength = 24;
    private const int SplitAt = 8;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Halves_copied_ahead_fall_exactly_as_halves_copied_at_the_strike(bool workerThreads)
    {
        var (atStrike, atStrikeBodies) = PlaySplitRow(prepareAhead: false, workerThreads);
        using var atStrikeLifetime = atStrike;
        var (ahead, aheadBodies) = PlaySplitRow(prepareAhead: true, workerThreads);
        using var aheadLifetime = ahead;

        Assert.Equal(RowLength + 1, atStrikeBodies.Count);
        Assert.Equal(PhysicsScene.PoseHash(atStrikeBodies), PhysicsScene.PoseHash(aheadBodies));

        // The pieces that stayed whole heard the same strikes, the halves' among them. (A half's own recorder starts
        // with what its piece had heard when it was copied, so the halves are compared by their poses alone.)
        Assert.Equal(Touches(atStrikeBodies), Touches(aheadBodies));
    }

    private static IEnumerable<int> Touches(List<GameObject> bodies) =>
        bodies.Take(RowLength - 1).Select(piece => piece.GetComponent<ContactRecorder>()!.Touched.Count);

    private static (HeadlessHost Host, List<GameObject> Bodies) PlaySplitRow(bool prepareAhead, bool workerThreads)
    {
        var host = new HeadlessHost();
        PhysicsWorld.Of(host.Engine).UseWorkerThreads = workerThreads;
        List<GameObject> row = [];
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            row = PhysicsScene.Row(scene, RowLength);
        });
        var splitter = row[SplitAt].AddComponent<HalvesOnStrike>();
        host.Step();
        if (prepareAhead)
        {
            splitter.PrepareHalves();
        }

        row[0].GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(50f, 0f, 0f));
        host.StepSeconds(4f);
        // The row's pieces that stayed whole, then the two halves.
        return (host, [.. host.Scene.AllObjects().Where(go => go.GetComponent<Rigidbody>() is not null)]);
    }

    /// <summary>Replaces its piece, once struck, by two halves spun apart; the halves themselves never split.</summary>
    private sealed class HalvesOnStrike : Component
    {
        private PreparedCopy? forward;
        private PreparedCopy? back;
        private bool isHalf;

        public void PrepareHalves()
        {
            forward = GameObject.PrepareCopy(GameObject);
            back = GameObject.PrepareCopy(GameObject);
        }

        protected internal override void OnCopied() => isHalf = true;

        protected internal override void OnContactBegin(GameObject other)
        {
            if (isHalf || other.GetComponent<Rigidbody>() is null || GameObject.IsDestroyPending)
            {
                return;
            }

            Half(forward, 0.025f, 50f);
            Half(back, -0.025f, -50f);
            GameObject.Destroy(GameObject);
        }

        private void Half(PreparedCopy? prepared, float offset, float spin)
        {
            var half = (prepared ?? GameObject.PrepareCopy(GameObject)).Place(GameObject.Position + (GameObject.Forward * offset), GameObject.Rotation);
            half.GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(spin, 0f, 0f));
        }
    }
}
